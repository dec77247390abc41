using Stormwing.Engine.Core;

namespace Stormwing.Game.Flight;

/// <summary>Changes the view (chase, cockpit) with the bound key or the gamepad, as the camera button does.</summary>
public class ViewKey : Behaviour
{
    public FlightView? View;

    protected override void Update()
    {
        if (View is { IsAlive: true } view && ControlSettings.Pressed(ControlAction.ChangeView)) view.SwitchCameras();
    }
}
