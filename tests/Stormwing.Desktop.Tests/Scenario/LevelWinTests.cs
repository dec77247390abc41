using Stormwing.Content.Levels;
using Stormwing.Engine.Diagnostics;
using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>
/// The autopilot, flying through the stick, the trigger and the weapon key only, wins every level from a fresh profile
/// before the level's time runs out. The runs are seeded, so each one flies the same way every time.
/// </summary>
[Collection(PlaySceneCollection.Name)]
public sealed class LevelWinTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelTable.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_autopilot_wins_the_level_within_its_time(int level)
    {
        var limit = LevelTable.For(level).TimeLimit;
        var scenario = $$"""
            {"start": "GamePlay", "seed": 1, "prefs": {"level": {{level}}}, "autopilot": true,
             "steps": [{"until": "active:GameCanvas/pnLevelComplete", "timeout": {{limit}}}]}
            """;

        var (result, runner) = RunWith(scenario);

        Assert.True(result.ExitCode == 0, $"level {level}: {result.Errors.ToJsonString()}");
        var log = Strings(result.Report["log"]);
        Assert.Contains("Level Complete", log);
        Assert.DoesNotContain("Game Over Fun", log);
        Assert.Equal(0, runner.Runtime.Log.CountAt(LogLevel.Error));
    }
}
