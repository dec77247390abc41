using BenchmarkDotNet.Attributes;
using Stormwing.Benchmarks.Combat;
using Stormwing.Content;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;

namespace Stormwing.Benchmarks;

/// <summary>
/// A headless frame of the play scene (level 1), quiet and with a barrage in flight: 150 cannon shells, 50 missiles
/// trailing smoke and 20 explosions with their debris, each fired again as it expires. The difference is what the
/// combat costs a frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class CombatFrameBenchmarks
{
    private Stepper quiet = null!;
    private Stepper barrage = null!;

    [GlobalSetup]
    public void Setup()
    {
        quiet = Play(null);
        barrage = Play(b => (b.Shells, b.Missiles, b.Explosions) = (150, 50, 20));
    }

    private static Stepper Play(Action<Barrage>? configure)
    {
        var stepper = new Stepper(GameScenes.Catalog());
        stepper.Runtime.MakeCurrent();
        stepper.Runtime.Prefs.SetInt("level", 1);
        stepper.Load("GamePlay").Frames(1);
        // Nothing to shoot at and nobody to crash: the jet flies on for as long as the benchmark runs.
        foreach (var enemy in Engine.Scenes.Scene.FindAllWithTag("Enemy")) enemy.DestroyNow();
        Engine.Scenes.Scene.Find("MissilePlayer")!.GetComponent<Game.Combat.FlightOnHit>()!.Enabled = false;
        // And no countdown to end the level under it.
        Engine.Scenes.Scene.FindFirst<Game.Level.Timers>()!.Enabled = false;
        if (configure is not null) new SceneObject("Barrage").AddComponent(configure);
        // Long enough for every kind to have expired and been fired again a few times.
        return stepper.Seconds(8f);
    }

    [Benchmark(Baseline = true)]
    public void QuietFrame()
    {
        quiet.Runtime.MakeCurrent();
        quiet.Runtime.Tick(1f / 60f);
    }

    [Benchmark]
    public void FrameWithABarrageInFlight()
    {
        barrage.Runtime.MakeCurrent();
        barrage.Runtime.Tick(1f / 60f);
    }
}
