/*
 * Works the main menu by clicks and keys and checks its shop, panels, jet selection, sound switch
 * and button layout. Menu starts the runs: it sets two static flags first, so that the sign-in and
 * privacy windows don't cover the menu, then loads the scene with the given preferences. Purchases
 * are checked both in the stored preferences and in the totals on screen. The sound setting is
 * static as well, so the test that changes it has to put it back.
 */
using Stormwing.Content.Tests.Ui;
using Stormwing.Engine.Input;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Content.Tests.Menus;

public class MainMenuSceneTests
{
    private const string Canvas = "MenuCanvas";

    [Fact]
    public void A_pack_bought_through_the_shop_buttons_shows_in_the_totals_and_too_few_coins_show_the_message()
    {
        var run = Menu([("score", 1500), ("Bullets", 20)]).Frames(1);

        run.Click($"{Canvas}/pnMainMenu/btnShopBullets").Frames(1).Click($"{Canvas}/BulletsPanel/Pack1/btnBuy1000").Frames(1);
        // The pack costs 1000 and holds 500 bullets: 1500 - 1000 leaves 500 coins, and 20 + 500
        // gives 520 bullets.
        Assert.Equal((500, 520), (run.Pref("score"), run.Pref("Bullets")));
        Assert.Equal(("500", "520"), (run.Text($"{Canvas}/Totals/TotalScoreBox/TotalScore"), run.Text($"{Canvas}/Totals/TotalBulletsBox/TotalBullets")));

        // The 500 coins left are too few for this pack, so the score must stay as it is and the
        // message must show, then clear within 2.1 seconds.
        run.Click($"{Canvas}/BulletsPanel/Pack3/btnBuy4000").Frames(1);
        Assert.True(run.Active($"{Canvas}/noCoin/Message"));
        Assert.Equal(500, run.Pref("score"));
        run.Seconds(2.1f);
        Assert.False(run.Active($"{Canvas}/noCoin/Message"));
        Assert.Equal(0, run.Errors);
    }

    [Theory]
    [InlineData("btnShopCoins", "CoinPanel")]
    [InlineData("btnShopDiamonds", "DiamondPanel")]
    [InlineData("btnShopBullets", "BulletsPanel")]
    [InlineData("btnShopMissiles", "MissilesPanel")]
    [InlineData("btnMissions", "Missions1")]
    [InlineData("btnSettings", "settingPanel")]
    [InlineData("btnExit", "ExitPanel")]
    public void Every_panel_opens_from_the_menu_takes_the_keys_and_escape_closes_it(string button, string panel)
    {
        var run = Menu().Frames(1);
        var events = UiEventSystem.For(run.Runtime);

        run.Click($"{Canvas}/pnMainMenu/{button}").Frames(1);
        Assert.True(run.Active($"{Canvas}/{panel}"));
        // The menu stays visible behind a panel, so its buttons have to be switched off to keep
        // clicks and key moves out of it.
        Assert.False(run.Object($"{Canvas}/pnMainMenu/btnPlay").GetComponent<Button>()!.Interactable);
        for (var i = 0; i < 4; i++)
        {
            // Moves right, down, right, down; after each step the selection must still be inside
            // the open panel.
            events.Navigate(i % 2 == 0 ? System.Numerics.Vector2.UnitX : -System.Numerics.Vector2.UnitY);
            Assert.StartsWith($"{Canvas}/{panel}/", events.Selected!.SceneObject.Path);
        }
        Press(run, Key.Escape);

        Assert.False(run.Active($"{Canvas}/{panel}"));
        Assert.True(run.Active($"{Canvas}/pnMainMenu"));
        Assert.True(run.Object($"{Canvas}/pnMainMenu/btnPlay").GetComponent<Button>()!.Interactable);
        // The settings panel sets the time scale to 0 when it opens, so closing has to restore it
        // or the menu would stand still.
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Escape_on_the_menu_asks_to_quit_and_the_keyboard_alone_reaches_the_aircraft_and_level_selection()
    {
        var run = Menu().Frames(1);
        Press(run, Key.Escape);
        Assert.True(run.Active($"{Canvas}/ExitPanel"));
        // This closes the exit panel again; while it was open, the keys below would move within it
        // and not reach btnPlay.
        Press(run, Key.Escape);

        Press(run, Key.Down);
        Assert.Equal($"{Canvas}/pnMainMenu/btnPlay", UiEventSystem.For(run.Runtime).Selected!.SceneObject.Path);
        Press(run, Key.Enter);
        Assert.True(run.Active($"{Canvas}/JetSelection/PlayButton"));
        Assert.False(run.Active($"{Canvas}/pnMainMenu"));

        run.Click($"{Canvas}/JetSelection/btnNextJet").Frames(1);
        // The second jet replaces the first on the turntable, and the info panel changes with it.
        Assert.Equal((false, true, true), (run.Active("Turntable/Plane1"), run.Active("Turntable/Plane2"), run.Active($"{Canvas}/JetSelection/InfoPanel2")));

        run.Click($"{Canvas}/JetSelection/PlayButton");
        Assert.True(run.Stepper.RunUntil(() => run.Scene == "LevelSelection", 2.2f));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Switching_the_sound_off_stops_the_menu_music_for_the_next_visit_too()
    {
        // The setting is static and outlives the run. The finally block restores it even when an
        // assertion throws, so that later tests don't inherit a silent menu.
        var saved = Game.Flight.ControlSettings.SoundOn;
        try
        {
            Game.Flight.ControlSettings.SoundOn = true;
            var run = Menu().Frames(1);
            Assert.True(run.Active("Music"));

            run.Click($"{Canvas}/pnMainMenu/btnSettings").Click($"{Canvas}/settingPanel/btnSoundOff").Frames(1);
            Assert.False(run.Active("Music"));
            // Loading the scene again in the same run builds a new Music object, which must come
            // up inactive from the setting alone.
            run.Stepper.Load("MainMenu");

            Assert.False(run.Active("Music"));
        }
        finally
        {
            Game.Flight.ControlSettings.SoundOn = saved;
        }
    }

    [Theory]
    [InlineData("pnMainMenu")]
    [InlineData("JetSelection")]
    [InlineData("Missions1")]
    [InlineData("Missions2")]
    [InlineData("DiamondPanel")]
    [InlineData("CoinPanel")]
    [InlineData("settingPanel")]
    [InlineData("ExitPanel")]
    public void Every_button_of_a_panel_is_on_screen_and_clear_of_the_others(string panel)
    {
        var run = Menu().Frames(1);
        // The panel is switched on directly, without its menu button. PlayButton has an active
        // flag of its own, so it is switched on too and is measured with the rest of JetSelection.
        run.Object($"{Canvas}/{panel}").SetActive(true);
        run.Object($"{Canvas}/JetSelection/PlayButton").SetActive(true);

        var buttons = run.Object($"{Canvas}/{panel}").GetComponentsInChildren<Button>().Select(b => Layout.BoxOf(b.SceneObject)).ToArray();

        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(Layout.Screen.Contains(b)));
        for (var i = 0; i < buttons.Length; i++)
        {
            // Starting at i + 1 compares each pair once and no button with itself; four buttons
            // give six comparisons.
            for (var j = i + 1; j < buttons.Length; j++) Assert.False(buttons[i].Overlaps(buttons[j]), $"buttons {i} and {j} of {panel} overlap");
        }
    }

    /// <summary>The menu of a run that is past its first menu: the rewards sign-in and the privacy notice stay shut.</summary>
    internal static GameRun Menu(params (string Key, int Value)[] prefs)
    {
        // Both flags are static and keep their values between runs, so they are set on every call,
        // and before the scene starts.
        AdMore.onceGame = false;
        Splansh2024.isNoFirst = true;
        return GameRun.Start("MainMenu", prefs: prefs);
    }

    /// <summary>
    /// Takes two frames, so the key is already up when the next press begins.
    /// </summary>
    private static void Press(GameRun run, Key key)
    {
        run.Runtime.Input.SetKey(key, true);
        run.Frames(1);
        run.Runtime.Input.SetKey(key, false);
        run.Frames(1);
    }
}
