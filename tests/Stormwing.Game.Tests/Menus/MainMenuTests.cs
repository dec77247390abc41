/*
 * Covers the main menu: the visit count, the choice of aircraft, the shop panes, the panels that
 * stop time, and sound. The Menu helper builds a menu with its panels, loads it and hands back the
 * world together with a function that returns the current menu object. Tests reload the scene to
 * see what outlasts it, such as the aircraft count and the sound setting, and what starts afresh.
 */
using Stormwing.Engine;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Game.Menus;

namespace Stormwing.Game.Tests.Menus;

public class MainMenuTests
{
    [Fact]
    public void Every_start_counts_a_visit_and_the_eighth_count_says_in_rateus()
    {
        var world = Menu(out _);
        // Menu has already loaded the scene once, raising the first-run value of 1 to 2. The loop
        // therefore begins with visit 2, and eight starts end at 9.
        var counts = new List<int> { world.Pref("rateUs") };

        for (var visit = 2; visit <= 8; visit++)
        {
            world.Load("MainMenu");
            counts.Add(world.Pref("rateUs"));
        }

        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9], counts);
        Assert.Equal(1, world.Count("in rateus"));
        var lines = world.Lines();
        // Checks the order as well as the presence of the message: it must come directly after the
        // first logged "8".
        Assert.Equal("in rateus", lines[lines.IndexOf("8") + 1]);
        // Every profile key is written by the save.
        Assert.Equal(1, world.Pref("control"));
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// A fresh run starts at aircraft 1. A step that is too large stops at the end instead of being
    /// refused or wrapping round: 5 forward gives 3, and 1 forward then 4 back gives 1.
    /// </summary>
    [Theory]
    // steps (+ forward, − back) from a fresh run, the aircraft shown after them
    [InlineData(new[] { 1 }, 2)]
    [InlineData(new[] { 1, 1, 1 }, 3)]
    [InlineData(new[] { -1 }, 1)]
    [InlineData(new[] { 1, 1, -1 }, 2)]
    [InlineData(new[] { 5 }, 3)]
    [InlineData(new[] { 1, -4 }, 1)]
    public void The_aircraft_steps_stop_at_both_ends(int[] steps, int shown)
    {
        var world = Menu(out var menu);

        foreach (var step in steps)
        {
            // The sign picks the method, and both methods take a positive number of steps.
            if (step > 0) menu().ForwarePlaneCheck(step);
            else menu().BackwardPlaneCheck(-step);
        }

        Assert.Equal(shown, MainMenuUI.numbers);
        Assert.Equal(Aircraft(shown), ShownAircraft(world));
    }

    [Fact]
    public void Coming_back_shows_the_first_aircraft_while_the_steps_go_on_from_the_last_count()
    {
        var world = Menu(out var menu);
        menu().ForwarePlaneCheck(1);
        menu().ForwarePlaneCheck(1);

        world.Load("LevelSelection").Load("MainMenu");
        Assert.Equal(Aircraft(1), ShownAircraft(world));
        // The count was left at 3 before the reload, so one step back gives aircraft 2, although
        // aircraft 1 was on show.
        menu().BackwardPlaneCheck(1);

        Assert.Equal(Aircraft(2), ShownAircraft(world));
        // The count is logged before the first aircraft holds it.
        menu().BackwardPlaneCheck(3);
        // The count stood at 2, and three steps back make -1. That raw value is the last line
        // logged, before the lower end is applied.
        Assert.Equal("-1", world.Lines()[^1]);
    }

    [Fact]
    public void A_shop_pane_hides_the_pad_and_missions_and_back_restores_the_menu()
    {
        var world = Menu(out var menu);
        // Missions2 is hidden by default, so it is switched on first; otherwise the check that the
        // pane hides it would prove nothing.
        menu().Missions2!.SetActive(true);

        menu().Missiles_Pane();
        Assert.Equal([false, false, false, true, true, false], Shown(menu(), m => [m.BulletsPanel, m.DiamondPanel, m.CoinPanel, m.MissilesPanel, m.MainMenuPanel, m.TrackPad]));
        Assert.False(menu().Missions2!.ActiveSelf);

        menu().JetSelec();
        menu().PlayButton!.SetActive(true);
        menu().BacktoMenu();
        // The play button, switched on just above, and the jet selection both have to go, while
        // the track pad that the pane had hidden comes back.
        Assert.Equal([false, false, true, true, false, false], Shown(menu(), m => [m.MissilesPanel, m.JetSelection, m.MainMenuPanel, m.TrackPad, m.PlayButton, m.Missions1]));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_settings_and_exit_panels_stop_time_and_play_leaves_for_level_selection_2_s_later()
    {
        var world = Menu(out var menu);

        menu().SettingOn();
        Assert.Equal((0f, true), (Time.Scale, menu().settingPanel!.ActiveSelf));
        // The settings are closed before the exit panel opens, so the second zero time scale
        // follows from ExitPanelOn.
        menu().SetingBack();
        menu().ExitPanelOn();
        Assert.Equal((0f, true), (Time.Scale, menu().ExitPanel!.ActiveSelf));
        menu().ExitNo();
        Assert.Equal(1f, Time.Scale);

        menu().btn_Play();
        Assert.Equal(1, menu().srcBtnClick!.PlayCount);
        Assert.InRange(world.SecondsUntil("LevelSelection", 3f), 1.99f, 2.1f);
    }

    [Fact]
    public void The_menu_runs_time_unpauses_audio_and_its_music_follows_the_sound_setting()
    {
        // Audio is paused and, through the argument below, the time scale is 0 before the menu
        // starts, as if a paused level had been left. Both checks then depend on what the menu
        // does at its start.
        Audio.PauseAll();
        var world = Menu(out var menu, timeScale: 0f);
        Assert.Equal(1f, Time.Scale);
        Assert.False(Audio.IsPaused);

        menu().SoundOff();
        // The reload builds a new Music object that is active, so finding it inactive shows that
        // the setting outlived the scene and was applied again.
        world.Load("LevelSelection").Load("MainMenu");
        Assert.False(menu().Music!.ActiveSelf);
        menu().SoundOn();
        Assert.True(menu().Music!.ActiveSelf);
    }

    /// <summary>
    /// The menu comes as a function because each load creates a new one. A stored reference would
    /// still point at the old scene's object after world.Load.
    /// </summary>
    private static MenuWorld Menu(out Func<MainMenuUI> menu, float timeScale = 1f)
    {
        // The sound setting is reached through the class and outlives a scene, so it is put back
        // to on before the menu is built.
        Game.Flight.ControlSettings.SoundOn = true;
        var world = MenuWorld.With().Build("MainMenu", () =>
        {
            // Set inside the build delegate, so the value is in place at each load of the menu,
            // before the component exists.
            Engine.Runtime.Current.Time.Scale = timeScale;
            new SceneObject("Menu").AddComponent<MainMenuUI>(m =>
            {
                m.MainMenuPanel = new SceneObject("MainMenuPanel");
                (m.BulletsPanel, m.DiamondPanel, m.CoinPanel, m.MissilesPanel) =
                    (MenuWorld.Hidden("BulletsPanel"), MenuWorld.Hidden("DiamondPanel"), MenuWorld.Hidden("CoinPanel"), MenuWorld.Hidden("MissilesPanel"));
                m.JetSelection = MenuWorld.Hidden("JetSelection");
                (m.Missions1, m.Missions2, m.Missions3) = (MenuWorld.Hidden("Missions1"), MenuWorld.Hidden("Missions2"), MenuWorld.Hidden("Missions3"));
                m.TrackPad = new SceneObject("TrackPad");
                (m.settingPanel, m.ExitPanel) = (MenuWorld.Hidden("settingPanel"), MenuWorld.Hidden("ExitPanel"));
                (m.Plane1, m.Plane2, m.Plane3) = (MenuWorld.Hidden("Plane1"), MenuWorld.Hidden("Plane2"), MenuWorld.Hidden("Plane3"));
                (m.InfoPanel1, m.InfoPanel2, m.InfoPanel3) = (MenuWorld.Hidden("InfoPanel1"), new SceneObject("InfoPanel2"), MenuWorld.Hidden("InfoPanel3"));
                (m.BlackHole1, m.BlackHole2, m.BlackHole3) = (MenuWorld.Hidden("BlackHole1"), MenuWorld.Hidden("BlackHole2"), MenuWorld.Hidden("BlackHole3"));
                m.whiteHole1 = MenuWorld.Hidden("whiteHole1");
                m.PlayButton = MenuWorld.Hidden("PlayButton");
                m.Music = new SceneObject("Music");
                // Only the clip is supplied here. The srcBtnClick source that a test reads its
                // play count from is not set by this builder.
                m.BtnClickClip = new AudioClip("click", 8000, new float[80]);
            });
        });
        world.Load("MainMenu");
        menu = () => MainMenuUI.instance!;
        return world;
    }

    /// <summary>
    /// Three groups of three flags for the planes, black holes and information panels, so
    /// Aircraft(2) is false, true, false three times over. ShownAircraft must list its objects in
    /// this same order.
    /// </summary>
    private static bool[] Aircraft(int n) => [n == 1, n == 2, n == 3, n == 1, n == 2, n == 3, n == 1, n == 2, n == 3];

    private static bool[] ShownAircraft(MenuWorld world)
    {
        var m = MainMenuUI.instance!;
        return Shown(m, x => [x.Plane1, x.Plane2, x.Plane3, x.BlackHole1, x.BlackHole2, x.BlackHole3, x.InfoPanel1, x.InfoPanel2, x.InfoPanel3]);
    }

    private static bool[] Shown(MainMenuUI menu, Func<MainMenuUI, SceneObject?[]> pick) => pick(menu).Select(o => o!.ActiveSelf).ToArray();
}
