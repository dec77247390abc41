using Raylib_cs;
using Stormwing.Content;
using Stormwing.Desktop.Host;
using Stormwing.Engine;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Flight;
using Stormwing.Game.Publisher;

namespace Stormwing.Desktop.Window;

/// <summary>The game in a native window: a resizable 1280×720 window by default, F11 for full screen.</summary>
public static class DesktopApp
{
    private const string Title = "Stormwing";

    public static int Run(LaunchOptions options) => Run(options, GameScenes.Catalog(), new DesktopRunOptions());

    /// <summary>Opens the window, plays from the start-up scene until the window closes or the game quits.</summary>
    public static int Run(LaunchOptions options, SceneCatalog catalog, DesktopRunOptions run)
    {
        var runtime = new Runtime(new RuntimeOptions { Catalog = catalog });
        runtime.Log.AddSink(new ConsoleLogSink(includeInfo: false));
        using var logFile = Startup.KeepPreferences(runtime, options);
        var host = new DesktopApplicationHost(runtime.Log);
        runtime.Application = host;

        // A screenshot run is a fixed 1280×720 picture: it neither reads nor changes the player's window settings.
        var capturing = options.Screenshot is not null;
        var settingsPath = WindowSettings.DefaultPath();
        var settings = capturing ? new WindowSettings() : WindowSettings.Load(settingsPath, runtime.Log);
        settings.ApplyControls();
        runtime.Services.Set(new PublisherSettings { RegionHost = settings.RegionLookupHost, MailDomain = settings.MailDomain });
        runtime.Services.Set(new HostBridge(runtime, new DesktopHost(runtime, settings.SetRequestAnswers())));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (run.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            runtime.Log.Error("The window could not be opened (is there a display?).");
            return 1;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
            var window = new WindowState(settings);
            if (settings.FullScreen) window.ToggleFullScreen();
            var exit = new GameLoop(runtime, host, options, run).Run(window);
            if (!capturing && window.Current != settings) window.Current.Save(settingsPath, runtime.Log);
            return exit;
        }
        finally
        {
            // The last changes reach the disk even when the loop ended by an exception.
            runtime.Prefs.Dispose();
            Raylib.CloseWindow();
        }
    }
}
