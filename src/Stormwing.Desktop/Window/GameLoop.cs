/*
 * Drives the game in an open window until the player leaves or a frame limit is reached. Run loads
 * the renderers, audio and overlays, begins the game, and releases the devices however Loop ends.
 * Each pass of Loop takes input before the runtime's tick and draws after it, so a frame shows the
 * input it has just read. Measured runs also gather time and allocations, which Report copies into
 * the caller's stats.
 */
using System.Diagnostics;
using Raylib_cs;
using Stormwing.Desktop.Audio;
using Stormwing.Desktop.Input;
using Stormwing.Desktop.Rendering;
using Stormwing.Desktop.Ui;
using Stormwing.Engine;

namespace Stormwing.Desktop.Window;

/// <summary>
/// One frame after another: input, the runtime's frame (physics keeps its fixed steps inside it whatever the frame
/// rate), audio, then the 3D view and the UI over it.
/// </summary>
internal sealed class GameLoop(Runtime runtime, DesktopApplicationHost host, LaunchOptions options, DesktopRunOptions run)
{
    // A screenshot shows the same moment on every machine, so its frames advance by a fixed time.
    private const float ScreenshotFrameTime = 1f / 60f;

    private readonly InputRig input = new();
    private readonly AudioDevice audio = new();
    private readonly UiRenderer ui = new();
    private readonly SceneRenderer scene = new();
    private readonly DesktopOverlays overlays = new();

    public int Run(WindowState window)
    {
        scene.Load();
        if (!scene.Lit) runtime.Log.Warning("The world shader did not compile; drawing without lights and fog.");
        ui.Load(runtime);
        audio.Open(runtime);
        overlays.Create(runtime);
        Startup.Begin(runtime, options);
        try
        {
            return Loop(window);
        }
        finally
        {
            audio.Close();
            ui.Unload();
            scene.Unload();
        }
    }

    private int Loop(WindowState window)
    {
        var capture = options.Screenshot;
        // Only a screenshot or a measured run stops by frame count; ordinary play ignores
        // options.Frames.
        var limit = capture is not null || run.Stats is not null ? options.Frames : int.MaxValue;
        var clock = new Stopwatch();
        var allocations = new FrameAllocations();
        for (var frame = 1; ; frame++)
        {
            // Leaving here skips Report, so a measured run closed early leaves its stats unfilled.
            if (Raylib.WindowShouldClose() || host.QuitRequested) return 0;
            // With 30 warm-up frames the clock starts at the top of frame 31, the first frame that
            // is measured.
            if (frame == run.WarmupFrames + 1) clock.Start();
            var measured = run.Stats is not null && frame > run.WarmupFrames;
            if (measured) allocations.BeginFrame();
            window.Update();
            input.Poll(runtime);
            overlays.Update(runtime, Raylib.IsWindowFocused(), Raylib.IsKeyPressed(KeyboardKey.F1), Raylib.IsKeyPressed(KeyboardKey.F3));
            runtime.ScreenWidth = Raylib.GetScreenWidth();
            runtime.ScreenHeight = Raylib.GetScreenHeight();
            if (measured) allocations.BeginTick();
            // A screenshot's step wins over FixedFrameTime, which wins over the real frame time.
            runtime.Tick(capture is not null ? ScreenshotFrameTime : run.FixedFrameTime ?? Raylib.GetFrameTime());
            if (measured) allocations.EndTick();
            audio.Update(runtime);
            var renderStart = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            scene.Draw(runtime);
            ui.Draw(runtime);
            // Taken before EndDrawing, so the render time leaves out the buffer swap and any wait
            // for vsync.
            overlays.Record(runtime, Raylib.GetFrameTime(), Stopwatch.GetElapsedTime(renderStart).TotalSeconds, scene.DrawCalls);
            // Null means no screenshot was due; only a failed save turns the exit code to 1.
            var saved = frame >= limit && capture is not null ? Screenshot.Save(capture, runtime.Log) : (bool?)null;
            Raylib.EndDrawing();
            if (measured) allocations.EndFrame();
            if (frame < limit) continue;
            Report(clock, frame, allocations);
            return saved == false ? 1 : 0;
        }
    }

    private void Report(Stopwatch clock, int frames, FrameAllocations allocations)
    {
        if (run.Stats is not { } stats) return;
        // 330 frames with 30 of warm-up count as 300; a run shorter than the warm-up counts as 0,
        // not below.
        stats.Frames = Math.Max(0, frames - run.WarmupFrames);
        stats.Seconds = clock.Elapsed.TotalSeconds;
        stats.DrawCalls = scene.DrawCalls;
        stats.AllocatedBytes = allocations.Total;
        stats.GameAllocatedBytes = allocations.Game;
        stats.WindowAllocatingFrames = allocations.WindowAllocatingFrames;
    }
}
