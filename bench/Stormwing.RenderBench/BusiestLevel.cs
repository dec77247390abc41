using System.Globalization;
using Stormwing.Content;
using Stormwing.Desktop;
using Stormwing.Desktop.Scenario;
using Stormwing.Desktop.Window;
using Stormwing.Engine;

namespace Stormwing.RenderBench;

/// <summary>
/// The busiest level (24: the most aircraft, guns and reinforcements) as the performance page reports it: played
/// headless by the scenario autopilot, with the CPU time of the frame's logic and physics; then in the window at
/// 1280×720, with its frames per second.
/// </summary>
internal static class BusiestLevel
{
    public const int Level = 24;

    // A headless minute of the level takes a tenth of a second once the game's code is fully compiled, and several
    // times that before: the JIT moves hot methods up its tiers in the background, over seconds of running. Timing
    // the first pass measured the JIT (0.075 ms of logic run alone, 0.011 ms after the window runs of "all"), so
    // the level is flown untimed until passes stop getting faster, whatever ran before in this process.
    private const int MinWarmupPasses = 3;
    private const int MaxWarmupPasses = 30;
    private const int MeasuredPasses = 3;

    public static void Headless(int seconds, int warmup)
    {
        var best = double.MaxValue;
        var slower = 0;
        var passes = 0;
        while (passes < MaxWarmupPasses && (passes < MinWarmupPasses || slower < 2))
        {
            var pass = Play(seconds, warmup);
            passes++;
            var cost = pass.Logic + pass.Physics;
            // Two passes in a row no more than 2% faster than the best so far: the code has settled.
            slower = cost > best * 0.98 ? slower + 1 : 0;
            best = Math.Min(best, cost);
        }
        var measured = new HeadlessPass[MeasuredPasses];
        for (var i = 0; i < MeasuredPasses; i++) measured[i] = Play(seconds, warmup);
        Array.Sort(measured, static (a, b) => (a.Logic + a.Physics).CompareTo(b.Logic + b.Physics));
        var median = measured[MeasuredPasses / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"busiest level {Level}, headless on the autopilot: logic {median.Logic * 1000:F3} ms, physics {median.Physics * 1000:F3} ms a frame (mean of {median.Frames} frames, median of {MeasuredPasses} passes after {passes} untimed), worst frame {median.Worst * 1000:F2} ms, {median.Objects} objects at the end"));
    }

    /// <summary>One headless minute of the level from its start, with the mean logic and physics time of a frame after the warm-up.</summary>
    private static HeadlessPass Play(int seconds, int warmup)
    {
        var runtime = new Runtime(new RuntimeOptions { Catalog = GameScenes.Catalog(), ScreenWidth = 1280, ScreenHeight = 720, Seed = 1 });
        runtime.MakeCurrent();
        runtime.Prefs.SetInt("level", Level);
        runtime.Scenes.Load("GamePlay");
        var pilot = new Autopilot();
        double logic = 0, physics = 0, worst = 0;
        var frames = seconds * 60;
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            pilot.Fly(runtime);
            runtime.Tick(1f / 60f);
            if (frame < warmup) continue;
            var t = runtime.LastFrameTimings;
            logic += t.LogicSeconds;
            physics += t.PhysicsSeconds;
            worst = Math.Max(worst, t.LogicSeconds + t.PhysicsSeconds);
        }
        return new HeadlessPass(logic / frames, physics / frames, worst, frames, runtime.World.ObjectCount);
    }

    public static void Windowed(int frames, int warmup)
    {
        var stats = new FrameStats();
        var options = new LaunchOptions { Scene = "GamePlay", Level = Level, Frames = frames + warmup };
        var exit = DesktopApp.Run(options, GameScenes.Catalog(), new DesktopRunOptions { VSync = false, WarmupFrames = warmup, Stats = stats });
        if (exit != 0) throw new InvalidOperationException($"the game exited with {exit}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"busiest level {Level}, in the window at 1280x720: {stats.FramesPerSecond:F1} fps over {stats.Frames} frames, {stats.DrawCalls} draw calls a frame"));
    }
}
