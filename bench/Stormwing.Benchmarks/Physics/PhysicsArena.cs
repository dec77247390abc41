using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;

namespace Stormwing.Benchmarks.Physics;

/// <summary>
/// A square arena of static scenery and flying bodies. Each step the bodies get their cruise velocity back, as the
/// flight model and the projectile movers do, and wrap around at the arena's edges, so the load stays steady.
/// </summary>
internal sealed class PhysicsArena
{
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Vector3> cruise = [];
    private readonly GameRandom random;
    private readonly float half;

    public PhysicsArena(float size, int seed = 7)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed });
        Runtime.Physics.Gravity = Vector3.Zero;
        random = new GameRandom(seed);
        half = size * 0.5f;
    }

    public Runtime Runtime { get; }
    public PhysicsWorld World => Runtime.Physics;

    private Vector3 RandomPoint(float margin = 0f) =>
        new(random.Range(-half + margin, half - margin), random.Range(2f, 100f), random.Range(-half + margin, half - margin));

    /// <summary>Boxes, spheres and capsules of 1 to 10 units scattered through the arena, and terrain under it.</summary>
    public void AddScenery(int count, bool terrain = true)
    {
        Runtime.MakeCurrent();
        if (terrain)
        {
            var ground = new SceneObject("Terrain");
            ground.Transform.Position = new Vector3(-half, -5f, -half);
            ground.AddComponent<HeightfieldCollider>(c => c.SetHeights(
                static (x, z) => 3f * MathF.Sin(x * 0.02f) * MathF.Cos(z * 0.03f), 65, 65, new Vector2(2f * half, 2f * half)));
            count--;
        }
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject($"scenery{i}");
            obj.Transform.Position = RandomPoint();
            obj.Transform.Rotation = Rotation.Euler(random.Range(0f, 360f), random.Range(0f, 360f), 0f);
            switch (i % 3)
            {
                case 0:
                    obj.AddComponent<BoxCollider>(c => c.Size = new Vector3(random.Range(1f, 10f), random.Range(1f, 10f), random.Range(1f, 10f)));
                    break;
                case 1:
                    obj.AddComponent<SphereCollider>(c => c.Radius = random.Range(0.5f, 5f));
                    break;
                default:
                    obj.AddComponent<CapsuleCollider>(c =>
                    {
                        c.Radius = random.Range(0.5f, 2f);
                        c.Height = random.Range(2f, 10f);
                    });
                    break;
            }
        }
    }

    public void AddBodies(int count, float radius, float speed)
    {
        Runtime.MakeCurrent();
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject($"body{bodies.Count}");
            obj.Transform.Position = RandomPoint();
            if (i % 4 == 3) obj.AddComponent<BoxCollider>(c => c.Size = new Vector3(radius * 2f));
            else obj.AddComponent<SphereCollider>(c => c.Radius = radius);
            var velocity = random.OnUnitSphere() * speed;
            bodies.Add(obj.AddComponent<Rigidbody>(b =>
            {
                b.UseGravity = false;
                b.Velocity = velocity;
            }));
            cruise.Add(velocity);
        }
    }

    /// <summary>Gives each body its cruise velocity back and brings strays back into the arena, then steps once.</summary>
    public void Step()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.Velocity = cruise[i];
            var p = body.Position;
            if (MathF.Abs(p.X) > half || MathF.Abs(p.Z) > half || p.Y < -10f || p.Y > 110f)
                body.Position = new Vector3(Wrap(p.X), p.Y is < -10f or > 110f ? 50f : p.Y, Wrap(p.Z));
        }
        World.Step(0.02f);
    }

    private float Wrap(float v) => v > half ? v - 2f * half : v < -half ? v + 2f * half : v;

    /// <summary>Runs the arena for a while so that contacts, pools and lists have reached their steady size.</summary>
    public void WarmUp(int steps = 200)
    {
        for (var i = 0; i < steps; i++) Step();
    }
}
