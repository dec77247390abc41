/*
 * Times single frames of a scene whose particle systems have been run up to a steady population
 * before measuring starts.
 */
using BenchmarkDotNet.Attributes;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;

namespace Stormwing.Benchmarks.Rendering;

/// <summary>One frame of ten smoke columns of 200 live particles each: aging, moving, retiring and emitting.</summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private Stepper stepper = null!;

    [GlobalSetup]
    public void Setup()
    {
        var catalog = new SceneCatalog().Add("smoke", () =>
        {
            for (var i = 0; i < 10; i++)
            {
                new SceneObject($"Smoke {i}").AddComponent<ParticleSystem>(p =>
                {
                    p.EmissionRate = 100f;
                    // At 100 particles a second, each living 2 seconds, about 200 are alive at
                    // once, which equals the cap below.
                    p.Lifetime = 2f;
                    p.MaxParticles = 200;
                    p.GravityFactor = -0.1f;
                    p.Drag = 0.2f;
                });
            }
        });
        stepper = new Stepper(catalog).Load("smoke");
        // Longer than one lifetime, so old particles already expire while new ones are emitted.
        stepper.Seconds(3f);
    }

    [Benchmark]
    public void Frame() => stepper.Frames(1);
}
