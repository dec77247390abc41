using System.Globalization;
using System.Text;
using System.Text.Json;
using Stormwing.Engine.Files;

namespace Stormwing.Desktop.Scenario;

public static partial class ScenarioParser
{
    /// <summary>The most simulated time one scenario may ask for, all its waits, holds, timeouts and frames together.</summary>
    public const double MaxSimulatedSeconds = 24 * 60 * 60;

    private static readonly JsonReaderOptions CheckOptions = new() { CommentHandling = JsonCommentHandling.Skip };

    // The clock moves with the run and is shown in any zone: a start this close to the calendar's ends would leave it.
    private static readonly DateTimeOffset EarliestClock = new(1, 1, 3, 0, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset LatestClock = new(9999, 12, 29, 0, 0, 0, TimeSpan.Zero);

    private static void CheckText(string json)
    {
        if (!StrictJson.TryCheck(Encoding.UTF8.GetBytes(json), CheckOptions, out var problem))
            throw new ScenarioFormatException(problem.StartsWith("not valid JSON", StringComparison.Ordinal) ? $"not valid JSON: {problem}" : $"{problem}.");
    }

    private static double Duration(string what, JsonElement value)
    {
        var seconds = Number(what, value, 0);
        if (seconds > MaxSimulatedSeconds)
            throw new ScenarioFormatException($"'{what}' is at most {MaxSimulatedSeconds.ToString(CultureInfo.InvariantCulture)} s (24 hours), not {value.GetRawText()}.");
        return seconds;
    }

    private static void CheckClock(DateTimeOffset clock)
    {
        if (clock < EarliestClock || clock > LatestClock)
            throw new ScenarioFormatException($"'clock' lies between 0001-01-03 and 9999-12-29, not {clock.ToString("O", CultureInfo.InvariantCulture)}.");
    }

    private static float PrefFloat(string key, JsonElement value)
    {
        var f = (float)value.GetDouble();
        return float.IsFinite(f) ? f : throw new ScenarioFormatException($"'prefs.{key}': {value.GetRawText()} does not fit a 32-bit float.");
    }

    // Every step that runs frames counts; a pointer that runs frames for its clicks is bounded by the runner.
    private static void CheckTotalTime(ScenarioFile file)
    {
        var seconds = 0.0;
        foreach (var step in file.Steps)
        {
            seconds += step.Kind switch
            {
                StepKind.Wait or StepKind.Hold or StepKind.Until => step.Number,
                StepKind.Frames => step.Number / file.Fps,
                _ => 0,
            };
        }
        if (seconds > MaxSimulatedSeconds)
            throw new ScenarioFormatException($"the steps ask for {seconds.ToString("0.###", CultureInfo.InvariantCulture)} s of simulated time; a scenario runs at most {MaxSimulatedSeconds.ToString(CultureInfo.InvariantCulture)} s (24 hours) in all.");
    }
}
