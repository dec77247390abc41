using BenchmarkDotNet.Attributes;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Scenes;

namespace Stormwing.Benchmarks.Core;

/// <summary>One whole frame of the runtime, empty and with many behaviours that each take an Update call.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameLoopBenchmarks
{
    private Stepper empty = null!;
    private Stepper crowded = null!;
    private Stepper saving = null!;
    private Stepper doomed = null!;
    private string dataFolder = "";

    [Params(10_000)]
    public int Behaviours { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        empty = Started(0);
        crowded = Started(Behaviours);
        saving = Started(0);
        doomed = Started(0);
        doomed.Runtime.MakeCurrent();
        new SceneObject("wreck").Destroy(1e6f);
        dataFolder = Path.Combine(Path.GetTempPath(), "stormwing-bench", Guid.NewGuid().ToString("N"));
        PreferenceFile.Install(saving.Runtime, dataFolder);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        saving.Runtime.Prefs.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private static Stepper Started(int behaviours)
    {
        var catalog = new SceneCatalog().Add("Bench", () =>
        {
            for (var i = 0; i < behaviours; i++) new SceneObject("crowd").AddComponent<EmptyUpdate>();
        });
        // A few seconds of frames so that every Start has run and every list has reached its size.
        return new Stepper(catalog).Load("Bench").Seconds(3);
    }

    [Benchmark(Baseline = true)]
    public void FrameWithNoBehaviours() => empty.Runtime.Tick(1f / 60f);

    [Benchmark]
    public void FrameWithEmptyUpdates() => crowded.Runtime.Tick(1f / 60f);

    // A removal far in the future is checked at the end of every frame, as smoke and wreckage are.
    [Benchmark]
    public void FrameWithPendingRemoval() => doomed.Runtime.Tick(1f / 60f);

    // The check for unsaved preferences runs at the end of every frame; with nothing changed it must cost next to nothing.
    [Benchmark]
    public void FrameWithPreferenceFile() => saving.Runtime.Tick(1f / 60f);
}
