using BenchmarkDotNet.Attributes;
using Stormwing.Content;
using Stormwing.Engine.Hosting;
using Stormwing.Game.Publisher;

namespace Stormwing.Benchmarks.Menus;

/// <summary>
/// One frame of the main menu (the turning aircraft, the stock totals, the shop's panel flags) and of level
/// selection (the chosen level's markers, the briefing following the stored level). Neither should allocate.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MenuFrameBenchmarks
{
    private Stepper menu = null!;
    private Stepper levels = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Past the run's first menu, so the rewards sign-in and the privacy notice stay shut.
        AdMore.onceGame = false;
        Splansh2024.isNoFirst = true;
        menu = Started("MainMenu");
        levels = Started("LevelSelection");
        levels.Runtime.MakeCurrent();
        Game.Menus.LevelSelection.instance!.btnSelectLevel(1);
    }

    private static Stepper Started(string scene)
    {
        var stepper = new Stepper(GameScenes.Catalog());
        stepper.Runtime.MakeCurrent();
        // A few seconds of frames so that every Start and every staged entrance has run.
        return stepper.Load(scene).Seconds(3);
    }

    [Benchmark(Baseline = true)]
    public void MainMenuFrame()
    {
        menu.Runtime.MakeCurrent();
        menu.Runtime.Tick(1f / 60f);
    }

    [Benchmark]
    public void LevelSelectionFrame()
    {
        levels.Runtime.MakeCurrent();
        levels.Runtime.Tick(1f / 60f);
    }
}
