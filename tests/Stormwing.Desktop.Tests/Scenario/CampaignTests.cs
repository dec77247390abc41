using System.Text.Json.Nodes;
using Stormwing.Content.Templates;
using Stormwing.Engine.Diagnostics;
using static Stormwing.Desktop.Tests.Scenario.Scenarios;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>
/// The first group played the way a player plays it: from the main menu, through the aircraft and the level
/// selection, the autopilot flying each level to the win, Next back to the menu, and a missile bought in the shop
/// whenever the coins allow it. Nothing is reset between the levels: what one level leaves in the profile is what
/// the next one starts with.
/// </summary>
[Collection(PlaySceneCollection.Name)]
public sealed class CampaignTests
{
    private const int Levels = 8;
    private const int MissilePrice = 1000;
    private static readonly string File = Path.Combine(AppContext.BaseDirectory, "Campaigns", "levels-1-to-8-in-a-row.json");

    // The run is seeded, so it flies the same way every time; each level in it starts from wherever the levels before
    // left the random source, which makes it a harder test than the single levels: the autopilot wins all eight from
    // about two seeds in three.
    [Fact]
    public void The_autopilot_wins_levels_1_to_8_in_a_row_with_coins_and_stocks_carried_over()
    {
        var (result, runner) = RunWith(System.IO.File.ReadAllText(File));

        Assert.True(result.ExitCode == 0, result.Errors.ToJsonString());
        Assert.Equal(0, runner.Runtime.Log.CountAt(LogLevel.Error));
        var snapshots = result.Report["snapshots"]!.AsObject();
        var log = Strings(result.Report["log"]);
        Assert.Equal(Levels, log.Count(l => l == "Level Complete"));
        Assert.DoesNotContain("Game Over Fun", log);

        // A fresh profile: no coins, and the stocks are seeded from the jet's own reserves at the first level.
        var before = Stock.Of(snapshots["main menu"]!);
        Assert.Equal(new Stock(0, 0, 0), before);
        before = before with { Bullets = PlayerWeapons.CannonReserve, Missiles = PlayerWeapons.RackReserve };

        for (var level = 1; level <= Levels; level++)
        {
            var started = snapshots[$"level {level} started"]!;
            Assert.Equal(level, Int(started, "level"));
            Assert.Equal(before, Stock.Of(started));
            // The HUD shows the coins brought from the levels before.
            Assert.Equal(before.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(started, "GameCanvas/pnGamePlay/Coins/scores"));

            var won = snapshots[$"level {level} won"]!;
            var after = Stock.Of(won);
            Assert.True(after.Score > before.Score, $"level {level} paid no coins: {before.Score} -> {after.Score}");
            Assert.True(after.Missiles <= before.Missiles && after.Bullets <= before.Bullets, $"level {level}: stocks grew in play: {before} -> {after}");
            Assert.Equal(Math.Min(level + 1, 24), Int(won, "levelUnlock"));
            Assert.Equal(after, Stock.Of(snapshots[$"menu after level {level}"]!));
            if (level == Levels) break;

            // One missile for a thousand coins, or nothing when the coins fall short.
            var shopped = Stock.Of(snapshots[$"shop after level {level}"]!);
            var expected = after.Score >= MissilePrice
                ? after with { Score = after.Score - MissilePrice, Missiles = after.Missiles + 1 }
                : after;
            Assert.Equal(expected, shopped);
            Assert.Equal(shopped.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(snapshots[$"shop after level {level}"]!, "MenuCanvas/Totals/TotalScoreBox/TotalScore"));
            before = shopped;
        }
    }

    private static int Int(JsonNode snapshot, string key) => snapshot["prefs"]![key]?.GetValue<int>() ?? 0;

    private static string? Text(JsonNode snapshot, string path) => snapshot["texts"]![path]?.GetValue<string>();

    private readonly record struct Stock(int Score, int Bullets, int Missiles)
    {
        public static Stock Of(JsonNode snapshot) => new(Int(snapshot, "score"), Int(snapshot, "Bullets"), Int(snapshot, "Missiles"));
    }
}
