using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;
using Stormwing.Engine.Audio;

namespace Stormwing.Content.Templates;

/// <summary>
/// The play scene's camera set: the chase camera with its <see cref="FlightView"/> (the player jets hand it their
/// cockpit cameras themselves) and a free-flying view that F2 opens and closes (W A S D Q E move it).
/// </summary>
public static class FlightRig
{
    /// <summary>Pad sensitivity on a first run; also the bottom of the sensitivity slider.</summary>
    public const float DefaultSensitivity = 0.35f;

    /// <summary>Top of the sensitivity slider.</summary>
    public const float MaxSensitivity = 1.2f;

    /// <summary>Far clip of the flight cameras: the sky dome must stay in view from every corner of the land.</summary>
    public const float FarClip = 9000f;

    /// <summary>Builds "FlightRig" with the chase camera "ChaseCamera" (tagged "MainCamera", on) and "FreeView" (off).</summary>
    public static SceneObject Build()
    {
        var rig = new SceneObject("FlightRig");
        var chase = new SceneObject("ChaseCamera", rig.Transform) { Tag = Camera.MainCameraTag };
        chase.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.5f;
            c.FarClip = FarClip;
        });
        chase.AddComponent<AudioListener>();
        var view = chase.AddComponent<FlightView>(v =>
        {
            // Close behind and a little above: the jet fills about a quarter of the screen in level flight.
            v.Offset = new Vector3(14f, 0.3f, 15f);
            v.FollowSpeedMult = 1.5f;
            v.TurnSpeedMult = 4f;
        });
        var free = new SceneObject("FreeView", rig.Transform);
        free.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.5f;
            c.FarClip = FarClip;
            c.Depth = 10f;
        });
        free.AddComponent<BasicController>();
        free.SetActive(false);
        chase.AddComponent<FreeViewKey>(k => k.FreeView = free);
        chase.AddComponent<ViewKey>(k => k.View = view);
        return rig;
    }

    /// <summary>
    /// Makes <paramref name="slider"/> the jet's sensitivity slider: range [<see cref="DefaultSensitivity"/>,
    /// <see cref="MaxSensitivity"/>], its changes stored through <see cref="PlayerController.AdjustSens"/>.
    /// On a first run the stick shows the stored 0, which the slider lifts to its bottom, the default.
    /// </summary>
    public static void BindSensitivitySlider(SceneObject jet, Slider slider)
    {
        var stick = jet.GetComponent<PlayerController>();
        if (stick is null) return;
        slider.MinValue = DefaultSensitivity;
        slider.MaxValue = MaxSensitivity;
        stick.myslider = slider;
        // The play scene binds both jets to one slider; only the jet in use takes (and logs) a change.
        slider.OnValueChanged.AddListener(value =>
        {
            if (stick.IsActiveAndEnabled) stick.AdjustSens(value);
        });
    }
}
