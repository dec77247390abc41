using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Hud;

namespace Stormwing.Game.Flight;

/// <summary>
/// Marks the player's aircraft: the chase camera follows the object that carries it, and it hands the aircraft's
/// cockpit cameras to the camera set.
/// </summary>
public class PlayerManager : Behaviour
{
    /// <summary>The player's stick on the same object.</summary>
    public PlayerController? PlayerControl;

    /// <summary>The HUD indicator on the same object; it knows the cockpit cameras.</summary>
    public Indicator? Indicate;

    protected override void Created()
    {
        Indicate = GetComponent<Indicator>();
        PlayerControl = GetComponent<PlayerController>();
    }

    protected override void Start()
    {
        var view = Scene.FindFirst<FlightView>();
        if (view is null || Indicate is null) return;
        foreach (var camera in Indicate.CockpitCamera)
        {
            if (camera is not null && camera.IsAlive) view.AddCamera(camera.SceneObject);
        }
    }
}
