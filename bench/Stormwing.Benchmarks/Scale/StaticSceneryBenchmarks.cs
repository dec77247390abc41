using BenchmarkDotNet.Attributes;
using Stormwing.Benchmarks.Physics;

namespace Stormwing.Benchmarks.Scale;

/// <summary>
/// One physics step of 100 aircraft-sized bodies among 1,000 to 20,000 pieces of scenery that never move, at the
/// density of the other arenas (500 pieces on 400 × 400 units): the scenery's cost should not grow with its size.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class StaticSceneryBenchmarks
{
    private PhysicsArena arena = null!;

    [Params(1_000, 5_000, 20_000)]
    public int Statics { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        arena = new PhysicsArena(400f * MathF.Sqrt(Statics / 500f));
        arena.AddScenery(Statics);
        arena.AddBodies(100, 1.5f, 40f);
        arena.WarmUp();
    }

    [Benchmark]
    public void Step100BodiesAmongStatics() => arena.Step();
}
