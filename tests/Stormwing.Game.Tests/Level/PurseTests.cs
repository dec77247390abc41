/*
 * Checks that balances stop at the ends of the int range. The first two tests go through a running
 * scene, where a kill or grant changes a stored value, and the last calls Purse directly with the
 * sums and differences.
 */
using Stormwing.Game.Level;

namespace Stormwing.Game.Tests.Level;

/// <summary>Balances at the int's limits: rewards and grants stop there instead of wrapping into a debt.</summary>
public class PurseTests
{
    /// <summary>
    /// Each start lies closer to the limit than the amount. From 50 below the top, the first kill
    /// already pays at least 100, and the next two must leave the balance there. The debit does the
    /// same at the bottom, taking int.MinValue from -10.
    /// </summary>
    [Theory]
    [InlineData("kill", "score", int.MaxValue, int.MaxValue)]
    [InlineData("three kills", "score", int.MaxValue - 50, int.MaxValue)]
    [InlineData("coin grant", "score", int.MaxValue - 10, int.MaxValue)]
    [InlineData("bullet grant", "Bullets", 10, int.MaxValue)]
    [InlineData("bullet debit", "Bullets", -10, int.MinValue)]
    public void A_grant_at_the_limit_keeps_the_limit(string grant, string key, int start, int expected)
    {
        var scene = PlayScene.Start(prefs: [(key, start)]);

        switch (grant)
        {
            case "kill": scene.Kill(); break;
            case "three kills": scene.Kill(3); break;
            case "coin grant": scene.Manager.GiveCoin(); break;
            case "bullet grant": scene.Manager.GiveBullets(int.MaxValue); break;
            default: scene.Manager.GiveBullets(int.MinValue); break;
        }
        // One more frame lets the components update after the grant, so an error or a changed
        // balance that follows from it is noticed.
        scene.Frames(1);

        Assert.Equal(expected, scene.Pref(key));
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void The_diamond_count_stops_at_the_top()
    {
        var scene = PlayScene.Start();
        // Set after the start, whose own addition has already been made. One below the top, the
        // next addition of at least 500 cannot fit.
        scene.Stats.Dimaoondscore = int.MaxValue - 1;

        scene.Stats.Diamondsadd();

        Assert.Equal(int.MaxValue, scene.Stats.Dimaoondscore);
        Assert.Equal(int.MaxValue, scene.Pref("diamond"));
    }

    /// <summary>
    /// The third row is the awkward one: 0 minus int.MinValue would be one more than int.MaxValue,
    /// and negating int.MinValue gives int.MinValue again, so subtraction cannot simply add the
    /// negated amount. The last row shows ordinary sums untouched: 5 + -7 = -2 and 5 - -7 = 12.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue, int.MaxValue - 1)]
    [InlineData(int.MinValue, -1, int.MinValue, int.MinValue + 1)]
    [InlineData(0, int.MinValue, int.MinValue, int.MaxValue)]
    [InlineData(5, -7, -2, 12)]
    public void Adding_and_subtracting_stop_at_the_int_limits(int balance, int amount, int sum, int difference)
    {
        Assert.Equal(sum, Purse.Add(balance, amount));
        Assert.Equal(difference, Purse.Subtract(balance, amount));
    }
}
