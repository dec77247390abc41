using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Maths;

namespace Stormwing.Game.Flight;

/// <summary>Turns its object about the vertical: slowly by itself, or to a heading dragged with "Mouse X" (menu showcases).</summary>
public class CameraRotator : Behaviour
{
    /// <summary>Idle turn, degrees per second.</summary>
    public float speedRotator;

    /// <summary>Degrees of heading per unit of "Mouse X" per frame.</summary>
    public float speedTouch = 2f;

    private float yaw;

    protected override void Update()
    {
        var m = Input.GetAxis("Mouse X");
        if (m != 0f)
        {
            // A drag sets the heading absolutely, so it snaps back to where the last drag left it.
            yaw += m * speedTouch;
            Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        }
        else
        {
            Transform.Rotate(Vector3.UnitY, speedRotator * Time.Delta, Space.Self);
        }
    }
}
