/*
 * Drives the controls dialog by clicking through the real menus, from the paused game and from the
 * main menu, and reads the outcome from captions, ControlSettings and the jet's controller. Open
 * does the clicks for the in-game route and leaves the game paused with the dialog showing.
 * ControlSettings is static and the tests change it, so the constructor and Dispose reset it
 * around each one.
 */
using Stormwing.Content.Ui;
using Stormwing.Engine.Input;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Tests.Ui;

public sealed class ControlsDialogTests : IDisposable
{
    /// <summary>
    /// Path of the dialog on the game canvas only; the main menu has its own under MenuCanvas.
    /// </summary>
    private const string Dialog = "GameCanvas/" + ControlsDialog.Name;

    public ControlsDialogTests() => ControlSettings.Reset();

    public void Dispose() => ControlSettings.Reset();

    /// <summary>
    /// Also proves that the dialog replaces the settings panel and does not open beside it.
    /// </summary>
    private static GameRun Open()
    {
        var run = GameRun.Play(1).Frames(1);
        run.Click("GameCanvas/pnGamePlay/btnPause").Click("GameCanvas/pnPause/btnSettings").Click("GameCanvas/settingPanel/btnControls");
        Assert.True(run.Active(Dialog));
        Assert.False(run.Active("GameCanvas/settingPanel"));
        return run;
    }

    [Fact]
    public void Steering_cycles_pad_tilt_mouse_and_the_jets_follow_at_once()
    {
        var run = Open();
        var caption = $"{Dialog}/btnSteering/Text";
        Assert.Equal("Touch Pad", run.Text(caption));

        run.Click($"{Dialog}/btnSteering");
        Assert.Equal("Tilt", run.Text(caption));
        // Acceleration is the controller's tilt flag: it goes on with Tilt and off again with
        // Mouse, with no frame stepped between the click and the check.
        Assert.True(run.Object("MissilePlayer").GetComponent<PlayerController>()!.Acceleration);

        run.Click($"{Dialog}/btnSteering");
        Assert.Equal(("Mouse", true, false), (run.Text(caption), ControlSettings.MouseSteering, ControlSettings.TiltSteering));
        Assert.False(run.Object("MissilePlayer").GetComponent<PlayerController>()!.Acceleration);

        // The third click wraps round to Touch Pad. The settings panel has its own steering
        // caption, which must show the choice made in the dialog.
        run.Click($"{Dialog}/btnSteering").Click($"{Dialog}/btnControlsBack");
        Assert.Equal("Touch Pad", run.Text("GameCanvas/settingPanel/btnTiltSteering/Text"));
        Assert.True(run.Active("GameCanvas/settingPanel"));
        // Going back leads to the settings of a paused game, so time must still be stopped.
        Assert.Equal(0f, run.Runtime.Time.Scale);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void A_key_button_takes_the_next_key_and_a_clash_shows_beside_both_actions()
    {
        var run = Open();

        run.Click($"{Dialog}/btnKeySwitchWeapon");
        Assert.Equal("Press a key", run.Text($"{Dialog}/btnKeySwitchWeapon/Text"));
        // The button is now waiting for a key, so this press is taken as the new binding.
        Press(run, Key.Space);

        Assert.Equal(Key.Space, ControlSettings.KeyFor(ControlAction.SwitchWeapon));
        Assert.Equal("Space", run.Text($"{Dialog}/btnKeySwitchWeapon/Text"));
        // Space is also the Fire key, and the clash is allowed: both actions keep it and each
        // names the other.
        Assert.Equal("Also Fire", run.Text($"{Dialog}/txtConflictSwitchWeapon"));
        Assert.Equal("Also Weapon", run.Text($"{Dialog}/txtConflictFire"));

        run.Click($"{Dialog}/btnKeyFire");
        // Escape ends the wait without being bound, so Fire keeps Space.
        Press(run, Key.Escape);
        Assert.Equal(Key.Space, ControlSettings.KeyFor(ControlAction.Fire));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_main_menus_settings_open_the_same_dialog_and_come_back_to_the_settings()
    {
        var run = GameRun.Start("MainMenu").Frames(2);
        run.Click("MenuCanvas/pnMainMenu/btnSettings").Click("MenuCanvas/settingPanel/btnFlightControls");
        Assert.True(run.Active("MenuCanvas/" + ControlsDialog.Name));
        Assert.False(run.Active("MenuCanvas/settingPanel"));

        // Two clicks from the reset state go from Touch Pad past Tilt to Mouse, which the settings
        // caption must show after going back.
        run.Click($"MenuCanvas/{ControlsDialog.Name}/btnSteering").Click($"MenuCanvas/{ControlsDialog.Name}/btnSteering");
        run.Click($"MenuCanvas/{ControlsDialog.Name}/btnControlsBack");

        Assert.True(run.Active("MenuCanvas/settingPanel"));
        Assert.Equal("Mouse", run.Text("MenuCanvas/settingPanel/btnTiltSteering/Text"));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_privacy_notice_with_its_account_buttons_can_be_opened_again_from_the_main_menus_settings()
    {
        var run = GameRun.Start("MainMenu").Frames(2);
        run.Click("MenuCanvas/pnMainMenu/btnSettings").Click("MenuCanvas/settingPanel/btnPrivacy");

        Assert.True(run.Active("Splansh2024/policy"));
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Steppers_move_by_a_tenth_and_stop_at_their_ends()
    {
        var run = Open();

        run.Click($"{Dialog}/btnMouseSensitivityUp");
        Assert.Equal("110%", run.Text($"{Dialog}/txtMouseSensitivity"));
        // Thirty steps of a tenth would take off 300 points, far more than there are, so the value
        // has to stop at the 25% minimum.
        for (var i = 0; i < 30; i++) run.Click($"{Dialog}/btnKeySensitivityDown");
        Assert.Equal("25%", run.Text($"{Dialog}/txtKeySensitivity"));
        Assert.Equal(ControlSettings.MinSensitivity, ControlSettings.KeySensitivity);
    }

    [Fact]
    public void A_larger_hud_grows_from_the_corners_and_stays_on_screen()
    {
        var run = GameRun.Play(1).Frames(1);
        var pad = run.Object("GameCanvas/pnGamePlay/SteeringPad").GetComponent<RectTransform>()!;
        var pause = run.Object("GameCanvas/pnGamePlay/btnPause").GetComponent<RectTransform>()!;
        // Measured before the scale changes, since the checks below are ratios to these sizes.
        var before = (pad.ScreenRect, pause.ScreenRect);

        ControlSettings.HudScale = 1.5f;
        // The new scale reaches the rectangles when a frame runs.
        run.Frames(1);

        Assert.Equal(before.Item1.Width * 1.5f, pad.ScreenRect.Width, 2);
        Assert.Equal(before.Item2.Width * 1.5f, pause.ScreenRect.Width, 2);
        Assert.True(pad.ScreenRect.X >= 0f && pad.ScreenRect.Y >= 0f, $"the pad left the screen: {pad.ScreenRect}");
        Assert.True(pause.ScreenRect.Max.X <= 1280f && pause.ScreenRect.Max.Y <= 720f, $"the pause button left the screen: {pause.ScreenRect}");
        // Scaling from the corner stretches the margin by 1.5 as well: a margin of 20 would become
        // 30, under the limit of 32. Anything beyond 1.6 means that the pad drifted inwards.
        Assert.True(pad.ScreenRect.X < before.Item1.X * 1.6f, "the pad did not stay in its corner");
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for one, so that a second press of the same key
    /// counts as a new one.
    /// </summary>
    private static void Press(GameRun run, Key key)
    {
        run.Runtime.Input.SetKey(key, true);
        run.Frames(1);
        run.Runtime.Input.SetKey(key, false);
        run.Frames(1);
    }
}
