using BenchmarkDotNet.Attributes;

namespace Stormwing.Benchmarks.Physics;

/// <summary>One physics step of busy scenes.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private PhysicsArena aircraft = null!;
    private PhysicsArena gunfire = null!;

    [GlobalSetup]
    public void Setup()
    {
        // 300 aircraft-sized bodies among 500 pieces of scenery.
        aircraft = new PhysicsArena(400f);
        aircraft.AddScenery(500);
        aircraft.AddBodies(300, 1.5f, 40f);
        aircraft.WarmUp();
        // 2,000 bodies, mostly cannon shells at 400 u/s (swept every step), among the same scenery.
        gunfire = new PhysicsArena(400f);
        gunfire.AddScenery(500);
        gunfire.AddBodies(1800, 0.05f, 400f);
        gunfire.AddBodies(200, 1.5f, 40f);
        gunfire.WarmUp();
    }

    [Benchmark]
    public void Step300BodiesAmong500Statics() => aircraft.Step();

    [Benchmark]
    public void Step2000BodiesMostlyFastShells() => gunfire.Step();
}
