using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Input;

namespace Stormwing.Game.Flight;

/// <summary>Moves its object one unit per frame with W, A, S, D, Q and E (the free-flying test view).</summary>
public class BasicController : Behaviour
{
    protected override void Update()
    {
        var move = Vector3.Zero;
        if (Input.GetKey(Key.W)) move.Z += 1f;
        if (Input.GetKey(Key.A)) move.X += 1f;
        if (Input.GetKey(Key.S)) move.Z -= 1f;
        if (Input.GetKey(Key.D))
        {
            move.X -= 1f;
            Log.Info("Ddddd");
        }
        if (Input.GetKey(Key.Q)) move.Y += 1f;
        if (Input.GetKey(Key.E)) move.Y -= 1f;
        Transform.Position += move;
    }
}
