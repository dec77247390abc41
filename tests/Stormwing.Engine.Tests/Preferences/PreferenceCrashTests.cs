/*
 * Runs several loops side by side, each starting a writer process on its own folder, killing it
 * after a short random delay and opening what is left. The opened store must be empty or match one
 * of two known states exactly, and opening it must log nothing. Each loop returns its counts and
 * first fault, which the test adds up and checks at the end.
 */
using System.Diagnostics;
using System.Reflection;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Preferences;
using Stormwing.PrefsCrashWriter;

namespace Stormwing.Engine.Tests.Preferences;

/// <summary>
/// Kills a process that keeps rewriting the preference file, at random moments, and checks that every time the file
/// that is left reads as one whole state: never a mix, never a broken file.
/// </summary>
public sealed class PreferenceCrashTests
{
    private const int Writers = 8;
    private const int KillsPerWriter = 30;

    private static readonly Dictionary<string, PrefValue> StateA = CrashStates.Expected('A');
    private static readonly Dictionary<string, PrefValue> StateB = CrashStates.Expected('B');

    [Fact]
    public async Task A_killed_writer_always_leaves_one_whole_state()
    {
        // The build records the writer's path in the assembly metadata; Single throws if the entry
        // is missing or doubled.
        var writer = typeof(PreferenceCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "CrashWriterPath").Value!;
        Assert.True(File.Exists(writer), $"The crash writer was not built at {writer}.");

        var results = await Task.WhenAll(Enumerable.Range(0, Writers).Select(seed => Task.Run(() => KillRepeatedly(writer, seed))));

        var kills = results.Sum(r => r.Kills);
        // Faults are checked before the counts, because a loop stops at its first fault and would
        // otherwise show up only as too few kills.
        Assert.All(results, r => Assert.Equal("", r.Fault));
        Assert.True(kills >= Writers * KillsPerWriter, $"only {kills} kills");
        // An empty store is accepted after a kill, so without this check the test could pass with
        // nothing ever written.
        Assert.True(results.Sum(r => r.KillsWithStateOnDisk) >= kills / 2, "most kills should find a state already written");
    }

    private sealed record Outcome(int Kills, int KillsWithStateOnDisk, string Fault);

    private static Outcome KillRepeatedly(string writer, int seed)
    {
        // The folder lasts for all kills of this loop, so each new writer starts from whatever the
        // last one left behind.
        using var folder = new TempFolder();
        var random = new Random(seed);
        var withState = 0;
        for (var kill = 1; kill <= KillsPerWriter; kill++)
        {
            RunAndKill(writer, folder.Path, TimeSpan.FromMilliseconds(random.Next(0, 40)));
            var log = new Logger();
            var store = PreferenceFile.Open(folder.Path, log);
            var found = Describe(store);
            // The log matters as much as the content: a broken file is set aside with a warning
            // and leaves an empty store, which would otherwise be accepted.
            if (log.Lines.Count > 0 || found is null)
                return new(kill, withState, $"writer {seed}, kill {kill}: {(log.Lines.Count > 0 ? log.Lines[0].Text : "a mixed state")}");
            if (found != "empty") withState++;
        }
        return new(KillsPerWriter, withState, "");
    }

    private static void RunAndKill(string writer, string folder, TimeSpan afterStart)
    {
        // The dotnet command sets this variable for processes it starts; without it, the host is
        // looked up on the search path.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        // Waits for the first complete write, so that most kills land among writes rather than during start-up.
        process.StandardOutput.ReadLine();
        Thread.Sleep(afterStart);
        // Kill ends the process at once, with no chance to finish a write or run cleanup.
        process.Kill();
        // Kill does not wait, so this makes sure the writer is gone before its folder is read.
        process.WaitForExit();
    }

    // "A", "B", "empty", or null for anything else.
    private static string? Describe(StoredPreferences store)
    {
        if (store.Count == 0) return "empty";
        if (Matches(store, StateA)) return "A";
        if (Matches(store, StateB)) return "B";
        return null;
    }

    /// <summary>
    /// Equal counts rule out extra keys, which checking only the expected entries would miss.
    /// </summary>
    private static bool Matches(StoredPreferences store, Dictionary<string, PrefValue> expected) =>
        store.Count == expected.Count &&
        expected.All(e => store.Entries.TryGetValue(e.Key, out var v) && v == e.Value);
}
