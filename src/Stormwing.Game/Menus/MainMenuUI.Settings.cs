using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Game.Flight;
using Stormwing.Game.Level;

namespace Stormwing.Game.Menus;

public partial class MainMenuUI
{
    /// <summary>The menu's music; it plays while the sound setting is on.</summary>
    public SceneObject? Music;

    /// <summary>
    /// The sound setting: the same choice as the play scene's settings, which the desktop keeps between runs.
    /// </summary>
    public static bool MusicOn
    {
        get => ControlSettings.SoundOn;
        set => ControlSettings.SoundOn = value;
    }

    public void SoundOn()
    {
        MusicOn = true;
        Music?.SetActive(true);
    }

    public void SoundOff()
    {
        MusicOn = false;
        Music?.SetActive(false);
    }

    /// <summary>Stores the steering sensitivity that the player's aircraft reads when a level starts.</summary>
    public void AdjustSens(float newSens)
    {
        Log.Info("Sensitivity " + newSens.ToString(CultureInfo.InvariantCulture));
        StoredKeys.Slider.Set(newSens);
    }

    /// <summary>Moves to the next steering choice for the aircraft of the next level: pad, tilt, then the mouse.</summary>
    public void ToggleTiltSteering()
    {
        var (tilt, mouse) = (ControlSettings.TiltSteering, ControlSettings.MouseSteering);
        ControlSettings.TiltSteering = !tilt && !mouse;
        ControlSettings.MouseSteering = tilt;
    }

    private void ApplySoundSetting() => Music?.SetActive(MusicOn);
}
