/*
 * Feeds the headless runner input that could crash it, hang it or destroy a file, and checks that
 * it ends with a clear error instead. Tests of whole files go through RunFile and expect exit code
 * 2, which means the scenario was refused before running. Tests of single steps use RunWith or a
 * ScenarioRunner and expect exit code 1, with the failing step's index and message in the result.
 * The limit of 24 simulated hours is checked twice: by the parser on the summed steps, and during
 * the run for frames the parser cannot foresee.
 */
using System.Diagnostics;
using System.Numerics;
using Stormwing.Content;
using Stormwing.Desktop.Scenario;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Ui;
using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>Scenario files and runs that once crashed or hung the runner: each is refused or fails one step.</summary>
public sealed class HostileScenarioTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stormwing-hostile-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string ScenarioPath => Path.Combine(folder, "s.json");
    private string ReportPath => Path.Combine(folder, "r.json");

    /// <summary>
    /// Runs in the test's own process, so an exception that escapes the runner fails the test
    /// directly instead of turning into an exit code.
    /// </summary>
    private int RunFile(string scenario, string report, StringWriter stderr) =>
        HeadlessRunner.Run(new LaunchOptions { Headless = true, Scenario = scenario, Report = report }, stderr);

    [Theory]
    [InlineData("""{"start": "\ud800"}""", "broken \\u escape")]
    [InlineData("""{"steps": [{"snapshot": "a\udc00b"}]}""", "broken \\u escape")]
    [InlineData("""{"prefs": {"\ud800": 1}}""", "broken \\u escape")]
    [InlineData("""{"timeZone": " "}""", "'timeZone'")]
    [InlineData("""{"clock": "9999-12-31T23:59:59.99Z"}""", "'clock' lies between")]
    [InlineData("""{"clock": "0001-01-01T00:00:00Z"}""", "'clock' lies between")]
    [InlineData("""{"steps": [{"wait": 1}], "steps": [{"wait": 2}]}""", "the key \"steps\" appears twice")]
    [InlineData("""{"steps": [{"click": "a", "click": "b"}]}""", "the key \"click\" appears twice")]
    [InlineData("""{"prefs": {"volume": 1e39}}""", "'prefs.volume': 1e39 does not fit a 32-bit float")]
    [InlineData("""{"prefs": {"volume": -1e999}}""", "'prefs.volume'")]
    [InlineData("""{"steps": [{"wait": 1e308}]}""", "'wait' is at most 86400 s")]
    [InlineData("""{"steps": [{"hold": "Fire1", "seconds": 1e308}]}""", "'seconds' is at most 86400 s")]
    [InlineData("""{"steps": [{"until": "scene:X", "timeout": 1e308}]}""", "'timeout' is at most 86400 s")]
    [InlineData("""{"steps": [{"wait": 50000}, {"hold": "Fire1", "seconds": 50000}]}""", "a scenario runs at most 86400 s (24 hours) in all")]
    [InlineData("""{"fps": 1, "steps": [{"frames": 86401}]}""", "a scenario runs at most 86400 s")]
    public void A_file_that_once_crashed_the_runner_exits_2_and_removes_an_earlier_report(string json, string message)
    {
        File.WriteAllText(ScenarioPath, json);
        // An earlier report is planted so that its absence at the end proves it was deleted, not
        // just that none was written.
        File.WriteAllText(ReportPath, """{"errors": []}""");
        var stderr = new StringWriter();

        var exit = RunFile(ScenarioPath, ReportPath, stderr);

        Assert.Equal(2, exit);
        Assert.Contains(message, stderr.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(ReportPath));
    }

    [Fact]
    public void Twenty_four_hours_in_all_is_still_a_scenario()
    {
        // At 1 fps 43200 frames last 43200 s, which with the wait makes 86400 s: exactly the
        // limit, which is allowed.
        var file = ScenarioParser.Parse("""{"fps": 1, "steps": [{"wait": 43200}, {"frames": 43200}]}""");

        Assert.Equal(2, file.Steps.Count);
    }

    /// <summary>
    /// Spends two frames on each click before pressing the button. The parser cannot count these
    /// frames, because they depend on the pointer used for the run.
    /// </summary>
    private sealed class SlowPointer : IUiPointer
    {
        public void Click(Button button, Action runFrame)
        {
            for (var i = 0; i < 2; i++) runFrame();
            button.Click();
        }

        public string? Drag(SceneObject target, Vector2 screenPoint, Action runFrame) => null;
    }

    [Fact]
    public void Frames_that_a_pointer_runs_past_the_24_hours_fail_their_steps()
    {
        // The start takes 1 frame and the wait 86398; the first click adds 2, which makes 86401
        // frames and uses up the 24 hours. The second click, step 2, is then refused its first
        // frame. The last step needs no frame and still succeeds, so step 2 is the only error.
        var file = ScenarioParser.Parse("""
            {"start": "ScenarioLab", "fps": 1, "steps": [{"wait": 86398}, {"click": "LabCanvas/btnPress"}, {"click": "LabCanvas/btnPress"}, {"get": "Time.Scale"}]}
            """);
        var runner = new ScenarioRunner(file, GameScenes.Catalog()) { Pointer = new SlowPointer() };

        var result = runner.Run();

        Assert.Equal(1, result.ExitCode);
        Assert.Equal(ScenarioParser.MaxSimulatedSeconds + 1, runner.Runtime.Time.FrameCount);
        Assert.All(result.Errors, e => Assert.Contains("24 hours of simulated time", e!["message"]!.GetValue<string>(), StringComparison.Ordinal));
        Assert.Equal([2], result.Errors.Select(e => e!["step"]!.GetValue<int>()));
    }

    /// <summary>
    /// Each kind defeats a plain read in its own way: /dev/zero never ends, a fifo without a writer
    /// blocks the reader, the big file is over the size cap, and the byte 0xE9 followed by a quote
    /// is not valid UTF-8.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "larger than 16777216 bytes")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("big", "larger than 16777216 bytes")]
    [InlineData("latin1", "not UTF-8 text")]
    public async Task A_file_that_is_no_scenario_text_is_refused_without_reading_it_all(string kind, string message)
    {
        var path = kind == "/dev/zero" ? kind : Path.Combine(folder, kind);
        if (kind == "fifo")
        {
            // Outside Linux this case returns early and passes without checking anything.
            if (!OperatingSystem.IsLinux()) return;
            using var mkfifo = Process.Start("mkfifo", path);
            await mkfifo.WaitForExitAsync();
        }
        // The padding is white space inside an empty list, so the text is valid JSON and only its
        // size can get it refused.
        if (kind == "big") File.WriteAllText(path, "{\"steps\": [" + new string(' ', (int)ScenarioText.MaxFileBytes) + "]}");
        if (kind == "latin1") File.WriteAllBytes(path, [.. "{\"start\": \"Caf"u8, 0xE9, .. "\"}"u8]);
        var stderr = new StringWriter();

        // The run goes to a worker task so that a read that never ends fails the assertion after
        // 30 s instead of hanging the whole test run.
        var run = Task.Run(() => RunFile(path, ReportPath, stderr));
        var first = await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(30)));

        Assert.True(first == run, "reading the scenario did not end");
        Assert.Equal(2, await run);
        Assert.Contains(message, stderr.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_report_naming_the_scenario_itself_is_refused_and_the_scenario_kept(bool throughLink)
    {
        const string json = """{"start": "ScenarioLab", "steps": [{"frames": 1}]}""";
        File.WriteAllText(ScenarioPath, json);
        var sub = Directory.CreateDirectory(Path.Combine(folder, "sub")).FullName;
        // Both spellings lead to the scenario file without being equal to its path as text: one
        // goes down into sub and back up, the other passes through a link to the folder. Comparing
        // the strings would miss them.
        var report = Path.Combine(sub, "..", "s.json");
        if (throughLink)
        {
            var link = Path.Combine(folder, "link");
            Directory.CreateSymbolicLink(link, folder);
            report = Path.Combine(link, "s.json");
        }
        var stderr = new StringWriter();

        var exit = RunFile(ScenarioPath, report, stderr);

        Assert.Equal(2, exit);
        Assert.Contains("is the scenario file itself", stderr.ToString(), StringComparison.Ordinal);
        // A refused run normally deletes the file at the report path, which here would be the
        // scenario itself.
        Assert.Equal(json, File.ReadAllText(ScenarioPath));
    }

    [Theory]
    [InlineData("""{"set": "Time.Scale", "value": 1e30}""", "The time scale is from 0 to 100")]
    [InlineData("""{"set": "Time.StepDelta", "value": 1e-30}""", "The physics step is from 0.001 to 0.1 s")]
    [InlineData("""{"call": "Scenes.Load", "arg": "NoSuchScene"}""", "Scene 'NoSuchScene' is not in the scene catalog")]
    public void A_step_that_would_hang_or_do_nothing_is_a_step_error(string step, string message)
    {
        var (result, runner) = RunWith($$"""{"start": "ScenarioLab", "steps": [{{step}}, {"wait": 1}]}""");

        Assert.Equal(1, result.ExitCode);
        var error = Assert.Single(result.Errors)!;
        Assert.Equal(0, error["step"]!.GetValue<int>());
        Assert.Contains(message, error["message"]!.GetValue<string>(), StringComparison.Ordinal);
        // The run goes on after the failed step: 1 frame for the start and 60 for the one second
        // of wait at the default rate.
        Assert.Equal(1 + 60, runner.Runtime.Time.FrameCount);
    }

    [Fact]
    public void A_huge_longest_frame_with_a_huge_time_scale_still_ends_each_frame()
    {
        // 3e38 is close to the largest 32-bit float, about 3.4e38, so the limit on frame length is
        // as good as gone while time runs 100 times as fast.
        var (result, runner) = RunWith("""
            {"start": "ScenarioLab", "steps": [
                {"set": "Time.MaxFrameDelta", "value": 3e38}, {"set": "Time.Scale", "value": 100}, {"wait": 1}]}
            """);

        Assert.True(result.ExitCode == 0, result.Errors.ToJsonString());
        // The 61 frames may take at most 10 physics steps each, 610 in all; the lower bound shows
        // that physics still ran.
        Assert.InRange(runner.Runtime.Time.StepCount, 1, 61 * 10);
        Assert.Equal(0, runner.Runtime.Log.CountAt(LogLevel.Error));
    }
}
