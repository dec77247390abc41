using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;

namespace Stormwing.Game.Flight;

/// <summary>Switches the camera and the audio listener of one entry of the camera set together.</summary>
internal static class ViewSwitch
{
    private const string ListenerType = "AudioListener";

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
        var listener = Listener(entry);
        if (listener is not null) listener.Enabled = on;
    }

    private static Component? Listener(SceneObject entry)
    {
        // The listener is whatever component the audio side attaches under that name; matching it by name keeps
        // the camera set independent of the audio types.
        foreach (var component in entry.Components)
        {
            if (component.GetType().Name == ListenerType) return component;
        }
        return null;
    }
}
