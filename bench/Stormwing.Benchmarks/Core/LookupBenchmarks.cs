using BenchmarkDotNet.Attributes;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;

namespace Stormwing.Benchmarks.Core;

/// <summary>
/// Finding an object by tag in a populated world, as game code does every frame. Results are returned as object:
/// the generated benchmark project sees only this assembly, not the engine's types.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LookupBenchmarks
{
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        var catalog = new SceneCatalog().Add("Bench", () =>
        {
            for (var i = 0; i < 1000; i++) new SceneObject($"object{i}") { Tag = (i % 4) switch { 0 => "Enemy", 1 => "Scene", 2 => "Bullet", _ => "Untagged" } };
            new SceneObject("player") { Tag = "Player" };
        });
        runtime = new Stepper(catalog).Load("Bench").Frames(2).Runtime;
        runtime.MakeCurrent();
    }

    [Benchmark]
    public object? FindWithTagPlayer() => Scene.FindWithTag("Player");

    [Benchmark]
    public object? FindWithTagEnemy() => Scene.FindWithTag("Enemy");

    [Benchmark]
    public object? FindWithTagAbsent() => Scene.FindWithTag("Airport");
}
