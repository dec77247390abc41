/*
 * Times ray casts and sphere overlaps against a fixed arena, cycling through rays drawn once from
 * a constant seed so that each run draws on the same queries.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;

namespace Stormwing.Benchmarks.Physics;

/// <summary>Queries against 1,000 colliders (terrain, boxes, spheres, capsules).</summary>
[MemoryDiagnoser]
public class RaycastBenchmarks
{
    /// <summary>
    /// Must stay a power of two: masking with RayCount - 1 wraps the cursor, so 255 gives 255 and
    /// 256 gives 0, even once the counter overflows to negative.
    /// </summary>
    private const int RayCount = 256;
    private readonly Ray[] rays = new Ray[RayCount];
    private readonly List<Collider> overlaps = [];
    private PhysicsArena arena = null!;
    private PhysicsWorld world = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        arena = new PhysicsArena(400f);
        arena.AddScenery(1000);
        world = arena.World;
        var random = new GameRandom(11);
        for (var i = 0; i < RayCount; i++)
        {
            var origin = new Vector3(random.Range(-200f, 200f), random.Range(5f, 100f), random.Range(-200f, 200f));
            rays[i] = new Ray(origin, random.OnUnitSphere());
        }
        // Setup runs no physics step, so the placed transforms are synced explicitly before the
        // first query.
        world.SyncTransforms();
    }

    [Benchmark]
    public bool RaycastAmong1000Colliders()
    {
        var ray = rays[next++ & (RayCount - 1)];
        return world.Raycast(ray.Origin, ray.Direction, out _, 500f);
    }

    [Benchmark]
    public int OverlapSphereAmong1000Colliders()
    {
        var ray = rays[next++ & (RayCount - 1)];
        return world.OverlapSphere(ray.Origin, 20f, overlaps);
    }
}
