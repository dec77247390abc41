using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Scenes;

/// <summary>Switches the camera set once, from the chase camera to the first cockpit, as the view button would.</summary>
public sealed class CockpitView : Behaviour
{
    protected override void Update()
    {
        Scene.FindFirst<FlightView>()?.SwitchCameras();
        Enabled = false;
    }
}
