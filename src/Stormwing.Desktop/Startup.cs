using Stormwing.Engine;
using Stormwing.Engine.Preferences;

namespace Stormwing.Desktop;

/// <summary>Where a run begins: the scene named on the command line, the play scene at a level, or build index 0.</summary>
public static class Startup
{
    public const string PlayScene = "GamePlay";
    public const string LevelKey = "level";

    /// <summary>Asks the runtime for the first scene; with --level the current level is stored first.</summary>
    public static void Begin(Runtime runtime, LaunchOptions options)
    {
        runtime.MakeCurrent();
        if (options.Level is { } level)
        {
            runtime.Prefs.SetInt(LevelKey, level);
            runtime.Prefs.Flush();
        }
        if (options.Scene is not null) runtime.Scenes.Load(options.Scene);
        else if (options.Level is not null) runtime.Scenes.Load(PlayScene);
        else runtime.Scenes.Load(0);
    }
}
