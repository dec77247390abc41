using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Maths;

namespace Stormwing.Game.Flight;

/// <summary>
/// The play scene's chase camera and the keeper of the camera set. Every physics step it swings behind and above
/// the followed aircraft; on request it cycles the set so that one camera renders and hears, and every frame it
/// makes sure that some camera of the set is on.
/// </summary>
public class FlightView : Behaviour
{
    /// <summary>The object followed; when unset at start, the player's aircraft.</summary>
    public SceneObject? Target;

    /// <summary>The camera set: the scene's entries, this camera, then the player's cockpit cameras.</summary>
    public List<SceneObject?> Cameras = [];

    /// <summary>Position-following gain, scaled by the distance still to go.</summary>
    public float FollowSpeedMult = 0.5f;

    /// <summary>How fast the viewing direction follows the target's attitude.</summary>
    public float TurnSpeedMult = 5f;

    private int indexCamera;

    /// <summary>x: look-ahead along the nose; y: height factor of the viewing direction; z: chase distance.</summary>
    public Vector3 Offset = new(10f, 0.5f, 10f);

    private Vector3 positionTargetUp;

    /// <summary>Index of the selected entry of <see cref="Cameras"/>.</summary>
    public int SelectedIndex => indexCamera;

    protected override void Created() => AddCamera(SceneObject);

    protected override void Start()
    {
        if (Target is null) Target = Scene.FindFirst<PlayerManager>()?.SceneObject;
    }

    /// <summary>Appends a camera object to the set.</summary>
    public void AddCamera(SceneObject? cam) => Cameras.Add(cam);

    /// <summary>Selects the next entry of the set and makes it the one camera that is on.</summary>
    public void SwitchCameras()
    {
        Log.Info("Oye camear");
        indexCamera++;
        if (indexCamera >= Cameras.Count) indexCamera = 0;
        foreach (var entry in Cameras)
        {
            if (entry is not null && entry.IsAlive) ViewSwitch.Set(entry, false);
        }
        var selected = indexCamera < Cameras.Count ? Cameras[indexCamera] : null;
        if (selected is not null && selected.IsAlive) ViewSwitch.Set(selected, true);
    }

    protected override void PhysicsStep()
    {
        if (Target is null || !Target.IsAlive) return;
        var h = Time.Delta;
        var target = Target.Transform;
        var p = target.Position;
        var f = target.Forward;
        Transform.LookAt(p + f * Offset.X, Vector3.UnitY);
        positionTargetUp = MathX.Lerp(positionTargetUp, -f + target.Up * Offset.Y, h * TurnSpeedMult);
        var desired = p + positionTargetUp * Offset.Z;
        var d = Vector3.Distance(desired, Transform.Position);
        // The farther the camera lags, the faster it closes in.
        Transform.Position = MathX.Lerp(Transform.Position, desired, h * d * FollowSpeedMult);
    }

    protected override void Update()
    {
        foreach (var entry in Cameras)
        {
            if (ViewSwitch.IsOn(entry)) return;
        }
        ViewSwitch.Set(SceneObject, true);
    }
}
