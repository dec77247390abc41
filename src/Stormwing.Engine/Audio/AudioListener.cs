using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Audio;

/// <summary>The ears of the scene: sounds played at a point fade with their distance from the enabled listener.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The first enabled listener on an active object, if any.</summary>
    public static AudioListener? Current => Scene.FindFirst<AudioListener>() is { IsActiveAndEnabled: true } l ? l : null;
}
