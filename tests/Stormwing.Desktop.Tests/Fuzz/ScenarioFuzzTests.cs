/*
 * Feeds damaged scenarios to the headless runner and judges it by its exit code, its report file
 * and its stderr. For each seed the test picks an original, damages it and hands the bytes to
 * Check, which returns null for a pass or a sentence naming the failure. The seed fixes both the
 * original and the damage, so a failing seed can be replayed.
 */
using System.Text;
using Stormwing.Desktop.Scenario;
using Stormwing.Desktop.Tests.Scenario;
using Stormwing.Engine.Tests.Fuzz;

namespace Stormwing.Desktop.Tests.Fuzz;

/// <summary>
/// Damaged scenario files run the way the command line runs them: each ends with 0, 1 or 2, never a crash or a
/// hang, and leaves a report only when it ran (0 or 1); a report left by an earlier run never survives a 2.
/// </summary>
[Collection(PlaySceneCollection.Name)]
public sealed class ScenarioFuzzTests : IDisposable
{
    // Far above what any damaged file here can ask for at its frame rate; past it the run counts as hung.
    private static readonly TimeSpan HangAfter = TimeSpan.FromMinutes(2);

    private static readonly string ScenarioFolder = Path.Combine(AppContext.BaseDirectory, "Scenarios");

    /// <summary>
    /// Together these use many kinds of step and name the start scene both by name and by number,
    /// so that damage can land on many parts of the format.
    /// </summary>
    private static readonly string[] LabScenarios =
    [
        """
        {"start": "ScenarioLab", "seed": 3, "fps": 30, "screen": [800, 600], "clock": "2024-03-06T06:59:00+08:00",
         "timeZone": "Asia/Shanghai", "prefs": {"level": 2, "slider": 0.5, "name": "飞行员"},
         "host": {"SetPolicy": "1", "rewarded": "abandon"}, "region": {"city": "北京"},
         "steps": [{"wait": 0.5}, {"click": "LabCanvas/btnPress"}, {"frames": 3}, {"key": "Space"},
                   {"hold": "Fire1", "seconds": 0.2}, {"axis": {"Horizontal": 0.5}}, {"accelerometer": [0, 1, -1]},
                   {"touch": {"x": 10, "y": 20, "phase": "Began"}}, {"drag": {"path": "LabCanvas/btnPress", "x": 5, "y": 6}},
                   {"message": {"object": "LabReceiver", "method": "Answer", "arg": "ok"}},
                   {"call": "LabPanel.Add", "arg": 40}, {"get": "Time.Scale"}, {"set": "Time.Scale", "value": 0.5},
                   {"until": "log:Lab timer rang", "timeout": 3}, {"snapshot": "end"}, {"destroy": "tag:Lab"},
                   {"load": "ScenarioLab"}, {"until": "scene:ScenarioLab", "timeout": 1}]}
        """,
        """
        {"start": 3, "steps": [{"load": 0}, {"wait": 1}, {"call": "Scenes.Load", "arg": "MainMenu"}, {"frames": 2}]}
        """,
    ];

    private readonly string folder = Directory.CreateTempSubdirectory("stormwing-fuzz-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The files are sorted because a seed picks by index and directory order is not guaranteed.
    /// Adding a scenario changes which original a seed gets.
    /// </summary>
    private static byte[][] Originals() =>
    [
        .. LabScenarios.Select(Encoding.UTF8.GetBytes),
        .. Directory.GetFiles(ScenarioFolder, "*.json").Where(f => !f.EndsWith(".expect.json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).Select(File.ReadAllBytes),
    ];

    [Fact]
    public async Task A_damaged_scenario_ends_with_0_1_or_2_and_a_report_only_when_it_ran()
    {
        var originals = Originals();
        foreach (var seed in FuzzRun.Seeds(quick: 60, longRun: 1_000))
        {
            // The cast to uint keeps the index from going negative when the seed is: -1 becomes
            // 4294967295 before the remainder is taken.
            var original = originals[(int)((uint)seed % originals.Length)];
            // One seed in four damages the raw bytes, which often stops at the parser; the others
            // edit the JSON tree and get further into a run.
            var damaged = seed % 4 == 0 ? new Mutator(seed).Mutate(original) : new ScenarioMutator(seed).Mutate(original);
            var failure = await Check(damaged);
            Assert.True(failure is null, $"seed {seed}: {failure} {FuzzRun.Replay(seed)}\n{Encoding.UTF8.GetString(damaged)}");
        }
    }

    private async Task<string?> Check(byte[] damaged)
    {
        var scenario = Path.Combine(folder, "s.json");
        var report = Path.Combine(folder, "r.json");
        await File.WriteAllBytesAsync(scenario, damaged);
        // The planted text lets Check tell a report written by this run from one merely left in
        // place.
        await File.WriteAllTextAsync(report, "an earlier run's report");
        var stderr = new StringWriter();
        // The runner is synchronous, so it goes to another thread where the time limit can be
        // raced against it.
        var run = Task.Run(() => HeadlessRunner.Run(new LaunchOptions { Headless = true, Scenario = scenario, Report = report }, stderr));
        if (await Task.WhenAny(run, Task.Delay(HangAfter)) != run) return $"still running after {HangAfter}";
        int exit;
        try
        {
            exit = await run;
        }
        catch (Exception e)
        {
            return $"the runner crashed: {e}";
        }
        var reportText = File.Exists(report) ? await File.ReadAllTextAsync(report) : null;
        // The order of the arms matters: the specific failures come first, so the plain 0, 1 or 2
        // passes only when none of them matched. Exit 2 with the planted report still there is a
        // failure; exit 2 with no report and a message on stderr is a pass.
        return exit switch
        {
            0 or 1 when reportText is null or "an earlier run's report" => $"exit {exit} without a report of its own",
            2 when reportText is not null => "exit 2 left a report behind",
            2 when stderr.ToString().Length == 0 => "exit 2 without a word on stderr",
            0 or 1 or 2 => null,
            _ => $"exit {exit}",
        };
    }
}
