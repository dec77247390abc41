using Stormwing.Engine.Diagnostics;

namespace Stormwing.Engine.Preferences;

/// <summary>
/// Keeps a <see cref="StoredPreferences"/> in a JSON file in the game's data folder. The file is read once, when
/// it is opened; after that reads and writes go to memory, and the file is rewritten whole, atomically, on
/// <see cref="StoredPreferences.Flush"/>, by <see cref="PreferenceAutoFlush"/> shortly after a change, and when the
/// store is disposed at quit.
/// </summary>
public sealed partial class PreferenceFile
{
    public const string FileName = "prefs.json";
    public const string LogFileName = "stormwing.log";

    private readonly TimeProvider time;

    private PreferenceFile(string folder, Logger log, TimeProvider time)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
        Log = log;
        this.time = time;
    }

    public string Folder { get; }
    public string Path { get; }
    internal Logger Log { get; }

    /// <summary>
    /// Opens the preference file in <paramref name="folder"/> (created if missing) as a new store. A missing file
    /// is an empty store; a file that does not read is moved aside, reported in one warning line, and the store
    /// starts empty. <paramref name="time"/> stamps the name of a moved-aside file (the system clock by default).
    /// </summary>
    public static StoredPreferences Open(string folder, Logger log, TimeProvider? time = null)
    {
        var store = new StoredPreferences();
        Attach(store, folder, log, time);
        return store;
    }

    /// <summary>
    /// Like <see cref="Open"/>, for a store that already exists (a runtime's own): its content is replaced by the
    /// file's. When the folder or the file cannot be used at all, the failure is logged as an error and the store
    /// stays in memory only, so that nothing overwrites a file that could not be read.
    /// </summary>
    public static void Attach(StoredPreferences store, string folder, Logger log, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(log);
        var file = new PreferenceFile(System.IO.Path.GetFullPath(folder), log, time ?? TimeProvider.System);
        if (file.TryLoad(out var entries)) store.Bind(file, entries);
    }

    /// <summary>
    /// Keeps the runtime's preferences in <paramref name="folder"/> and adds the system that saves them shortly after
    /// every change. At quit, dispose <see cref="Runtime.Prefs"/> to write the last changes.
    /// </summary>
    public static PreferenceAutoFlush Install(Runtime runtime, string folder, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Attach(runtime.Prefs, folder, runtime.Log, time);
        var autoFlush = PreferenceAutoFlush.For(runtime);
        runtime.AddSystem(autoFlush);
        return autoFlush;
    }

    /// <summary>The game's data folder: <c>$XDG_DATA_HOME/stormwing</c>, else <c>~/.local/share/stormwing</c>.</summary>
    public static string DefaultFolder() => DefaultFolder(Environment.GetEnvironmentVariable);

    /// <summary>The data folder as <see cref="DefaultFolder()"/> finds it, reading the environment through <paramref name="environment"/>.</summary>
    public static string DefaultFolder(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        // A relative XDG_DATA_HOME is invalid and ignored, as the base-directory convention asks.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && System.IO.Path.IsPathRooted(dataHome))
            return System.IO.Path.Combine(dataHome, "stormwing");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", "stormwing");
    }

    /// <summary>
    /// The folder given on the command line (<c>--data-dir</c>), or the default one when none was given. A blank
    /// name is refused with <see cref="ArgumentException"/>: it is an unset variable, and taking it as "no folder"
    /// would put a trial run on the player's own save.
    /// </summary>
    public static string FolderFor(string? dataDir)
    {
        if (dataDir is null) return DefaultFolder();
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDir);
        return System.IO.Path.GetFullPath(dataDir);
    }

    /// <summary>Where the desktop game keeps its log file: beside the preference file.</summary>
    public static string LogFilePath(string folder) => System.IO.Path.Combine(folder, LogFileName);
}
