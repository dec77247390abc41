using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;

namespace Stormwing.Engine.Tests.Physics;

/// <summary>
/// Scenery keeps its shapes and its tree from step to step. Random moves (of a collider's object or of a parent),
/// resizes, switches, removals, additions and bodies coming and going, each followed by overlap and ray queries
/// checked against every registered collider's present shape: a kept shape or tree entry that missed a change shows.
/// </summary>
public class SceneryChurnTests
{
    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void Queries_see_every_change_to_scenery(int seed)
    {
        var scene = new PhysicsScene();
        var random = new Random(seed);
        float R(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        var holders = new List<SceneObject>();
        for (var i = 0; i < 6; i++) holders.Add(scene.Object($"holder{i}", new Vector3(R(30), R(5), R(30))));
        var colliders = new List<Collider>();

        Collider Make()
        {
            var parent = random.Next(3) == 0 ? holders[random.Next(holders.Count)].Transform : null;
            var obj = new SceneObject($"s{colliders.Count}", parent);
            obj.Transform.Position = new Vector3(R(40), R(10), R(40));
            obj.Transform.Rotation = Rotation.Euler(R(180), R(180), 0);
            Collider c = random.Next(2) == 0
                ? obj.AddComponent<BoxCollider>(b => b.Size = new Vector3(1 + R(1) + 1, 2, 3))
                : obj.AddComponent<SphereCollider>(s => s.Radius = 1 + random.Next(3));
            colliders.Add(c);
            return c;
        }

        for (var i = 0; i < 300; i++) Make();
        scene.Steps(1);
        for (var step = 0; step < 600; step++)
        {
            var live = colliders.Where(c => c.IsAlive).ToList();
            var c = live[random.Next(live.Count)];
            switch (random.Next(9))
            {
                case 0: c.Transform.Position += new Vector3(R(5), R(5), R(5)); break;
                case 1: holders[random.Next(holders.Count)].Transform.Rotation = Rotation.Euler(0, R(180), 0); break;
                case 2: c.Transform.LocalScale = new Vector3(1 + R(0.5f) + 0.5f); break;
                case 3:
                    if (c is BoxCollider box) box.Size = new Vector3(1 + random.Next(4), 1, 2);
                    else ((SphereCollider)c).Radius = 0.5f + random.Next(3);
                    break;
                case 4: c.Center = new Vector3(R(2), R(2), R(2)); break;
                case 5: c.Enabled = !c.Enabled; break;
                case 6: c.SceneObject.DestroyNow(); break;
                case 7:
                    // A body makes it move with the bodies; taking the body away makes it scenery again.
                    if (c.GetComponent<Rigidbody>() is { } body) body.Destroy();
                    else c.SceneObject.AddComponent<Rigidbody>(b => b.UseGravity = false);
                    break;
                default: Make(); break;
            }
            // Contacts push bodies after the step's sync; take their present poses so that the check can use them too.
            if (random.Next(3) == 0) scene.Steps(1);
            scene.World.SyncTransforms();

            for (var probe = 0; probe < 4; probe++) Check(scene.World, colliders, new Vector3(R(45), R(12), R(45)), 1 + random.Next(8), random);
        }
        Assert.Equal(0, scene.Errors);
    }

    private static void Check(PhysicsWorld world, List<Collider> all, Vector3 centre, float radius, Random random)
    {
        var registered = all.Where(c => c.IsRegistered).OrderBy(c => c.serial).ToList();
        var probe = ShapeData.Round(centre, Vector3.UnitY, 0f, radius);
        var expected = registered.Where(c => Narrowphase.Test(probe, c.ComputeShape(), 0f, out var contact) && contact.Separation < 0f).ToList();
        var found = new List<Collider>();
        world.OverlapSphere(centre, radius, found);
        Assert.Equal(expected, found);

        var direction = Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f));
        var nearest = float.PositiveInfinity;
        Collider? first = null;
        foreach (var c in registered)
        {
            if (!ShapeCasts.Cast(c.ComputeShape(), centre, direction, 100f, 0f, out var distance, out _) || distance >= nearest) continue;
            nearest = distance;
            first = c;
        }
        var hit = world.Raycast(centre, direction, out var result, 100f);
        Assert.Equal(first is not null, hit);
        if (!hit) return;
        // The query normalises the direction once more; a grazing hit on a round shape magnifies that last digit.
        Assert.Equal(nearest, result.Distance, nearest * 1e-4f + 1e-3f);
        Assert.Same(first, result.Collider);
    }
}
