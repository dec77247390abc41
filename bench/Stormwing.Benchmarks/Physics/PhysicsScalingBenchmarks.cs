using BenchmarkDotNet.Attributes;

namespace Stormwing.Benchmarks.Physics;

/// <summary>
/// One step with n bodies among n / 2 pieces of scenery at a constant density (the arena grows with n): the cost
/// per body should grow like log n, not like n.
/// </summary>
[MemoryDiagnoser]
public class PhysicsScalingBenchmarks
{
    private PhysicsArena arena = null!;

    [Params(100, 500, 1000, 2000, 4000)]
    public int Bodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        arena = new PhysicsArena(20f * MathF.Sqrt(Bodies));
        arena.AddScenery(Bodies / 2);
        arena.AddBodies(Bodies, 1f, 30f);
        arena.WarmUp();
    }

    [Benchmark]
    public void Step() => arena.Step();
}
