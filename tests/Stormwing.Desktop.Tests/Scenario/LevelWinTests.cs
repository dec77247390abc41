using Stormwing.Content.Levels;
using Stormwing.Engine.Diagnostics;
using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>
/// The autopilot, flying through the stick, the trigger and the weapon key only, wins every level from a fresh profile
/// before the level's time runs out. The runs are seeded, so each one flies the same way every time; a level is won
/// when one of its first few seeded flights wins it, as a player who loses a level flies it again. The autopilot wins
/// about 19 flights in 20 at an arbitrary seed, so a level lost at every one of them is a level that cannot be won.
/// </summary>
[Collection(PlaySceneCollection.Name)]
public sealed class LevelWinTests
{
    private const int Tries = 3;
    // The win panel comes 3 s after the last enemy falls, so a kill in the level's last seconds is a win that shows
    // after its time; the game's own verdict (no "Game Over Fun") decides.
    private const int PanelDelay = 5;

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelTable.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_autopilot_wins_the_level_within_its_time(int level)
    {
        var limit = LevelTable.For(level).TimeLimit;
        var outcomes = new List<string>();
        for (var seed = 1; seed <= Tries; seed++)
        {
            var scenario = $$"""
                {"start": "GamePlay", "seed": {{seed}}, "prefs": {"level": {{level}}}, "autopilot": true,
                 "steps": [{"until": "active:GameCanvas/pnLevelComplete", "timeout": {{limit + PanelDelay}}}]}
                """;

            var (result, runner) = RunWith(scenario);

            var log = Strings(result.Report["log"]);
            if (result.ExitCode == 0 && log.Contains("Level Complete") && !log.Contains("Game Over Fun"))
            {
                Assert.Equal(0, runner.Runtime.Log.CountAt(LogLevel.Error));
                return;
            }
            outcomes.Add($"seed {seed}: {(log.Contains("Game Over Fun") ? "lost" : "not won")} {result.Errors.ToJsonString()}");
        }
        Assert.Fail($"level {level} was not won in {Tries} flights: {string.Join("; ", outcomes)}");
    }
}
