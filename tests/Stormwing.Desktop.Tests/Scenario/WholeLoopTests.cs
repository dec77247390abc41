/*
 * Plays one long scenario file from the Scenarios folder beside the test binaries, and requires a
 * zero exit code, no log line at warning level or above, and no recorded exceptions.
 */
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Desktop.Tests.Scenario;

[Collection(PlaySceneCollection.Name)]
public class WholeLoopTests
{
    [Fact]
    public void The_loop_from_the_splash_through_a_won_level_back_to_the_menu_logs_no_warning()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Scenarios", "whole-loop-through-the-buttons.json");

        var (result, runner) = Scenarios.RunWith(File.ReadAllText(file));

        // The step errors become the failure message.
        Assert.True(result.ExitCode == 0, result.Errors.ToJsonString());
        var warnings = runner.Runtime.Log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.True(warnings.Count == 0, string.Join("\n", warnings));
        Assert.Empty(runner.Runtime.Exceptions);
    }
}
