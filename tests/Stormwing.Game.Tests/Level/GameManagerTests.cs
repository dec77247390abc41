/*
 * Checks how GameManager carries the play scene from start through win, loss, pause and reward
 * buttons to the next scene. PlayScene.Start builds the scene, with an optional callback to change
 * it and stored preferences to begin from; a test then calls the manager's methods as the buttons
 * would, and reads back preferences, panels, log lines, time scale and audio state. Winning only
 * raises levelUnlock, while btn_Next moves level on, so the two are tested apart. Time.Scale,
 * Audio and ControlSettings are static, so a test that depends on one of them sets it or starts
 * the scene first.
 */
using Stormwing.Engine.Audio;
using Stormwing.Engine;
using Stormwing.Engine.Platform;
using Stormwing.Game.Flight;
using Stormwing.Game.Level;

namespace Stormwing.Game.Tests.Level;

public class GameManagerTests
{
    [Fact]
    public void Starting_the_scene_runs_time_unpauses_audio_and_hides_the_wait_panel()
    {
        // Paused audio, stopped time and a missing levelManager are the opposite of what is
        // asserted below, so each assertion proves that starting the scene made the change.
        Audio.PauseAll();
        var scene = PlayScene.Start(s =>
        {
            s.Manager.levelManager = null;
            s.Runtime.Time.Scale = 0f;
        });

        Assert.Same(scene.Manager, GameManager.instance);
        Assert.Equal(1f, Time.Scale);
        Assert.False(Audio.IsPaused);
        Assert.False(scene.Active("pnPleaseWait"));
        // The reference was cleared before the start, so the manager must have found the level
        // setup in the scene itself.
        Assert.Same(scene.Setup, scene.Manager.levelManager);
    }

    /// <summary>
    /// The unlock rises only when the level won is the highest one open: 5 of 5 gives 6, but 3 of 5
    /// stays 5. It stops at 24, the last level.
    /// </summary>
    [Theory]
    // level, levelUnlock before, levelUnlock after the win
    [InlineData(5, 5, 6)]
    [InlineData(3, 5, 5)]
    [InlineData(23, 23, 24)]
    [InlineData(24, 24, 24)]
    public void Winning_the_highest_unlocked_level_unlocks_the_next(int level, int unlocked, int expected)
    {
        var scene = PlayScene.Start(prefs: [("level", level), ("levelUnlock", unlocked)]);

        scene.Manager.LevelComplete();

        Assert.Equal(expected, scene.Pref("levelUnlock"));
        // The win leaves the current level alone; only Next advances it.
        Assert.Equal(level, scene.Pref("level"));
        Assert.True(scene.Active("pnLevelComplete"));
        Assert.False(scene.Active("pnGamePlay"));
        Assert.Equal(0, scene.Errors);
    }

    [Theory]
    [InlineData(24, true)]
    [InlineData(23, false)]
    [InlineData(1, false)]
    public void The_last_level_shows_the_campaign_complete_heading_without_Next(int level, bool last)
    {
        var scene = PlayScene.Start(prefs: [("level", level)]);

        scene.Manager.LevelComplete();

        Assert.Equal(last, scene.Active("pnLevelComplete/GameComp"));
        Assert.Equal(!last, scene.Active("pnLevelComplete/levelComp"));
        Assert.Equal(!last, scene.Active("pnLevelComplete/nextButton"));
    }

    [Fact]
    public void A_win_logs_once_clears_the_skip_flag_and_pauses_audio_two_seconds_later()
    {
        var scene = PlayScene.Start(prefs: [("LevelCompleteAdsOff", 1)]);
        // Makes sure that the pause seen later comes from the win and not from the start.
        Audio.UnpauseAll();

        scene.Manager.LevelComplete();
        // The second call must return before its first log line, or "Level Complete Fun" would
        // appear twice in the list below.
        scene.Manager.LevelComplete();
        scene.Seconds(1.9f);
        // The two checks, at 1.9 and 2.1 seconds, bracket the delay of two seconds.
        Assert.False(Audio.IsPaused);
        scene.Seconds(0.2f);

        Assert.True(Audio.IsPaused);
        Assert.Equal(0, scene.Pref("LevelCompleteAdsOff"));
        Assert.Equal(["Level Complete Fun", "Level Complete"], scene.Runtime.Log.Lines.Select(l => l.Text).Where(t => t.StartsWith("Level", StringComparison.Ordinal)));
        // Only the audio stops after a win; game time keeps running.
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void A_loss_first_absorbs_the_win()
    {
        var scene = PlayScene.Start(prefs: [("level", 4), ("levelUnlock", 4)]);

        scene.Manager.GameOver();
        // A win after a loss still writes its first log line and then stops, before the unlock,
        // the panel and the second line. The repeated GameOver writes nothing.
        scene.Manager.LevelComplete();
        scene.Manager.GameOver();
        scene.Seconds(3f);

        Assert.True(scene.Active("pnGameOver"));
        Assert.False(scene.Active("pnLevelComplete"));
        Assert.Equal(4, scene.Pref("levelUnlock"));
        Assert.Equal(["Game Over Fun", "Level Complete Fun"], scene.Runtime.Log.Lines.Select(l => l.Text).Where(t => t.Contains("Fun", StringComparison.Ordinal)));
        // Logged has to match a whole line here, because "Level Complete Fun" is in the log and
        // contains this text.
        Assert.False(scene.Logged("Level Complete"));
    }

    [Fact]
    public void A_win_first_absorbs_the_loss()
    {
        var scene = PlayScene.Start();

        scene.Manager.LevelComplete();
        scene.Manager.GameOver();
        scene.Seconds(1f);

        Assert.True(scene.Active("pnLevelComplete"));
        Assert.False(scene.Active("pnGameOver"));
        // Both flags are set by the end, even though the game over panel never showed.
        Assert.True(scene.Manager.isOver && scene.Manager.isCompleted);
    }

    /// <summary>
    /// The flag is named after the level reached, not the one just finished: 9 becomes 10 and sets
    /// level10. Level 24 has no successor, so it stays and sets its own flag.
    /// </summary>
    [Theory]
    // level before Next, level after, the group flag set (or none)
    [InlineData(9, 10, "level10")]
    [InlineData(15, 16, "level16")]
    [InlineData(16, 17, null)]
    [InlineData(17, 18, "level18")]
    [InlineData(8, 9, null)]
    [InlineData(1, 2, null)]
    [InlineData(24, 24, "level24")]
    public void Next_advances_the_level_sets_its_group_flag_and_goes_to_the_main_menu(int level, int next, string? flag)
    {
        var scene = PlayScene.Start(prefs: [("level", level)]);

        scene.Manager.btn_Next();
        scene.Frames(1);

        Assert.Equal(next, scene.Pref("level"));
        // Keeps keys such as level10 and drops level and levelUnlock. The length test must come
        // before the index, since "level" itself has no character at position 5.
        var flags = scene.Runtime.Prefs.Entries.Where(e => e.Key.StartsWith("level", StringComparison.Ordinal) && e.Key.Length > 5 && char.IsDigit(e.Key[5]));
        // The whole set is compared, so a stray flag fails the test as well as a missing one.
        Assert.Equal(flag is null ? [] : [KeyValuePair.Create(flag, 1)], flags.Select(e => KeyValuePair.Create(e.Key, e.Value.Int)));
        Assert.Equal("MainMenu", scene.ActiveScene);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void Without_a_level_set_up_the_win_and_Next_skip_only_the_steps_that_count_levels()
    {
        var scene = PlayScene.Start(s =>
        {
            s.Manager.levelManager = null;
            // Clearing the reference is not enough, because the manager looks for a setup when the
            // scene starts. The object has to be gone by then.
            s.Setup.SceneObject.DestroyNow();
        }, prefs: [("level", 12), ("levelUnlock", 12)]);

        scene.Manager.LevelComplete();
        // With a setup present this win would have raised the value to 13.
        Assert.Equal(12, scene.Pref("levelUnlock"));
        Assert.True(scene.Active("pnLevelComplete/levelComp") && scene.Active("pnLevelComplete/nextButton"));
        Assert.False(scene.Active("pnLevelComplete/GameComp"));

        scene.Manager.btn_Next();
        scene.Frames(1);
        Assert.Equal(12, scene.Pref("level"));
        // The flag comes from the stored level, which Next could not advance here.
        Assert.Equal(1, scene.Pref("level12"));
        Assert.Equal("MainMenu", scene.ActiveScene);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void Replay_goes_through_the_loading_scene()
    {
        var scene = PlayScene.Start(prefs: [("level", 6)]);

        scene.Manager.btn_Replay();
        scene.Frames(1);

        Assert.Equal("LoadingScene", scene.ActiveScene);
        Assert.Equal(6, scene.Pref("level"));
    }

    [Fact]
    public void Main_menu_from_the_pause_panel_restarts_time_and_leaves_half_a_second_later()
    {
        var scene = PlayScene.Start();
        scene.Manager.btn_pause();
        scene.Seconds(1f);
        Assert.Equal(0f, Time.Scale);

        scene.Manager.btn_MainMenu();
        Assert.Equal(1f, Time.Scale);
        scene.Seconds(0.45f);
        // The scene is still there after 0.45 seconds and gone after 0.55, which brackets the half
        // second.
        Assert.Equal(PlayScene.Name, scene.ActiveScene);
        scene.Seconds(0.1f);

        Assert.Equal("MainMenu", scene.ActiveScene);
        Assert.Equal(0, scene.Errors);
    }

    /// <summary>
    /// Columns are a name for failure messages, the presses, the expected time scale, and the
    /// panels that must be on and off. Closing settings or the exit panel gives back the earlier
    /// state: time runs again from play, but stays at 0 when the pause panel was open underneath.
    /// </summary>
    public static TheoryData<string, Action<GameManager>, float, string[], string[]> Panels => new()
    {
        { "pause", m => m.btn_pause(), 0f, ["pnPause"], ["pnGamePlay"] },
        { "resume", m => { m.btn_pause(); m.btn_resume(); }, 1f, ["pnGamePlay"], ["pnPause"] },
        { "settings", m => m.SettingOn(), 0f, ["settingPanel"], [] },
        { "settings back", m => { m.SettingOn(); m.SetingBack(); }, 1f, [], ["settingPanel"] },
        { "exit", m => m.ExitPanelOn(), 0f, ["ExitPanel"], [] },
        { "exit no", m => { m.ExitPanelOn(); m.ExitNo(); }, 1f, [], ["ExitPanel"] },
        { "settings back to the pause panel", m => { m.btn_pause(); m.SettingOn(); m.SetingBack(); }, 0f, ["pnPause"], ["settingPanel", "pnGamePlay"] },
        { "exit no back to the pause panel", m => { m.btn_pause(); m.ExitPanelOn(); m.ExitNo(); }, 0f, ["pnPause"], ["ExitPanel", "pnGamePlay"] },
        { "sound off", m => m.SoundOff(), 1f, [], ["Music"] },
        { "sound on", m => { m.SoundOff(); m.SoundOn(); }, 1f, ["Music"], [] },
        { "notices", m => m.AdsNotAvai(), 1f, [], ["AdsNotAvailable", "InternetNotAvailable"] },
        { "more fun", m => m.btn_moreFun(), 1f, ["pnGamePlay", "Music"], [] },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Panel_buttons_set_the_time_scale_and_show_their_panels(string button, Action<GameManager> press, float scale, string[] shown, string[] hidden)
    {
        var scene = PlayScene.Start();

        press(scene.Manager);

        // Assert.True is used because it takes a message, which names the failing row.
        Assert.True(scale == Time.Scale, button);
        Assert.All(shown, p => Assert.True(scene.Active(p), p));
        Assert.All(hidden, p => Assert.False(scene.Active(p), p));
        Assert.Equal(0, scene.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sound_choice_outlives_the_scene_that_made_it(bool on)
    {
        var scene = PlayScene.Start();
        scene.Manager.SoundOff();
        if (on) scene.Manager.SoundOn();

        // Loading the scene again builds new objects, so Music can be off only if the choice was
        // kept outside the scene.
        scene.Stepper.Load(PlayScene.Name);

        Assert.Equal(on, scene.Active("Music"));
        Assert.Equal(on, ControlSettings.SoundOn);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void Exit_yes_quits_the_application()
    {
        var scene = PlayScene.Start();

        scene.Manager.ExitYes();

        // The recording host only notes the request, so the test process lives on to check it.
        Assert.True(((RecordingApplicationHost)scene.Runtime.Application).QuitRequested);
    }

    /// <summary>
    /// The watch and skip buttons store a flag of 1 and grant nothing yet: asking for 40 bullets
    /// stores 1, not 40. The Give methods add to the total: 250 + 1000 = 1250 and 10 + 300 = 310.
    /// </summary>
    public static TheoryData<string, Action<GameManager>, (string Key, int Value)[]> Rewards => new()
    {
        { "coins", m => m.WatchAddforCoin(), [("WatchaddCoin", 1)] },
        { "bullets", m => m.WatchAddforBullets(40), [("GiveBullets", 1)] },
        { "skip", m => m.LevelSkip(), [("SkipLevel", 1), ("LevelCompleteAdsOff", 1)] },
        { "grant coins", m => m.GiveCoin(), [("score", 1250)] },
        { "grant bullets", m => m.GiveBullets(300), [("Bullets", 310)] },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Reward_buttons_store_their_pending_flags_or_grants(string button, Action<GameManager> press, (string Key, int Value)[] stored)
    {
        var scene = PlayScene.Start(prefs: [("score", 250), ("Bullets", 10)]);

        press(scene.Manager);

        Assert.All(stored, s => Assert.True(s.Value == scene.Pref(s.Key), $"{button}: {s.Key}"));
        // Skipping a level only leaves flags behind; it must not count as a win.
        Assert.False(scene.Manager.isCompleted);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void Granted_bullets_are_remembered_as_the_new_total()
    {
        var scene = PlayScene.Start(prefs: [("Bullets", 10)]);

        scene.Manager.GiveBullets(500);

        Assert.Equal(510, scene.Manager.Bullets);
    }
}
