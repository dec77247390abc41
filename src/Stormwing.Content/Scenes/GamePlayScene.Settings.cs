/*
 * Builds the settings dialog of the play scene and keeps its controls in step with ControlSettings
 * and the two jets. The button handlers close over local variables, some filled in later in
 * BuildSettings, and the sound and steering handlers redraw the face or caption after a change.
 * Tilt changes go through SetTiltSteering, which writes the stored choice and passes it to the
 * jets. The aircraft and the pause menu must be built first.
 */
using Stormwing.Content.Templates;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    private const float SettingsCaptionX = -250f;
    private const float SettingsControlX = 95f;
    private const float SensitivityStep = 0.1f;

    /// <summary>
    /// Sound on or off, the steering sensitivity (a slider both jets read, with − and + buttons for keys and pads),
    /// pad, tilt or mouse steering, and the way to the controls dialog (keys, sensitivities, HUD size).
    /// </summary>
    private static void BuildSettings(SceneObject canvas, GameManager manager, LevelManager setup)
    {
        var settings = canvas.Dialog("settingPanel", "Settings", 620f, 480f);

        SettingCaption(settings, "SoundCaption", "Sound", 110f);
        // Declared before the buttons exist because ShowSound uses both; it may run only once both
        // are assigned, so its first call comes after them.
        Button? on = null, off = null;
        // The choice in force wears the green face.
        void ShowSound()
        {
            on!.SceneObject.GetComponent<Image>()!.Sprite = UiStyle.ButtonSprite(ControlSettings.SoundOn ? UiButtonKind.Primary : UiButtonKind.Secondary);
            off!.SceneObject.GetComponent<Image>()!.Sprite = UiStyle.ButtonSprite(ControlSettings.SoundOn ? UiButtonKind.Secondary : UiButtonKind.Primary);
        }
        on = settings.Button("btnSoundOn", () => { manager.SoundOn(); ShowSound(); }, "On", UiRect.Centre(150f, 52f, SettingsControlX - 80f, 110f));
        off = settings.Button("btnSoundOff", () => { manager.SoundOff(); ShowSound(); }, "Off", UiRect.Centre(150f, 52f, SettingsControlX + 80f, 110f));
        ShowSound();

        SettingCaption(settings, "SensitivityCaption", "Sensitivity", 30f);
        var slider = settings.Slider("sensitivitySlider", UiRect.Centre(190f, 28f, SettingsControlX, 30f));
        settings.Button("btnSensitivityDown", () => slider.Value -= SensitivityStep, "-", UiRect.Centre(52f, 52f, SettingsControlX - 132f, 30f), UiStyle.TitleSize);
        settings.Button("btnSensitivityUp", () => slider.Value += SensitivityStep, "+", UiRect.Centre(52f, 52f, SettingsControlX + 132f, 30f), UiStyle.TitleSize);
        // A jet missing at this point is skipped and not bound later by this method, so
        // BuildAircraft has to run before the panels.
        foreach (var jet in new[] { setup.MissilePlayer, setup.BulletPlayer })
        {
            if (jet is not null) FlightRig.BindSensitivitySlider(jet, slider);
        }

        SettingCaption(settings, "SteeringCaption", "Steering", -50f);
        Text? caption = null;
        var toggle = settings.Button("btnTiltSteering", () =>
        {
            // Touch pad, then tilt, then the mouse, then the pad again.
            var (tilt, mouse) = (ControlSettings.TiltSteering, ControlSettings.MouseSteering);
            // Both flags were copied first. From the pad (neither set) tilt becomes true; from
            // tilt only mouse is true; from the mouse both become false. Reading the mouse flag
            // after this write would turn the mouse step into tilt and skip the pad.
            ControlSettings.MouseSteering = tilt;
            SetTiltSteering(setup, !tilt && !mouse);
            caption!.Value = ControlsPanel.SteeringName();
        }, ControlsPanel.SteeringName(), UiRect.Centre(310f, 52f, SettingsControlX, -50f));
        caption = toggle.SceneObject.Transform.Find("Text")!.SceneObject.GetComponent<Text>();

        SceneObject? controls = null;
        var buttons = settings.ButtonRow(-160f, 240f,
            new UiButtonSpec("btnControls", () =>
            {
                settings.SetActive(false);
                controls!.SetActive(true);
            }, "Controls"),
            new UiButtonSpec("btnBack", manager.SetingBack, "Back", UiButtonKind.Primary));
        buttons[1].SceneObject.AddComponent<PauseButton>();
        manager.settingPanel = settings;

        controls = ControlsDialog.Build(canvas, () =>
        {
            controls!.SetActive(false);
            settings.SetActive(true);
            // Steering may have changed in the controls dialog, so the caption is read afresh on
            // return.
            caption!.Value = ControlsPanel.SteeringName();
        }, () => SetTiltSteering(setup, ControlSettings.TiltSteering));
        controls.Over(manager.pnPause);
    }

    /// <summary>Switches tilt steering for the next jets and for both jets of this scene at once.</summary>
    private static void SetTiltSteering(LevelManager setup, bool tilt)
    {
        ControlSettings.TiltSteering = tilt;
        foreach (var jet in new[] { setup.MissilePlayer, setup.BulletPlayer })
        {
            // A jet that is null or has no PlayerController is passed over; the stored choice
            // above still changes.
            if (jet?.GetComponent<PlayerController>() is { } stick) stick.Acceleration = tilt;
        }
    }

    /// <summary>
    /// The rectangle is placed by its centre, so half the 200 width is added to keep the left edge
    /// at SettingsCaptionX: centre -150, from -250 to -50.
    /// </summary>
    private static void SettingCaption(SceneObject settings, string name, string text, float y) =>
        settings.Label(name, text, UiRect.Centre(200f, 52f, SettingsCaptionX + 100f, y), UiStyle.BodySize, TextAlignment.MiddleLeft, UiStyle.MutedText);
}
