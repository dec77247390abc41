/*
 * Starts the preference store on a data folder whose preference file is unusable, then reads the
 * log file to see that the complaint was written there, once.
 */
using Stormwing.Engine;
using Stormwing.Engine.Preferences;

namespace Stormwing.Desktop.Tests;

/// <summary>What the game says about the preference file at start-up reaches the log file, not only the console.</summary>
public sealed class PreferenceLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stormwing-log-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData(false, "moved it to")]
    [InlineData(true, "is not a regular file")]
    public void The_start_up_line_about_the_preference_file_is_in_the_log_file(bool folderInTheWay, string expected)
    {
        var prefs = Path.Combine(folder, PreferenceFile.FileName);
        // A folder under the file's name cannot be read as a file, while broken JSON can be read
        // but not parsed; each has its own message.
        if (folderInTheWay) Directory.CreateDirectory(prefs);
        else File.WriteAllText(prefs, "{ broken");
        var runtime = new Runtime();

        // The preferences are disposed inside the using and the returned object after them, so the
        // log is read only when both have finished.
        using (Startup.KeepPreferences(runtime, new LaunchOptions { DataDir = folder })) runtime.Prefs.Dispose();

        var log = File.ReadAllText(PreferenceFile.LogFilePath(folder));
        Assert.Contains(expected, log, StringComparison.Ordinal);
        Assert.Single(log.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
