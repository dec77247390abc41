using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;

namespace Stormwing.Benchmarks.Rendering;

/// <summary>
/// The lookups and projections the HUD makes for every mark, every frame: they must not allocate. (Results are
/// plain values because the benchmark runner's generated project sees no engine types.)
/// </summary>
[MemoryDiagnoser]
public class CameraBenchmarks
{
    private Camera camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        var catalog = new SceneCatalog().Add("view", () =>
        {
            new SceneObject("Minimap").AddComponent<Camera>(c => c.Depth = 2f);
            var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            main.Transform.EulerAngles = new Vector3(10f, 30f, 0f);
            camera = main.AddComponent<Camera>();
        });
        new Stepper(catalog).Load("view");
    }

    [Benchmark]
    public bool Main() => Camera.Main is not null;

    [Benchmark]
    public bool Current() => Camera.Current is not null;

    [Benchmark]
    public Vector3 WorldToScreenPoint() => camera.WorldToScreenPoint(new Vector3(12f, 3f, 80f));
}
