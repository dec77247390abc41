using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormwing.Benchmarks.Core;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;

namespace Stormwing.Benchmarks.Scale;

/// <summary>
/// Spawning and removing a five-object template (a jet: body, two wings, a tail and an exhaust) while the world
/// holds 100 or 10,000 other live objects, as a growing battle does. Each invocation spawns and removes a hundred
/// copies and then runs one frame, so the end-of-frame clean-up is paid for in the figure too. The looked-up case
/// spawns the same jet into a world where every tag, name and component type it carries has been looked up, so
/// that each of its objects and components joins and leaves an index list (a battle's "Enemy" tag does).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SpawnBenchmarks
{
    private const int Pairs = 100;

    private static readonly Template Jet = new("Jet", "Enemy", static root =>
    {
        root.AddComponent<EmptyUpdate>();
        root.AddComponent<Marker>();
        foreach (var part in (string[])["wingL", "wingR", "tail", "exhaust"])
            new SceneObject(part, root.Transform).AddComponent<Marker>();
    });

    private Stepper stepper = null!;
    private SceneObject pooled = null!;

    [Params(100, 10_000)]
    public int Live { get; set; }

    private static readonly string[] Names = ["Jet", "wingL", "wingR", "tail", "exhaust"];

    [GlobalSetup(Targets = [nameof(SpawnAndRemove), nameof(PoolCycle)])]
    public void Setup()
    {
        var live = Live;
        var catalog = new SceneCatalog().Add("Bench", () =>
        {
            for (var i = 0; i < live; i++)
            {
                var o = new SceneObject("crowd") { Tag = (i & 1) == 0 ? "Enemy" : "Scene" };
                o.AddComponent<Marker>();
            }
        });
        stepper = new Stepper(catalog).Load("Bench").Frames(3);
        stepper.Runtime.MakeCurrent();
        pooled = Jet.Instantiate(Vector3.Zero, Quaternion.Identity);
        // Warm every list to its working size.
        SpawnAndRemove();
        PoolCycle();
    }

    [GlobalSetup(Target = nameof(SpawnAndRemoveLookedUp))]
    public void SetupLookedUp()
    {
        Setup();
        var world = stepper.Runtime.World;
        foreach (var name in Names) world.Find(name);
        world.FindWithTag("Enemy");
        world.FindWithTag(SceneObject.Untagged);
        world.FindFirst<Marker>();
        world.FindFirst<EmptyUpdate>();
        world.FindFirst<Behaviour>();
        world.FindFirst<Component>();
        SpawnAndRemove();
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void SpawnAndRemove()
    {
        var runtime = stepper.Runtime;
        runtime.MakeCurrent();
        for (var i = 0; i < Pairs; i++)
        {
            var jet = Jet.Instantiate(new Vector3(i, 0f, 0f), Quaternion.Identity);
            jet.DestroyNow();
        }
        runtime.Tick(1f / 60f);
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void SpawnAndRemoveLookedUp() => SpawnAndRemove();

    // A pool switches a spent jet off and brings it back later: the same index changes, without building or removing.
    [Benchmark(OperationsPerInvoke = Pairs)]
    public void PoolCycle()
    {
        var runtime = stepper.Runtime;
        runtime.MakeCurrent();
        for (var i = 0; i < Pairs; i++)
        {
            pooled.SetActive(false);
            pooled.SetActive(true);
        }
        runtime.Tick(1f / 60f);
    }

    /// <summary>A component with no callbacks: it takes part in the type lookups only.</summary>
    public sealed class Marker : Component;
}
