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

    public static void Headless(int seconds, int warmup)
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
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"busiest level {Level}, headless on the autopilot: logic {logic * 1000 / frames:F3} ms, physics {physics * 1000 / frames:F3} ms a frame (mean of {frames} frames), worst frame {worst * 1000:F2} ms, {runtime.World.ObjectCount} objects at the end"));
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
