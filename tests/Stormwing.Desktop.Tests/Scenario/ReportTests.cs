/*
 * Pins down the report that a scenario run produces: its fields, how values are written, what
 * counts as an error and the exit code. Most tests build a ScenarioRunner in memory and read its
 * result. One goes through HeadlessRunner with real files, to cover the written report and the
 * process exit code. The "Faulty" probe scene supplies an exception on demand.
 */
using System.Text.Json;
using Stormwing.Desktop.Scenario;
using Stormwing.Desktop.Tests.Scenario.Probes;
using Stormwing.Engine.Diagnostics;
using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>The report's fields, their forms, and the exit status.</summary>
public class ReportTests
{
    [Fact]
    public void Report_has_every_field_in_its_fixed_order()
    {
        // With no steps, the report shows the lab scene as it stands after starting.
        var report = Lab("");

        Assert.Equal(
            ["scene", "time", "frames", "realSeconds", "prefs", "log", "hostCalls", "loads", "active", "texts", "buttons", "gui", "calls", "values", "snapshots", "errors"],
            report.Select(p => p.Key));
        Assert.Equal("ScenarioLab", report["scene"]!.GetValue<string>());
        Assert.Equal(["ScenarioLab"], Strings(report["loads"]));
        Assert.Contains("LabCanvas/btnPress", Strings(report["active"]));
        Assert.DoesNotContain("LabCanvas/btnHidden", Strings(report["active"]));
        // A locked button is listed as not interactable, while the hidden one is left out
        // altogether.
        Assert.Equal("""{"LabCanvas/btnPress":{"interactable":true},"LabCanvas/btnLocked":{"interactable":false},"LabCanvas/btnPause":{"interactable":true}}""", report["buttons"]!.ToJsonString());
    }

    [Fact]
    public void Prefs_keep_their_stored_types_and_floats_always_read_as_floats()
    {
        var (result, _) = RunWith("""
            {"start": "ScenarioLab", "prefs": {"level": 10, "slider": 0.5, "whole": 1.0, "big": 2e3, "beforeTime": "0", "城市": "成都市"}}
            """);

        // The written text is parsed and compared raw, because reading the numbers as values would
        // make 1.0 and 1 equal. The float 2e3 must come out as 2000.0, while the integer 10 stays
        // without a point.
        using var json = JsonDocument.Parse(result.ToJson());
        var prefs = json.RootElement.GetProperty("prefs");
        Assert.Equal("10", prefs.GetProperty("level").GetRawText());
        Assert.Equal("0.5", prefs.GetProperty("slider").GetRawText());
        Assert.Equal("1.0", prefs.GetProperty("whole").GetRawText());
        Assert.Equal("2000.0", prefs.GetProperty("big").GetRawText());
        Assert.Equal("\"0\"", prefs.GetProperty("beforeTime").GetRawText());
        // The raw text is searched because a parser would also accept escaped characters; the
        // report must hold them readable.
        Assert.Contains("\"城市\": \"成都市\"", result.ToJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void Failed_step_gives_exit_1_and_the_report_is_still_written()
    {
        var folder = Directory.CreateTempSubdirectory("stormwing-report-").FullName;
        try
        {
            var scenario = Path.Combine(folder, "s.json");
            // The "out" folder does not exist yet, so the run has to create it to write the
            // report.
            var report = Path.Combine(folder, "out", "r.json");
            // The click on the locked button comes first, so the second click shows whether the
            // steps after a failure still run.
            File.WriteAllText(scenario, """{"start": "ScenarioLab", "steps": [{"click": "LabCanvas/btnLocked"}, {"click": "LabCanvas/btnPress"}]}""");

            var exit = HeadlessRunner.Run(new LaunchOptions { Headless = true, Scenario = scenario, Report = report }, new StringWriter());

            Assert.Equal(1, exit);
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            // Single also proves that the second click added no error of its own. The step number
            // counts from 0.
            var error = json.RootElement.GetProperty("errors").EnumerateArray().Single();
            Assert.Equal(0, error.GetProperty("step").GetInt32());
            Assert.Equal("click", error.GetProperty("kind").GetString());
            // The run went on after the failed step.
            Assert.Equal("Pressed 1", json.RootElement.GetProperty("texts").GetProperty("LabCanvas/txtStatus").GetString());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Exception_that_escaped_game_code_is_an_error_with_its_frame()
    {
        // Thrower throws only in its first Update, so two frames give one error, and it carries
        // frame 0.
        var (result, _) = RunWith("""{"start": "Faulty", "steps": [{"frames": 2}]}""", ProbeScenes.Catalog());

        Assert.Equal(1, result.ExitCode);
        var error = result.Errors.Single()!;
        Assert.Equal(0, error["frame"]!.GetValue<long>());
        Assert.Contains("InvalidOperationException in Thrower.Update on 'Broken': the probe broke", error["message"]!.GetValue<string>());
    }

    [Fact]
    public void Start_scene_that_is_not_in_the_catalog_is_an_error()
    {
        // A missing start scene does not throw out of the run: it gives an error under the "start"
        // key and a line in the log.
        var (result, _) = RunWith("""{"start": "Nowhere"}""");

        Assert.Equal(1, result.ExitCode);
        Assert.Equal("start", result.Errors.Single()!["key"]!.GetValue<string>());
        Assert.Contains("Scene 'Nowhere' is not in the scene catalog; load ignored.", Strings(result.Report["log"]));
    }

    /// <summary>
    /// A number is a build index, counted in the order the catalog adds its scenes, so 1 is
    /// "Faulty" and the fallback 0 is "Probes". The last case shows the scenario winning over the
    /// command line.
    /// </summary>
    [Theory]
    [InlineData("""{"start": "Faulty"}""", null, "Faulty")]
    [InlineData("""{"start": 1}""", null, "Faulty")]
    [InlineData("""{}""", null, "Probes")]
    [InlineData("""{}""", "Faulty", "Faulty")]
    [InlineData("""{"start": "Probes"}""", "Faulty", "Probes")]
    public void Start_scene_comes_from_the_scenario_then_the_command_line_then_build_index_0(string json, string? commandLineScene, string scene)
    {
        var runner = new ScenarioRunner(ScenarioParser.Parse(json), ProbeScenes.Catalog(), new LaunchOptions { Scene = commandLineScene });

        // Only the scene name is checked, since a run of "Faulty" ends with an error by design.
        Assert.Equal(scene, runner.Run().Report["scene"]!.GetValue<string>());
    }

    [Fact]
    public void Level_on_the_command_line_is_stored_over_the_scenario_prefs()
    {
        // Both sources name a level, 3 and 7, so the stored value shows which one wins.
        var runner = new ScenarioRunner(ScenarioParser.Parse("""{"start": "ScenarioLab", "prefs": {"level": 3}}"""), Content.GameScenes.Catalog(), new LaunchOptions { Level = 7 });

        var report = runner.Run().Report;

        Assert.Equal(7, report["prefs"]!["level"]!.GetValue<int>());
        Assert.Equal(0, runner.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void Screen_and_seed_reach_the_runtime()
    {
        // Neither runner is run: screen and seed must already be in the runtime once the
        // constructor returns. The screens differ while the seed is the same, so equal first draws
        // show that the screen setting does not disturb the random sequence.
        var first = new ScenarioRunner(ScenarioParser.Parse("""{"start": "ScenarioLab", "seed": 9, "screen": [800, 600]}"""), Content.GameScenes.Catalog());
        var second = new ScenarioRunner(ScenarioParser.Parse("""{"start": "ScenarioLab", "seed": 9}"""), Content.GameScenes.Catalog());

        Assert.Equal((800, 600), (first.Runtime.ScreenWidth, first.Runtime.ScreenHeight));
        Assert.Equal(first.Runtime.Random.Range(0, 1_000_000), second.Runtime.Random.Range(0, 1_000_000));
    }
}
