using Raylib_cs;
using Stormwing.Desktop.Rendering;
using Stormwing.Desktop.Scenario;
using Stormwing.Desktop.Ui;

namespace Stormwing.Desktop.Window;

/// <summary>
/// `stormwing --scenario FILE --report FILE --shots DIR`: runs a scenario as the headless runner does, frame for
/// frame and with the same report, but draws every frame in a 1280×720 window (or the scenario's screen size) and
/// saves DIR/LABEL.png at each snapshot, so that every screen a scenario reaches can be looked at.
/// </summary>
public static class WindowedScenario
{
    public static int Run(LaunchOptions options) => HeadlessRunner.Run(options, Console.Error, runner => Draw(runner, options.Shots!));

    private static ScenarioResult Draw(ScenarioRunner runner, string folder)
    {
        var runtime = runner.Runtime;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(runtime.ScreenWidth, runtime.ScreenHeight, "Stormwing scenario");
        var scene = new SceneRenderer();
        var ui = new UiRenderer();
        try
        {
            scene.Load();
            ui.Load(runtime);
            runner.AfterFrame = () =>
            {
                Raylib.BeginDrawing();
                scene.Draw(runtime);
                ui.Draw(runtime);
                Raylib.EndDrawing();
            };
            runner.AfterSnapshot = label =>
            {
                // The last frame is on screen but its buffer has been swapped away: draw it once more to save it.
                Raylib.BeginDrawing();
                scene.Draw(runtime);
                ui.Draw(runtime);
                Screenshot.Save(Path.Combine(folder, FileName(label) + ".png"), runtime.Log);
                Raylib.EndDrawing();
            };
            return runner.Run();
        }
        finally
        {
            ui.Unload();
            scene.Unload();
            Raylib.CloseWindow();
        }
    }

    // A label is free text; its file keeps letters, digits, '-' and '_' and turns the rest into '-'.
    private static string FileName(string label) =>
        string.Concat(label.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '-'));
}
