using Stormwing.Engine.Diagnostics;

namespace Stormwing.Desktop.Scenario;

public sealed partial class ScenarioRunner
{
    // The file's own waits are checked when it is read; this also bounds the frames a pointer runs for clicks and drags.
    private long MaxFrames => (long)(ScenarioParser.MaxSimulatedSeconds * scenario.Fps) + 1;

    private void CheckFrameBudget()
    {
        if (framesRun >= MaxFrames)
            throw new StepFailedException("the scenario has used its 24 hours of simulated time; the rest of it does not run.");
    }

    private long LogMark => Runtime.Log.DroppedLines + Runtime.Log.Lines.Count;

    // A call the game answers with an error line (a scene that does not exist, say) did not do what it asked.
    private void FailOnLoggedError(ScenarioStep step, long mark)
    {
        var lines = Runtime.Log.Lines;
        for (var i = (int)Math.Max(0, mark - Runtime.Log.DroppedLines); i < lines.Count; i++)
        {
            if (lines[i].Level == LogLevel.Error) throw new StepFailedException($"{step.Text} logged an error: {lines[i].Text}");
        }
    }
}
