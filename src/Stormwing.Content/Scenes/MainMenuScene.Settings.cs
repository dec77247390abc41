/*
 * Builds the settings dialog, the quit question and the two "Sorry" notices. Clicks act through
 * MainMenuUI, and the sound buttons and steering caption are then read back from the current
 * state, so they show what is in force. Settings and the flight controls dialog take turns:
 * opening one hides the other. The dialogs are placed over panels stored in the menu, so those
 * must be built first.
 */
using Stormwing.Content.Templates;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Controls;
using Stormwing.Game.Flight;
using Stormwing.Game.Level;
using Stormwing.Game.Menus;

namespace Stormwing.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// The centre of the right-hand column. Paired buttons stand 80 to either side, which leaves 10
    /// between two of width 150 and makes the pair 310 wide, like the single buttons.
    /// </summary>
    private const float SettingsControlX = 95f;
    private const float SensitivityStep = 0.1f;

    /// <summary>
    /// Sound on or off, the steering sensitivity (with − and + for keys and pads), pad or tilt steering, and the way
    /// to the on-foot control layout.
    /// </summary>
    private static void BuildSettings(SceneObject canvas, MainMenuUI menu, Func<SceneObject?> consent)
    {
        var settings = canvas.Dialog("settingPanel", "Settings", 620f, 640f);

        SettingCaption(settings, "SoundCaption", "Sound", 110f);
        // Declared ahead of ShowSound, which uses both and so must not run until the two buttons
        // exist.
        Button? on = null, off = null;
        // The choice in force wears the green face.
        void ShowSound()
        {
            // MusicOn is read afresh on each call, so a click handler must change the sound first
            // and call this after.
            on!.SceneObject.GetComponent<Image>()!.Sprite = UiStyle.ButtonSprite(MainMenuUI.MusicOn ? UiButtonKind.Primary : UiButtonKind.Secondary);
            off!.SceneObject.GetComponent<Image>()!.Sprite = UiStyle.ButtonSprite(MainMenuUI.MusicOn ? UiButtonKind.Secondary : UiButtonKind.Primary);
        }
        on = settings.Button("btnSoundOn", () => { menu.SoundOn(); ShowSound(); }, "On", UiRect.Centre(150f, 52f, SettingsControlX - 80f, 110f));
        off = settings.Button("btnSoundOff", () => { menu.SoundOff(); ShowSound(); }, "Off", UiRect.Centre(150f, 52f, SettingsControlX + 80f, 110f));
        // Gives the right faces before the first click.
        ShowSound();

        SettingCaption(settings, "SensitivityCaption", "Sensitivity", 30f);
        var slider = settings.Slider("sensitivitySlider", UiRect.Centre(190f, 28f, SettingsControlX, 30f));
        // The lowest setting is the default sensitivity, so the slider can raise it but not go
        // below it.
        slider.MinValue = FlightRig.DefaultSensitivity;
        slider.MaxValue = FlightRig.MaxSensitivity;
        // The stored value goes in silently and before the listener is added, so opening the menu
        // does not count as a change by the player.
        slider.SetValueWithoutNotify(StoredKeys.Slider.Get());
        slider.OnValueChanged.AddListener(menu.AdjustSens);
        // The step goes through Value, not the silent setter, so that AdjustSens hears of it as it
        // does of a drag.
        settings.Button("btnSensitivityDown", () => slider.Value -= SensitivityStep, "-", UiRect.Centre(52f, 52f, SettingsControlX - 132f, 30f), UiStyle.TitleSize);
        settings.Button("btnSensitivityUp", () => slider.Value += SensitivityStep, "+", UiRect.Centre(52f, 52f, SettingsControlX + 132f, 30f), UiStyle.TitleSize);

        SettingCaption(settings, "SteeringCaption", "Steering", -50f);
        // The handler needs the button's caption, which exists only once the button is made; it is
        // filled in right after, before a click can come.
        Text? caption = null;
        var toggle = settings.Button("btnTiltSteering", () =>
        {
            menu.ToggleTiltSteering();
            caption!.Value = SteeringCaption();
        }, SteeringCaption(), UiRect.Centre(310f, 52f, SettingsControlX, -50f));
        caption = toggle.Caption();

        SettingCaption(settings, "ControlsCaption", "Controls", -130f);
        // Filled at the end of the method. The handler captures the variable, not its present
        // null, so by the time of a click it finds the dialog.
        SceneObject? flightControls = null;
        settings.Button("btnFlightControls", () =>
        {
            settings.SetActive(false);
            flightControls!.SetActive(true);
        }, "Keys & Mouse", UiRect.Centre(150f, 52f, SettingsControlX - 80f, -130f), UiStyle.SmallSize);
        settings.Button("btnControls", () => LayoutScreen.Open(Name), "On Foot", UiRect.Centre(150f, 52f, SettingsControlX + 80f, -130f), UiStyle.SmallSize);

        // The privacy notice opens by itself once a run; here it can be read again, with the policy, the support
        // address and account deletion on it.
        SettingCaption(settings, "PrivacyCaption", "Privacy", -210f);
        // The notice is asked for on each click, not when the menu is built. If there is none, or
        // it is no longer alive, the click does nothing.
        settings.Button("btnPrivacy", () =>
        {
            // The notice's canvas switches itself off on every visit after the first; it comes back for this.
            if (consent() is not { IsAlive: true } notice) return;
            notice.SetActive(true);
            // The policy part has its own active state and is switched on as well; if no child has
            // that name, this step is skipped.
            notice.Transform.Find("policy")?.SceneObject.SetActive(true);
        }, "Privacy & Account", UiRect.Centre(310f, 52f, SettingsControlX, -210f));

        settings.ButtonColumn(-285f, new UiButtonSpec("btnBack", menu.SetingBack, "Back", UiButtonKind.Primary))[0].OnEscape();
        settings.Over(menu.MainMenuPanel);
        menu.settingPanel = settings;

        // The keys, sensitivities, mouse flight and HUD size, the same dialog as the play scene's settings open.
        flightControls = ControlsDialog.Build(canvas, () =>
        {
            // The way back: hide the controls, show the settings, and read the steering name again
            // in case it changed meanwhile.
            flightControls!.SetActive(false);
            settings.SetActive(true);
            caption!.Value = SteeringCaption();
        });
        flightControls.Over(menu.MainMenuPanel);
    }

    /// <summary>
    /// The wording comes from ControlsPanel, so this button and that panel name the steering alike.
    /// </summary>
    private static string SteeringCaption() => ControlsPanel.SteeringName();

    private static void SettingCaption(SceneObject settings, string name, string text, float y) =>
        settings.Label(name, text, UiRect.Centre(200f, 52f, -150f, y), UiStyle.BodySize, TextAlignment.MiddleLeft, UiStyle.MutedText);

    private static void BuildExit(SceneObject canvas, MainMenuUI menu)
    {
        var exit = canvas.Dialog("ExitPanel", "Quit the game?", 560f, 300f);
        exit.Label("Message", "Your progress is saved.", UiRect.Centre(480f, 40f, 0f, 20f), colour: UiStyle.MutedText);
        // Staying comes first, so the first key press cannot land on quitting.
        var buttons = exit.ButtonRow(-75f, 200f,
            new UiButtonSpec("btnNo", menu.ExitNo, "Stay", UiButtonKind.Primary),
            new UiButtonSpec("btnYes", menu.ExitYes, "Quit", UiButtonKind.Danger));
        // Escape means Stay, so a second press on the menu backs out of the question instead of
        // quitting.
        buttons[0].OnEscape();
        exit.Over(menu.MainMenuPanel);
        menu.ExitPanel = exit;
    }

    /// <summary>
    /// Call this after BuildMainPanel and BuildShop: Notice passes on the panels that those two
    /// store in the menu.
    /// </summary>
    private static void BuildNotices(SceneObject canvas, MainMenuUI menu)
    {
        menu.AdsNotAvailable = Notice(canvas, menu, "AdsNotAvailable", "No video is available right now. Please try again later.");
        menu.InternetNotAvailabe = Notice(canvas, menu, "InternetNotAvailabe", "No internet connection. Please check your network.");
    }

    private static SceneObject Notice(SceneObject canvas, MainMenuUI menu, string name, string message)
    {
        var notice = canvas.Dialog(name, "Sorry", 600f, 340f);
        notice.Label("Message", message, UiRect.Centre(520f, 100f, 0f, 10f), colour: UiStyle.MutedText);
        notice.ButtonColumn(-110f, new UiButtonSpec("btnOk", menu.BackFromAdsPanel, "OK", UiButtonKind.Primary))[0].OnEscape();
        // The shop panels are listed too, because their video buttons are where these messages can
        // be needed.
        notice.Over(menu.MainMenuPanel, menu.DiamondPanel, menu.BulletsPanel, menu.MissilesPanel, menu.CoinPanel);
        return notice;
    }
}
