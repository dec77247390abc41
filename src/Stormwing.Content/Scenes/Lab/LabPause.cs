using Stormwing.Engine;
using Stormwing.Engine.Core;

namespace Stormwing.Content.Scenes.Lab;

/// <summary>The lab's pause button: freezes game time and lets it run again.</summary>
public sealed class LabPause : Behaviour
{
    public bool Paused { get; private set; }

    public void TogglePause()
    {
        Paused = !Paused;
        Time.Scale = Paused ? 0f : 1f;
    }
}
