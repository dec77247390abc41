/*
 * Starts the built stormwing.dll as a child process and judges it from outside: by its exit code,
 * its standard error and the JSON report it leaves on disk. Each test writes its scenario files
 * into a temporary folder, passes their paths to Run, and parses the report only once the exit
 * code has proved to be 0. The layout test makes two runs in a row that share a data directory, so
 * the moved control can reach the second process only through what the first one saved.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>The built executable, run as a tester would: `stormwing --headless --scenario FILE --report FILE`.</summary>
public sealed class EndToEndTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the tests can use the same file names without
    /// touching each other's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("stormwing-e2e-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Headless_run_of_the_executable_writes_the_report_and_exits_0()
    {
        var scenario = Path.Combine(folder, "s.json");
        var report = Path.Combine(folder, "r.json");
        File.WriteAllText(scenario, """
            {"start": "ScenarioLab", "clock": "2024-03-06T06:59:00+08:00", "timeZone": "Asia/Shanghai",
             "prefs": {"slider": 0.5}, "host": {"SetPolicy": "-1"},
             "steps": [{"click": "LabCanvas/btnPress"}, {"call": "LabReceiver.AskPolicy"}, {"until": "log:Lab timer rang", "timeout": 3}]}
            """);

        var (exit, stderr) = Run("--headless", "--scenario", scenario, "--report", report);

        Assert.True(exit == 0, stderr);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal("ScenarioLab", root.GetProperty("scene").GetString());
        Assert.Equal("Pressed 1", root.GetProperty("texts").GetProperty("LabCanvas/txtStatus").GetString());
        // The whole list is compared, so an extra log line fails the test as surely as a missing
        // or misplaced one.
        Assert.Equal(["setPolicy -1", "Lab timer rang"], root.GetProperty("log").EnumerateArray().Select(l => l.GetString()));
        Assert.Equal(0, root.GetProperty("errors").GetArrayLength());
    }

    [Fact]
    public void A_control_moved_on_the_layout_screen_is_still_there_when_the_game_starts_again()
    {
        var data = Path.Combine(folder, "data");
        var layout = Path.Combine(folder, "layout.json");
        var mission = Path.Combine(folder, "mission.json");
        var report = Path.Combine(folder, "r.json");
        File.WriteAllText(layout, """
            {"start": "ControlLayout", "steps": [{"drag": {"path": "LayoutCanvas/pnLayout/Jump", "x": 700, "y": 420}}, {"frames": 2},
             {"click": "LayoutCanvas/pnLayout/btnDone"}, {"frames": 2}]}
            """);
        File.WriteAllText(mission, """
            {"start": "4", "steps": [{"frames": 2}, {"get": "RectTransform.Position", "at": "MissionCanvas/pnGamePlay/Jump"},
             {"get": "RectTransform.Position", "at": "MissionCanvas/pnGamePlay/Crouch"}]}
            """);

        // Both runs write to the same report path. The assertions below read the second run's
        // report, which is why the first run is checked by its exit code alone.
        var first = Run("--headless", "--data-dir", data, "--scenario", layout, "--report", report);
        Assert.True(first.Exit == 0, first.Stderr);
        var second = Run("--headless", "--data-dir", data, "--scenario", mission, "--report", report);

        Assert.True(second.Exit == 0, second.Stderr);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var values = json.RootElement.GetProperty("values");
        Assert.Equal([700f, 420f], values.GetProperty("MissionCanvas/pnGamePlay/Jump@RectTransform.Position").EnumerateArray().Select(v => v.GetSingle()));
        // Crouch was never dragged, so it must not be at (700, 420); this rules out a run that
        // puts the controls all in one place.
        Assert.NotEqual([700f, 420f], values.GetProperty("MissionCanvas/pnGamePlay/Crouch@RectTransform.Position").EnumerateArray().Select(v => v.GetSingle()));
    }

    private static (int Exit, string Stderr) Run(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "stormwing.dll");
        // The dotnet command line sets DOTNET_HOST_PATH for the processes it starts, so the child
        // uses the same host; otherwise dotnet is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs. If either filled up unread, the child would
        // block on writing and the wait below would run into its 60 s limit.
        var stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(true);
            throw new TimeoutException("stormwing did not finish within 60 s.");
        }
        return (process.ExitCode, stderr.Result);
    }
}
