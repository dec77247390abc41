using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;

namespace Stormwing.Game.Flight;

/// <summary>Switches the camera and the audio listener of one entry of the camera set together.</summary>
internal static class ViewSwitch
{
    /// <summary>True when the entry has a camera that is switched on and rendering.</summary>
    public static bool IsOn(SceneObject? entry)
    {
        if (entry is null || !entry.IsAlive) return false;
        var camera = entry.GetComponent<Camera>();
        return camera is not null && camera.IsActiveAndEnabled;
    }

    /// <summary>Switches the entry's camera and audio listener, each where it has one.</summary>
    public static void Set(SceneObject entry, bool on)
    {
        var camera = entry.GetComponent<Camera>();
        if (camera is not null) camera.Enabled = on;
        var listener = entry.GetComponent<AudioListener>();
        if (listener is not null) listener.Enabled = on;
    }
}
