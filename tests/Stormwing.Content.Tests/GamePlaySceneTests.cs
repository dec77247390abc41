/*
 * Plays the real GamePlay scene through GameRun and checks it from the outside: which objects are
 * active, what the HUD and result panels say, and what is left in the preferences. Most tests
 * store a level, start the scene, step a frame so that the displays fill, then click buttons, deal
 * damage or call GameManager directly before looking again. Object paths are the contract here, so
 * renaming a panel, button or level object breaks these tests. Time.Scale and the instance fields
 * are static and are read as the running scene left them.
 */
using Stormwing.Content.Levels;
using Stormwing.Engine;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;
using Stormwing.Game.Combat;
using Stormwing.Game.Level;

namespace Stormwing.Content.Tests;

public class GamePlaySceneTests
{
    /// <summary>
    /// Serves both as the path of the HUD panel itself and as the prefix for everything on it.
    /// </summary>
    private const string Hud = "GameCanvas/pnGamePlay";

    [Theory]
    // level, aircraft, companion, environment, with the reload object
    [InlineData(1, "MissilePlayer", "MissilePlayerThings", 3, false)]
    [InlineData(8, "MissilePlayer", "MissilePlayerThings", 3, false)]
    [InlineData(9, "BulletPlayer", "BulletPlayerThing", 2, true)]
    [InlineData(17, "BulletPlayer", "BulletPlayerThing", 1, true)]
    [InlineData(18, "MissilePlayer", "MissilePlayerThings", 1, false)]
    [InlineData(24, "MissilePlayer", "MissilePlayerThings", 1, false)]
    public void The_stored_level_is_built_as_the_table_says(int level, string aircraft, string companion, int environment, bool reload)
    {
        // No frame is stepped yet, so the checks down to the spawn position see the scene just as
        // it was loaded.
        var run = GameRun.Play(level);
        var plan = LevelTable.For(level);

        Assert.True(run.Active(aircraft) && run.Active(companion));
        // Only one of the two jets may be active; the other must still exist, since Active throws
        // on a missing object.
        Assert.False(run.Active(aircraft == "MissilePlayer" ? "BulletPlayer" : "MissilePlayer"));
        Assert.Equal(reload, run.Active("Reload"));
        // Both loops walk the full set, so a second environment or level left switched on fails as
        // surely as the right one being off.
        for (var e = 1; e <= 3; e++) Assert.Equal(e == environment, run.Active($"Environment{e}"));
        for (var n = 1; n <= 24; n++) Assert.Equal(n == level, run.Active($"Levels/Level{n}"));
        // An exact comparison, which holds only before the first frame; after that the jet has
        // begun to fly.
        Assert.Equal(run.Object($"PlayerSpawns/Spawn{level}").Transform.Position, run.Object(aircraft).Transform.Position);

        run.Frames(1);
        Assert.Equal(plan.Enemies, run.Enemies().Length);
        // Turrets carry the same tag as ground targets, so the search returns both kinds together.
        Assert.Equal(plan.GroundTargets + plan.Turrets, run.GroundTargets().Length);
        // The first figure counts the enemies left and the second the total, so they are equal at
        // the start.
        Assert.Equal($"{plan.TotalEnemies}/{plan.TotalEnemies}", run.Text($"{Hud}/Enemies/finalEnemyShowText"));
        Assert.Equal(plan.TimeLimit.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Text($"{Hud}/Time/TimerText"));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void At_the_start_only_the_hud_shows_with_the_fresh_purse()
    {
        // The stored 7 diamonds do not survive the start: the scene puts a fresh amount in their
        // place, while the score of 4321 is kept.
        var run = GameRun.Start("GamePlay", 1, ("level", 2), ("score", 4321), ("diamond", 7)).Frames(1);

        Assert.True(run.Active(Hud));
        Assert.All(["pnPause", "settingPanel", "ExitPanel", "pnLevelComplete", "pnGameOver", "pnPleaseWait", "AdsNotAvailable", "InternetNotAvailable"],
            p => Assert.False(run.Active("GameCanvas/" + p), p));
        Assert.Equal("4321", run.Text($"{Hud}/Coins/scores"));
        // The amount varies, so the text is compared with what is now stored and the range is
        // checked apart.
        Assert.Equal(run.Pref("diamond").ToString(System.Globalization.CultureInfo.InvariantCulture), run.Text($"{Hud}/Diamonds/DiamondScore"));
        Assert.InRange(run.Pref("diamond"), 500, 1499);
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>
    /// Each row gives the buttons to click in order, the objects then active, the objects then
    /// inactive, and the time scale. The scale stays 0 on every panel reached from the pause and
    /// returns to 1 only with Resume. Opening the settings leaves the pause panel active beneath,
    /// and the sound buttons act by switching the "Music" object.
    /// </summary>
    public static TheoryData<string[], string[], string[], float> Clicks => new()
    {
        { [$"{Hud}/btnPause"], ["GameCanvas/pnPause"], [Hud], 0f },
        { [$"{Hud}/btnPause", "GameCanvas/pnPause/btnResume"], [Hud], ["GameCanvas/pnPause"], 1f },
        { [$"{Hud}/btnPause", "GameCanvas/pnPause/btnSettings"], ["GameCanvas/settingPanel", "GameCanvas/pnPause"], [], 0f },
        { [$"{Hud}/btnPause", "GameCanvas/pnPause/btnSettings", "GameCanvas/settingPanel/btnSoundOff"], ["GameCanvas/settingPanel"], ["Music"], 0f },
        { [$"{Hud}/btnPause", "GameCanvas/pnPause/btnSettings", "GameCanvas/settingPanel/btnSoundOff", "GameCanvas/settingPanel/btnSoundOn"], ["Music"], [], 0f },
        { [$"{Hud}/btnPause", "GameCanvas/pnPause/btnSettings", "GameCanvas/settingPanel/btnBack"], ["GameCanvas/pnPause"], ["GameCanvas/settingPanel"], 0f },
        { [$"{Hud}/btnPause", "GameCanvas/pnPause/btnExit"], ["GameCanvas/ExitPanel"], [], 0f },
        { [$"{Hud}/btnPause", "GameCanvas/pnPause/btnExit", "GameCanvas/ExitPanel/btnNo"], ["GameCanvas/pnPause"], ["GameCanvas/ExitPanel"], 0f },
        { [$"{Hud}/btnChangeView"], [Hud], [], 1f },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Panel_buttons_do_what_they_say(string[] clicks, string[] shown, string[] hidden, float scale)
    {
        var run = GameRun.Play(1).Frames(1);

        // No frame passes between clicks, so each handler must open its panel at once; otherwise
        // the next Click would throw on an inactive button.
        foreach (var path in clicks) run.Click(path);

        Assert.All(shown, p => Assert.True(run.Active(p), p));
        Assert.All(hidden, p => Assert.False(run.Active(p), p));
        Assert.Equal(scale, Time.Scale);
        Assert.Equal(0, run.Errors);
    }

    [Theory]
    // the sound buttons pressed in the settings; which of On and Off then wears the green face
    [InlineData("", "btnSoundOn")]
    [InlineData("btnSoundOff", "btnSoundOff")]
    [InlineData("btnSoundOff btnSoundOn", "btnSoundOn")]
    public void The_sound_choice_in_force_shows_green(string presses, string green)
    {
        var run = GameRun.Play(1).Frames(1);
        run.Click($"{Hud}/btnPause").Click("GameCanvas/pnPause/btnSettings");
        foreach (var name in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries)) run.Click("GameCanvas/settingPanel/" + name);

        foreach (var name in new[] { "btnSoundOn", "btnSoundOff" })
        {
            // Exactly one of the pair may be Primary, so a press has to repaint both buttons, not
            // just the one pressed.
            var kind = name == green ? Content.Ui.UiButtonKind.Primary : Content.Ui.UiButtonKind.Secondary;
            Assert.Equal(Content.Ui.UiStyle.ButtonSprite(kind).Name, run.Object("GameCanvas/settingPanel/" + name).GetComponent<Image>()!.Sprite!.Name);
        }
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Every_button_has_exactly_one_action()
    {
        var run = GameRun.Play(1);
        // The panels are closed at this point, so their buttons are gathered separately below with
        // inactive ones included.
        var buttons = Engine.Scenes.Scene.FindAll<Button>().ToList();
        foreach (var panel in new[] { "pnPause", "settingPanel", "ExitPanel", "pnLevelComplete", "pnGameOver", "AdsNotAvailable", "InternetNotAvailable" })
        {
            buttons.AddRange(run.Object("GameCanvas/" + panel).GetComponentsInChildren<Button>(includeInactive: true));
        }

        // Guards the next check, which would pass without testing anything on an empty list.
        Assert.True(buttons.Count >= 20);
        // No listener would mean a dead button, and two would run an action twice or run two
        // actions on one press.
        Assert.All(buttons, b => Assert.True(b.OnClick.ListenerCount == 1, b.SceneObject.Path));
    }

    [Fact]
    public void Destroying_every_enemy_and_ground_target_wins_the_level_three_seconds_later_and_pays_for_each()
    {
        // The level and the unlock mark are both 4, so a win has to raise the mark to 5. The score
        // starts at 0, which makes the final score equal to the payout.
        var run = GameRun.Start("GamePlay", 1, ("level", 4), ("levelUnlock", 4), ("score", 0)).Frames(1);
        var aircraft = run.Enemies();
        var ground = run.GroundTargets();
        var total = aircraft.Length + ground.Length;
        Assert.Equal(LevelTable.For(4).TotalEnemies, total);
        Assert.NotEmpty(ground);

        // Aircraft die through the damage message, ground targets by having their health set to
        // zero; both routes must count as kills and pay.
        foreach (var enemy in aircraft) CombatMessages.ApplyDamage(enemy, new DamagePackage(1000, null));
        foreach (var target in ground) target.GetComponent<Target>()!.health = 0f;
        run.Frames(2);
        Assert.Equal($"0/{total}", run.Text($"{Hud}/Enemies/finalEnemyShowText"));
        // Each kill pays from 100 to 199, so three kills would bring between 300 and 597.
        Assert.InRange(run.Pref("score"), 100 * total, 199 * total);
        // A ground target lingers a tenth of a second in its blast.
        run.Seconds(0.2f);
        Assert.Empty(run.Enemies());
        // Together with the 0.2 above this makes 2.8 seconds and two frames, still short of three.
        // The next 0.3 carries the run past it.
        run.Seconds(2.6f);
        Assert.False(run.Active("GameCanvas/pnLevelComplete"));
        run.Seconds(0.3f);

        Assert.True(run.Active("GameCanvas/pnLevelComplete/levelComp"));
        Assert.True(run.Active("GameCanvas/pnLevelComplete/nextButton"));
        Assert.False(run.Active(Hud));
        Assert.Equal(5, run.Pref("levelUnlock"));
        Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Text("GameCanvas/pnLevelComplete/Stats/Kills/KilledEnemies1"));
        Assert.Equal(0, run.Errors);
    }

    /// <summary>
    /// Only a death may count. Destroying the object directly bypasses damage, so the enemies left,
    /// the kill count and the score must all stay as they were.
    /// </summary>
    [Fact]
    public void An_enemy_removed_without_dying_is_no_kill_and_pays_nothing()
    {
        var run = GameRun.Start("GamePlay", 1, ("level", 2), ("score", 300)).Frames(1);
        var enemy = run.Enemies()[0];
        var left = EnemyLeft.instance!.myenemiesleft;

        enemy.Destroy();
        // Gives the removal time to take effect, so a reward triggered by it would have shown by
        // now.
        run.Frames(3);

        Assert.False(enemy.IsAlive);
        Assert.Equal(left, EnemyLeft.instance!.myenemiesleft);
        Assert.Equal(300, run.Pref("score"));
        Assert.Equal(0, Statistics.instance!.KillEnemyCount);
        Assert.Equal(0, run.Errors);
    }

    /// <summary>
    /// Changing scene removes living enemies with everything else; a payout tied to their removal
    /// would raise the score above 300.
    /// </summary>
    [Fact]
    public void Leaving_the_scene_is_not_a_kill()
    {
        var run = GameRun.Start("GamePlay", 1, ("level", 5), ("score", 300)).Frames(2);

        run.Click($"{Hud}/btnPause").Click("GameCanvas/pnPause/btnMainMenu").Seconds(0.6f);

        Assert.Equal("MainMenu", run.Scene);
        Assert.Equal(300, run.Pref("score"));
    }

    /// <summary>
    /// Level 24 has no successor, so Next is hidden and the unlock mark stays at 24 instead of
    /// moving to 25.
    /// </summary>
    [Fact]
    public void The_last_level_won_shows_the_campaign_heading_without_Next()
    {
        var run = GameRun.Start("GamePlay", 1, ("level", 24), ("levelUnlock", 24)).Frames(1);

        // Calling the manager directly skips the fight and the three-second wait.
        GameManager.instance!.LevelComplete();
        run.Frames(1);

        Assert.True(run.Active("GameCanvas/pnLevelComplete/GameComp"));
        Assert.False(run.Active("GameCanvas/pnLevelComplete/levelComp"));
        Assert.False(run.Active("GameCanvas/pnLevelComplete/nextButton"));
        Assert.Equal(24, run.Pref("levelUnlock"));
    }

    [Fact]
    public void Next_from_level_9_opens_level_10_and_goes_to_the_main_menu()
    {
        var run = GameRun.Play(9).Frames(1);
        GameManager.instance!.LevelComplete();

        // Comes straight after LevelComplete with no frame between, so the panel and its button
        // must be active as soon as that call returns.
        run.Click("GameCanvas/pnLevelComplete/nextButton").Frames(1);

        Assert.Equal("MainMenu", run.Scene);
        Assert.Equal(10, run.Pref("level"));
        // Besides selecting level 10, Next stores a separate key, "level10", set to 1.
        Assert.Equal(1, run.Pref("level10"));
    }

    [Fact]
    public void Replay_from_the_pause_panel_plays_the_level_again_through_the_loading_scene()
    {
        var run = GameRun.Play(6).Frames(1);

        run.Click($"{Hud}/btnPause").Click("GameCanvas/pnPause/btnReplay").Frames(1);
        Assert.Equal("LoadingScene", run.Scene);
        // Waits for the loading scene to finish, for at most 11 seconds, and returns false if
        // GamePlay has not come back by then.
        Assert.True(run.Stepper.RunUntil(() => run.Scene == "GamePlay", 11f));
        run.Frames(1);

        Assert.True(run.Active("Levels/Level6"));
        Assert.True(run.Active(Hud));
        // The replay was chosen while paused at scale 0, so the new run has to start with time
        // moving again.
        Assert.Equal(1f, Time.Scale);
        // The history proves the route: the loading scene was passed through once, not skipped or
        // repeated.
        Assert.Equal(["GamePlay", "LoadingScene", "GamePlay"], run.Runtime.Scenes.History);
    }

    /// <summary>
    /// The exit is chosen while the time scale is 0 and must still happen. The two steps bracket
    /// the half second: at 0.4 the game scene is still there, at 0.6 it is gone.
    /// </summary>
    [Fact]
    public void Main_menu_from_the_pause_panel_leaves_half_a_second_later()
    {
        var run = GameRun.Play(1).Frames(1);

        run.Click($"{Hud}/btnPause");
        Assert.Equal(0f, Time.Scale);
        run.Click("GameCanvas/pnPause/btnMainMenu").Seconds(0.4f);
        Assert.Equal("GamePlay", run.Scene);
        run.Seconds(0.2f);

        Assert.Equal("MainMenu", run.Scene);
    }

    [Fact]
    public void With_the_default_timer_level_1_is_lost_at_121_seconds()
    {
        var run = GameRun.Play(1);
        // Nobody steers: the jet would fly into a hill long before the time is up.
        run.Object("MissilePlayer").GetComponent<FlightOnHit>()!.Enabled = false;
        // Nobody fights either: the enemies hold their fire, so the run ends on the timer alone.
        foreach (var pilot in run.Object("Levels/Level1").GetComponentsInChildren<Game.Ai.AIController>()) pilot.AttackRate = -1;
        foreach (var gun in run.Object("Levels/Level1").GetComponentsInChildren<Game.Ai.AILook>()) gun.Enabled = false;
        // The figures below hold only for the default limit, so giving level 1 a limit of its own
        // fails here, with a clear cause.
        Assert.Equal(LevelPlan.DefaultTimeLimit, LevelTable.For(1).TimeLimit);

        // Brackets the moment of defeat: still playing at 120.9 seconds, lost by 121.1.
        run.Seconds(120.9f);
        Assert.False(run.Active("GameCanvas/pnGameOver"));
        run.Seconds(0.2f);

        Assert.True(run.Active("GameCanvas/pnGameOver"));
        Assert.True(run.Active("GameCanvas/pnGameOver/btnWatchAdCoins"));
        Assert.True(run.Active("GameCanvas/pnGameOver/btnSkipLevel"));
        Assert.Equal("0", run.Text("GameCanvas/pnGameOver/Stats/Time/TimerText2"));
        // Never touched: the result shows the full health it had from the first frame.
        Assert.Equal("100%", run.Text("GameCanvas/pnGameOver/Stats/Health/HealthText2"));
        // The jet is switched off here, not destroyed, as Active would throw if it were gone.
        // Being shot down does remove it.
        Assert.False(run.Active("MissilePlayer"));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_game_over_panel_asks_for_coins_and_a_level_skip()
    {
        var run = GameRun.Play(1).Frames(1);
        GameManager.instance!.GameOver();

        run.Click("GameCanvas/pnGameOver/btnWatchAdCoins").Click("GameCanvas/pnGameOver/btnSkipLevel");

        // Pref gives int.MinValue for an absent key, so each 1 shows that the click really stored
        // something.
        Assert.Equal((1, 1, 1), (run.Pref("WatchaddCoin"), run.Pref("SkipLevel"), run.Pref("LevelCompleteAdsOff")));
        Assert.Equal(0, run.Errors);
    }

    /// <summary>
    /// As a float, 200 / 3 is about 66.666664, which .NET's default text writes with eight digits.
    /// Rounded to seven it becomes 66.66666, not 66.66667.
    /// </summary>
    [Fact]
    public void Health_of_two_thirds_reads_with_seven_significant_digits()
    {
        var run = GameRun.Play(1).Frames(1);

        Statistics.instance!.Healthh(200f / 3f);

        Assert.Equal("66.66666%", run.Text($"{Hud}/Health/HealthText"));
        // The game over panel is still closed; its text is written along with the HUD's, so it is
        // right whenever the panel opens.
        Assert.Equal("66.66666%", run.Text("GameCanvas/pnGameOver/Stats/Health/HealthText2"));
    }

    [Theory]
    [InlineData(1, "MissilePlayer")]
    [InlineData(9, "BulletPlayer")]
    public void The_health_shown_follows_the_jets_hit_points_from_the_first_frame(int level, string jet)
    {
        var run = GameRun.Play(level).Frames(1);
        Assert.Equal("100%", run.Text($"{Hud}/Health/HealthText"));
        Assert.Equal("100%", run.Text("GameCanvas/pnLevelComplete/Stats/Health/HealthText1"));

        // From 100%, a hit of 25 must read 75% one frame later, both on the HUD and on a result
        // panel not yet shown.
        CombatMessages.ApplyDamage(run.Object(jet), new DamagePackage(25, null));
        run.Frames(1);

        Assert.Equal("75%", run.Text($"{Hud}/Health/HealthText"));
        Assert.Equal("75%", run.Text("GameCanvas/pnGameOver/Stats/Health/HealthText2"));
        Assert.Equal(0, run.Errors);
    }

    [Theory]
    [InlineData(1, "MissilePlayer", "MissileRack")]
    [InlineData(9, "BulletPlayer", "Cannon")]
    public void Each_jet_carries_its_own_weapon_first_and_the_other_second_both_restricted_and_counted(int level, string jet, string first)
    {
        var run = GameRun.Play(level).Frames(1);
        var rack = run.Object(jet).GetComponent<WeaponController>()!;
        var names = rack.WeaponLists.Select(l => l!.Name).ToArray();

        Assert.Equal(first, names[0]);
        // Sorted, so this checks which weapons are carried regardless of order; the line above
        // checks the first slot.
        Assert.Equal(["Cannon", "MissileRack"], names.Order());
        // The exclusive or demands that a launcher be either a minigun or a missile launcher,
        // never both or neither.
        Assert.All(rack.WeaponLists, l => Assert.True(l!.isAmmoRestrict && l.Planes && l.ShowAmmo is not null && (l.Minigun ^ l.MissilePlane)));
        Assert.True(rack.GetCurrentWeapon()!.OnActive);
        Assert.Equal("Player", run.Object(jet).Tag);
        // Both counters are filled from the first frame, whichever weapon is selected.
        Assert.Equal("Ammo :30/470", run.Text($"{Hud}/CannonAmmo/ShowAmmo"));
        Assert.Equal("Ammo :4/48", run.Text($"{Hud}/MissileAmmo/ShowAmmo"));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_switch_button_changes_the_flown_jets_weapon_and_the_reload_button_refills_its_cannon()
    {
        var run = GameRun.Play(9).Frames(1);
        var rack = run.Object("BulletPlayer").GetComponent<WeaponController>()!;
        var cannon = rack.GetCurrentWeapon()!;
        // Run down from 30, so that the reload has something to restore.
        cannon.Ammo = 3;

        Color Card(string counter) => run.Object($"{Hud}/{counter}").GetComponent<Image>()!.Color;
        Assert.Equal((Content.Ui.ActiveWeaponCue.Selected, Content.Ui.ActiveWeaponCue.Other), (Card("CannonAmmo"), Card("MissileAmmo")));

        // The frame lets the two cards take their new colours before they are read.
        run.Click($"{Hud}/btnSwitchWeapon").Frames(1);
        Assert.Equal("MissileRack", rack.GetCurrentWeapon()!.Name);
        Assert.Equal((Content.Ui.ActiveWeaponCue.Other, Content.Ui.ActiveWeaponCue.Selected), (Card("CannonAmmo"), Card("MissileAmmo")));
        // Pressed while the missile rack is selected: the button must refill the cannon itself,
        // not whichever weapon is current.
        run.Click($"{Hud}/Reload");

        Assert.Equal(30, cannon.Ammo);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Shooting_down_the_player_loses_the_level_at_once_and_the_game_carries_on_without_its_jet()
    {
        var run = GameRun.Start("GamePlay", 1, ("level", 3), ("score", 50)).Frames(1);

        // A hit of 100 takes all the health at once and names an enemy as the attacker.
        CombatMessages.ApplyDamage(run.Object("MissilePlayer"), new DamagePackage(100, run.Enemies()[0]));
        // Runs on long after the jet is gone, so code still reaching for it would show up in the
        // error count.
        run.Frames(120);

        Assert.True(run.Active("GameCanvas/pnGameOver"));
        // Find also sees inactive objects, so null means the jet was destroyed and not merely
        // hidden.
        Assert.Null(run.Find("MissilePlayer"));
        Assert.Equal("0%", run.Text("GameCanvas/pnGameOver/Stats/Health/HealthText2"));
        Assert.Equal(50, run.Pref("score"));
        Assert.Equal(0, run.Errors);
    }
}
