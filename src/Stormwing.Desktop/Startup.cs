using Stormwing.Engine;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Preferences;

namespace Stormwing.Desktop;

/// <summary>Where a run begins: the scene named on the command line, the play scene at a level, or build index 0.</summary>
public static class Startup
{
    public const string PlayScene = "GamePlay";
    public const string LevelKey = "level";

    /// <summary>
    /// Asks the runtime for the first scene; with --level the current level is stored first. A start given by the
    /// caller (a scenario's, by name or build index) wins over --scene and --level's play scene.
    /// </summary>
    public static void Begin(Runtime runtime, LaunchOptions options, string? startScene = null, int? startIndex = null)
    {
        runtime.MakeCurrent();
        if (options.Level is { } level)
        {
            runtime.Prefs.SetInt(LevelKey, level);
            runtime.Prefs.Flush();
        }
        if (startScene is not null) runtime.Scenes.Load(startScene);
        else if (startIndex is { } index) runtime.Scenes.Load(index);
        else if (options.Scene is not null) runtime.Scenes.Load(options.Scene);
        else if (options.Level is not null) runtime.Scenes.Load(PlayScene);
        else runtime.Scenes.Load(0);
    }

    /// <summary>
    /// Keeps the run's stored preferences on disk, and its log beside them: in --data-dir, else in the user's data
    /// folder. Scenario and screenshot runs without --data-dir stay in memory, so that they start from what they
    /// say and never touch the player's save. Call before <see cref="Begin"/>: loading the file replaces what the
    /// store held. Returns the log file to close at the end of the run, if one was opened.
    /// </summary>
    public static FileLogSink? KeepPreferences(Runtime runtime, LaunchOptions options)
    {
        var trial = options.Headless || options.Scenario is not null || options.Screenshot is not null;
        if (trial && options.DataDir is null) return null;
        var folder = PreferenceFile.FolderFor(options.DataDir);
        // The log file comes first, so that what reading the preference file has to say is in it too.
        var sink = trial ? null : OpenLogFile(runtime, folder);
        PreferenceFile.Install(runtime, folder);
        return sink;
    }

    private static FileLogSink? OpenLogFile(Runtime runtime, string folder)
    {
        try
        {
            var sink = new FileLogSink(PreferenceFile.LogFilePath(folder), () => TimeProvider.System.GetLocalNow());
            runtime.Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Warning($"No log file this run: {e.Message}");
            return null;
        }
    }
}
