/*
 * Copies four stored integers to the screen every frame. Update reads each value from the
 * preferences once, has that stock's own NumberText turn it into a string, and hands the same
 * string to each text of the stock through Set. Nothing is written back, so the stored values stay
 * the only source of the amounts.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Game.Hud;

/// <summary>
/// Shows the player's stocks straight from the stored values: coins, cannon bullets, missiles and diamonds, each on
/// every text that the screen gives it, refreshed every frame so a purchase or a grant shows at once.
/// </summary>
public class ShowTotalQuantitesLeft : Behaviour
{
    public Text? TotalScore;
    public Text? TotalScore1;
    public Text? TotalScore2;
    public Text? TotalScore3;
    public Text? TotalScore4;
    public Text? TotalScore5;
    public Text? TotalScore6;
    public Text? TotalScore7;
    public Text? TotalScore8;
    public Text? TotalBullets;
    public Text? TotalMissiles;
    public Text? TotalDiamond;
    public Text? TotalDiamond1;
    public Text? TotalDiamond2;
    public Text? TotalDiamond3;
    public Text? TotalDiamond4;
    public Text? TotalDiamond5;
    public Text? TotalDiamond6;
    public Text? TotalDiamond7;
    public Text? TotalDiamond8;

    /// <summary>
    /// One per stock, kept between frames, so that each is asked for its own number only and
    /// unchanged amounts need no new formatting.
    /// </summary>
    private NumberText coins;
    private NumberText bullets;
    private NumberText missiles;
    private NumberText diamonds;

    protected override void Update()
    {
        // Coins are stored under "score". The key's spelling and case, here and below, must match
        // the code that saves the value.
        var score = coins.Of(Prefs.GetInt("score"));
        Set(TotalScore, score);
        Set(TotalScore1, score);
        Set(TotalScore2, score);
        Set(TotalScore3, score);
        Set(TotalScore4, score);
        Set(TotalScore5, score);
        Set(TotalScore6, score);
        Set(TotalScore7, score);
        Set(TotalScore8, score);
        Set(TotalBullets, bullets.Of(Prefs.GetInt("Bullets")));
        Set(TotalMissiles, missiles.Of(Prefs.GetInt("Missiles")));
        var diamond = diamonds.Of(Prefs.GetInt("diamond"));
        Set(TotalDiamond, diamond);
        Set(TotalDiamond1, diamond);
        Set(TotalDiamond2, diamond);
        Set(TotalDiamond3, diamond);
        Set(TotalDiamond4, diamond);
        Set(TotalDiamond5, diamond);
        Set(TotalDiamond6, diamond);
        Set(TotalDiamond7, diamond);
        Set(TotalDiamond8, diamond);
    }

    /// <summary>
    /// Leaves out a text that is not assigned, so a screen may fill only the fields it has.
    /// </summary>
    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
