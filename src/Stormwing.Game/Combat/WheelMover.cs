using Stormwing.Engine.Core;

namespace Stormwing.Game.Combat;

/// <summary>Spins a part about its own axes by a fixed angle per frame, so it spins faster at a higher frame rate.</summary>
public class WheelMover : Behaviour
{
    /// <summary>Degrees per frame.</summary>
    public float turnSpeed = 10f;
    public bool X;
    public bool Y;
    public bool Z;
    public float direction = 1f;

    protected override void Update()
    {
        var step = direction * turnSpeed;
        if (X) Transform.Rotate(step, 0f, 0f, Space.Self);
        if (Y) Transform.Rotate(0f, step, 0f, Space.Self);
        if (Z) Transform.Rotate(0f, 0f, step, Space.Self);
    }
}
