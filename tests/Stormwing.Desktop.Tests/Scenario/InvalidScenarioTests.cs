/*
 * Checks that a scenario file the runner cannot accept is turned down as a whole, before anything
 * runs. Each test writes a file, or names one that does not exist, calls HeadlessRunner.Run in the
 * test's own process and looks at three results: exit code 2, a message on the error writer and no
 * file at the report path. The large table fixes the wording that tells the author of a scenario
 * which key or step is wrong, so a change to the parser's messages has to be made here too.
 */
using Stormwing.Desktop.Scenario;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>A scenario file that cannot be run exits 2, names the key or step at fault, and writes no report.</summary>
public sealed class InvalidScenarioTests : IDisposable
{
    /// <summary>
    /// Created anew for each row of the table, since xUnit makes an instance per test case; no
    /// report from one row can be mistaken for that of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("stormwing-bad-").FullName;

    /// <summary>
    /// Deletes the folder with all it holds, whether or not the test passed.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Rows run from the file as a whole, through the top-level keys, to the single step kinds.
    /// Step numbers start at 0, and in the row with two waits the first is valid, so the message
    /// must say steps[1]. Several rows hold values that a lenient reader would let through: "A,B",
    /// " Space" and "Began,Moved" have forms that .NET enum parsing accepts, and "03/06/2024
    /// 06:59:00 +08:00" is a date that general date parsing can read. Names and dates therefore
    /// have to be matched strictly.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[]", "a scenario is one JSON object")]
    [InlineData("""{"fsp": 60}""", "unknown key 'fsp'")]
    [InlineData("""{"fps": 0}""", "'fps' wants a whole number from 1 to 1000, not 0")]
    [InlineData("""{"seed": 1.5}""", "'seed' wants a whole number")]
    [InlineData("""{"start": ""}""", "'start' must not be empty")]
    [InlineData("""{"screen": [1280]}""", "'screen' wants [width, height]")]
    [InlineData("""{"clock": "2024-03-06T06:59:00"}""", "'clock' wants an ISO 8601 date-time with an offset")]
    [InlineData("""{"clock": "tomorrow+08:00"}""", "'clock'")]
    [InlineData("""{"clock": "03/06/2024 06:59:00 +08:00"}""", "'clock' wants an ISO 8601 date-time")]
    [InlineData("""{"timeZone": "Mars/Olympus"}""", "'timeZone': no time zone 'Mars/Olympus'")]
    [InlineData("""{"prefs": {"music": true}}""", "'prefs.music' wants an integer, a number or a string")]
    [InlineData("""{"prefs": {"score": 3000000000}}""", "'prefs.score': 3000000000 does not fit a 32-bit integer")]
    [InlineData("""{"host": {"SetFoo": "1"}}""", "unknown key 'host.SetFoo'")]
    [InlineData("""{"host": {"SetPolicy": -1}}""", "'host.SetPolicy' wants a string")]
    [InlineData("""{"host": {"rewarded": "maybe"}}""", "'host.rewarded' is \"complete\", \"abandon\" or \"none\"")]
    [InlineData("""{"region": {"town": "x"}}""", "unknown key 'region.town'")]
    [InlineData("""{"region": {"city": "a", "error": "b"}}""", "'region' wants one of")]
    [InlineData("""{"autopilot": "yes"}""", "'autopilot' wants true or false")]
    [InlineData("""{"steps": {}}""", "'steps' wants a list of steps")]
    [InlineData("""{"steps": [3]}""", "steps[0]: a step is a JSON object")]
    [InlineData("""{"steps": [{"wiat": 1}]}""", "steps[0]: unknown step kind 'wiat'")]
    [InlineData("""{"steps": [{}]}""", "steps[0]: the step names no kind")]
    [InlineData("""{"steps": [{"wait": 1}, {"wait": -1}]}""", "steps[1] (wait): 'wait' wants a number of at least 0")]
    [InlineData("""{"steps": [{"wait": 1, "frames": 2}]}""", "steps[0]: one step names two kinds, 'wait' and 'frames'")]
    [InlineData("""{"steps": [{"frames": 2.5}]}""", "steps[0] (frames): 'frames' wants a whole number")]
    [InlineData("""{"steps": [{"until": "when:x"}]}""", "steps[0] (until): 'until' wants scene:NAME")]
    [InlineData("""{"steps": [{"until": "scene:A", "timeout": "long"}]}""", "steps[0] (until): 'timeout'")]
    [InlineData("""{"steps": [{"click": "a", "at": "b"}]}""", "steps[0] (click): unknown key 'at'")]
    [InlineData("""{"steps": [{"click": 5}]}""", "steps[0] (click): 'click' wants a string")]
    [InlineData("""{"steps": [{"call": "NoDot"}]}""", "steps[0] (call): 'call' wants \"Type.Member\"")]
    [InlineData("""{"steps": [{"call": "A.b", "arg": [1]}]}""", "steps[0] (call): 'arg' as a vector wants 2 to 4 numbers, not [1]")]
    [InlineData("""{"steps": [{"call": "A.b", "arg": 1, "args": [1]}]}""", "steps[0] (call): 'call' takes \"arg\" or \"args\", not both")]
    [InlineData("""{"steps": [{"call": "A.b", "args": 1}]}""", "steps[0] (call): 'args' wants a list of arguments")]
    [InlineData("""{"steps": [{"call": "A.b", "args": [1, null]}]}""", "steps[0] (call): 'args[1]' cannot be null")]
    [InlineData("""{"steps": [{"call": "A.b", "args": [[1, 2, 3, 4, 5]]}]}""", "steps[0] (call): 'args[0]' as a vector wants 2 to 4 numbers")]
    [InlineData("""{"steps": [{"call": "A.b", "args": [[1, "2"]]}]}""", "steps[0] (call): 'args[0]' wants a number")]
    [InlineData("""{"steps": [{"call": "A.b", "args": [{"name": "x"}]}]}""", "steps[0] (call): 'args[0]' as an object is {\"path\": PATH} or {\"time\": ISO 8601}")]
    [InlineData("""{"steps": [{"call": "A.b", "args": [{"path": ""}]}]}""", "steps[0] (call): 'args[0].path' must not be empty")]
    [InlineData("""{"steps": [{"call": "A.b", "args": [{"time": "2024-03-06 06:59"}]}]}""", "steps[0] (call): 'args[0].time' wants an ISO 8601 date-time with an offset")]
    [InlineData("""{"steps": [{"set": "A.b", "value": {"path": "x", "time": "y"}}]}""", "steps[0] (set): 'value' as an object is")]
    [InlineData("""{"steps": [{"activate": "Lab"}]}""", "steps[0] (activate): 'activate' needs \"value\"")]
    [InlineData("""{"steps": [{"activate": "Lab", "value": 0}]}""", "steps[0] (activate): 'value' wants true or false")]
    [InlineData("""{"steps": [{"enable": "A.b", "value": true}]}""", "steps[0] (enable): 'enable' wants a type name")]
    [InlineData("""{"steps": [{"enable": "LabSwitch", "value": true, "on": "x"}]}""", "steps[0] (enable): unknown key 'on'")]
    [InlineData("""{"steps": [{"get": "A.b.c"}]}""", "steps[0] (get): 'get' wants \"Type.Member\"")]
    [InlineData("""{"steps": [{"set": "A.b"}]}""", "steps[0] (set): 'set' needs \"value\"")]
    [InlineData("""{"steps": [{"key": "Digit10"}]}""", "steps[0] (key): unknown key name \"Digit10\"")]
    [InlineData("""{"steps": [{"key": "A,B"}]}""", "steps[0] (key): unknown key name \"A,B\"")]
    [InlineData("""{"steps": [{"key": " Space"}]}""", "steps[0] (key): unknown key name \" Space\"")]
    [InlineData("""{"steps": [{"hold": "Fire1"}]}""", "steps[0] (hold): 'hold' needs \"seconds\"")]
    [InlineData("""{"steps": [{"axis": {"Mouse X": "left"}}]}""", "steps[0] (axis): 'axis.Mouse X' wants a number")]
    [InlineData("""{"steps": [{"accelerometer": [0, 1]}]}""", "steps[0] (accelerometer): 'accelerometer' wants [x, y, z]")]
    [InlineData("""{"steps": [{"touch": {"x": 1, "y": 2, "phase": "Pressed"}}]}""", "steps[0] (touch): 'touch.phase' is Began")]
    [InlineData("""{"steps": [{"touch": {"x": 1, "y": 2, "phase": "Began,Moved"}}]}""", "steps[0] (touch): 'touch.phase' is Began")]
    [InlineData("""{"steps": [{"touch": {"x": 1, "y": 2, "phase": "Began", "z": 0}}]}""", "steps[0] (touch): unknown key 'touch.z'")]
    [InlineData("""{"steps": [{"drag": {"path": "a", "x": 1}}]}""", "steps[0] (drag): 'drag' needs \"y\"")]
    [InlineData("""{"steps": [{"message": {"object": "ADSS"}}]}""", "steps[0] (message): 'message' needs \"method\"")]
    [InlineData("""{"steps": [{"load": -1}]}""", "steps[0] (load): 'load' wants a whole number from 0")]
    [InlineData("""{"steps": [{"destroy": "tag:"}]}""", "steps[0] (destroy): 'destroy' wants tag:TAG with a tag")]
    [InlineData("""{"steps": [{"snapshot": "a"}, {"snapshot": "a"}]}""", "steps[1] (snapshot): the label 'a' is already used")]
    public void Bad_file_exits_2_naming_what_is_wrong_and_writes_no_report(string json, string message)
    {
        var scenario = Path.Combine(folder, "s.json");
        var report = Path.Combine(folder, "r.json");
        File.WriteAllText(scenario, json);
        // Takes the place of the process's standard error, so the message can be read back without
        // starting a process.
        var stderr = new StringWriter();

        var exit = HeadlessRunner.Run(new LaunchOptions { Headless = true, Scenario = scenario, Report = report }, stderr);

        Assert.Equal(2, exit);
        // Only a part of the message is compared, and by exact characters: the text around it may
        // change, but the key, the step index and the quoted wording may not.
        Assert.Contains(message, stderr.ToString(), StringComparison.Ordinal);
        // The report path was empty before the run, so this shows that a refused file produces no
        // report, not even one that lists the error.
        Assert.False(File.Exists(report));
    }

    [Fact]
    public void Bad_file_leaves_no_report_of_an_earlier_run_behind()
    {
        var scenario = Path.Combine(folder, "s.json");
        var report = Path.Combine(folder, "r.json");
        // The JSON itself is well formed; the file is refused for the misspelt step kind, so the
        // old report must go even when the fault is found late, inside a step.
        File.WriteAllText(scenario, """{"steps": [{"wiat": 1}]}""");
        // Looks like the report of a run without errors. If it stayed, a script that reads only
        // the report would take the refused run for a success.
        File.WriteAllText(report, """{"errors": []}""");

        // The error text is thrown away here, because the table above already covers the messages.
        var exit = HeadlessRunner.Run(new LaunchOptions { Headless = true, Scenario = scenario, Report = report }, new StringWriter());

        Assert.Equal(2, exit);
        Assert.False(File.Exists(report));
        // The clean-up may touch the report only; the faulty scenario must stay so that its author
        // can correct it.
        Assert.True(File.Exists(scenario));
    }

    [Fact]
    public void Missing_scenario_file_exits_2()
    {
        var stderr = new StringWriter();

        // No file named none.json is ever created, so the run fails on reading, before there is
        // any text to parse.
        var exit = HeadlessRunner.Run(new LaunchOptions { Headless = true, Scenario = Path.Combine(folder, "none.json"), Report = Path.Combine(folder, "r.json") }, stderr);

        // A file that cannot be read gives the same exit code as one that cannot be parsed, so
        // only the message tells the two apart.
        Assert.Equal(2, exit);
        Assert.Contains("cannot read the scenario", stderr.ToString(), StringComparison.Ordinal);
    }
}
