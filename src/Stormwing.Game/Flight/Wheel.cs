using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Game.Flight;

/// <summary>Spins its object every physics step (turbine fans, radar dishes, wheels).</summary>
public class Wheel : Behaviour
{
    /// <summary>Euler degrees turned per physics step about the object's own axes.</summary>
    public Vector3 Axis = Vector3.One;

    // Per step, not per second: the spin rate is tied to the physics rate, as the designers tuned it.
    protected override void PhysicsStep() => Transform.Rotate(Axis, Space.Self);
}
