using Stormwing.Engine.Core;

namespace Stormwing.Game.Flight;

/// <summary>The camera set of the play scene: one camera on screen at a time, switched by a HUD button.</summary>
public class FlightView : Behaviour
{
    /// <summary>Switches to the next camera of the set.</summary>
    public void SwitchCameras()
    {
    }
}
