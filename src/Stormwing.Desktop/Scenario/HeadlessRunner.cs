using Stormwing.Content;

namespace Stormwing.Desktop.Scenario;

/// <summary>
/// `stormwing --headless --scenario FILE --report FILE`: runs a scenario without a window or an audio device and
/// writes its report. Exit status 0 when the report lists no errors, 1 when it does, 2 when the scenario file
/// cannot be read or run (a message on stderr names the key or step at fault, and no report is written; one left
/// at the report path by an earlier run is removed).
/// </summary>
public static class HeadlessRunner
{
    public const int InvalidScenario = 2;

    public static int Run(LaunchOptions options) => Run(options, Console.Error);

    public static int Run(LaunchOptions options, TextWriter errors) => Run(options, errors, static runner => runner.Run());

    /// <summary>As above, with <paramref name="run"/> running the scenario (a window wraps the run in its own set-up).</summary>
    public static int Run(LaunchOptions options, TextWriter errors, Func<ScenarioRunner, ScenarioResult> run)
    {
        ArgumentNullException.ThrowIfNull(options.Scenario);
        ArgumentNullException.ThrowIfNull(options.Report);
        if (RealPath.Same(options.Scenario, options.Report))
        {
            errors.WriteLine($"stormwing: --report {options.Report} is the scenario file itself; the report would overwrite it.");
            return InvalidScenario;
        }
        ScenarioFile scenario;
        try
        {
            scenario = ScenarioParser.Parse(ScenarioText.Read(options.Scenario));
        }
        catch (ScenarioFormatException e)
        {
            return Refuse(options, errors, $"stormwing: {options.Scenario}: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(options, errors, $"stormwing: cannot read the scenario {options.Scenario}: {e.Message}");
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            // Whatever the checks above missed is still a file that cannot run, never a crash.
            return Refuse(options, errors, $"stormwing: {options.Scenario}: cannot be read as a scenario ({e.GetType().Name}: {e.Message}).");
        }

        var runner = new ScenarioRunner(scenario, GameScenes.Catalog(), options);
        Startup.KeepPreferences(runner.Runtime, options);
        ScenarioResult result;
        try
        {
            result = run(runner);
        }
        finally
        {
            runner.Runtime.Prefs.Dispose();
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(options.Report));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllText(options.Report, result.ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"stormwing: cannot write the report {options.Report}: {e.Message}");
            return InvalidScenario;
        }
        return result.ExitCode;
    }

    // No report for a file that cannot run: one left at the path by an earlier run would be read as this run's.
    private static int Refuse(LaunchOptions options, TextWriter errors, string message)
    {
        errors.WriteLine(message);
        var report = Path.GetFullPath(options.Report!);
        try
        {
            if (report != Path.GetFullPath(options.Scenario!) && File.Exists(report)) File.Delete(report);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"stormwing: cannot remove the earlier report {options.Report}: {e.Message}");
        }
        return InvalidScenario;
    }
}
