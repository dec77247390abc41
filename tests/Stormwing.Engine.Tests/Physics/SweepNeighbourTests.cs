using System.Numerics;
using Stormwing.Engine.Physics;

namespace Stormwing.Engine.Tests.Physics;

/// <summary>
/// A sweep that stays near where its body stood tests only the moving shapes noted near it by the last contact
/// search, instead of walking the tree. Crowds of fast bodies, flown both ways side by side, must end every step
/// in exactly the same places: a neighbour the search failed to note would let a body pass where the walk stops it.
/// </summary>
public class SweepNeighbourTests
{
    private static List<Rigidbody> Crowd(PhysicsScene scene, int seed, int count, float spread, float speed)
    {
        var random = new Random(seed);
        float R(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        for (var i = 0; i < 8; i++) scene.Box($"wall{i}", new Vector3(R(spread), R(spread), R(spread)), new Vector3(4f, 0.4f, 4f));
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < count; i++)
        {
            var collider = random.Next(3) == 0
                ? (Collider)scene.Capsule($"b{i}", new Vector3(R(spread), R(spread), R(spread)), 0.3f, 1.5f, Axis.Z)
                : scene.Sphere($"b{i}", new Vector3(R(spread), R(spread), R(spread)), 0.25f + (float)random.NextDouble() * 0.3f);
            var body = collider.SceneObject.AddComponent<Rigidbody>(b =>
            {
                b.UseGravity = false;
                b.IsKinematic = random.Next(8) == 0;
            });
            body.Velocity = Vector3.Normalize(new Vector3(R(1f), R(1f), R(1f))) * speed * (0.5f + (float)random.NextDouble());
            bodies.Add(body);
        }
        return bodies;
    }

    private static void Gather(List<Rigidbody> bodies, float spread, float speed)
    {
        foreach (var body in bodies)
        {
            if (body.IsKinematic || body.Position.Length() < spread) continue;
            body.Velocity = -Vector3.Normalize(body.Position) * speed;
        }
    }

    // Speeds from a little above the thinnest radius a step to beyond the slack, where every sweep walks the tree.
    [Theory]
    [InlineData(31, 40, 4f, 30f)]
    [InlineData(32, 120, 6f, 60f)]
    [InlineData(33, 60, 3f, 100f)]
    [InlineData(34, 80, 10f, 250f)]
    public void Sweeps_through_neighbours_end_where_walking_the_tree_does(int seed, int count, float spread, float speed)
    {
        var noted = new PhysicsScene();
        var walked = new PhysicsScene();
        var fast = Crowd(noted, seed, count, spread, speed);
        var slow = Crowd(walked, seed, count, spread, speed);
        walked.World.WalkEverySweep = true;

        for (var step = 0; step < 300; step++)
        {
            // Whatever strays from the crowd turns back into it, so that the bodies stay close for the whole run.
            Gather(fast, spread, speed);
            Gather(slow, spread, speed);
            noted.Steps(1);
            walked.Steps(1);
            for (var i = 0; i < count; i++)
            {
                Assert.Equal(slow[i].Position, fast[i].Position);
                Assert.Equal(slow[i].Velocity, fast[i].Velocity);
            }
        }
        Assert.Equal(0, noted.Errors);
        Assert.Equal(0, walked.Errors);
    }
}
