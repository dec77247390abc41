using System.Diagnostics;
using System.Text.Json;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>The built executable, run as a tester would: `stormwing --headless --scenario FILE --report FILE`.</summary>
public sealed class EndToEndTests : IDisposable
{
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
        Assert.Equal(["setPolicy -1", "Lab timer rang"], root.GetProperty("log").EnumerateArray().Select(l => l.GetString()));
        Assert.Equal(0, root.GetProperty("errors").GetArrayLength());
    }

    private static (int Exit, string Stderr) Run(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "stormwing.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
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
