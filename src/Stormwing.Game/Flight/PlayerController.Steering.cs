/*
 * Turns device tilt, or the pad offset left by the previous update, into the flight model's roll,
 * pitch and yaw inputs.
 */
using System.Numerics;
using Stormwing.Engine.Input;
using Stormwing.Engine.Maths;

namespace Stormwing.Game.Flight;

public partial class PlayerController
{
    private void MobileController(FlightSystem model)
    {
        var k = AccelerationSensitivity;
        // Set before AxisControl, which reads it to raise the pitch limit.
        model.SimpleControl = SimpleControl;
        if (Acceleration)
        {
            // Held at a comfortable reading angle the phone reads y = -0.3; that is "no pitch".
            var a = Input.Acceleration;
            var axis = new Vector2(a.X, (a.Y + 0.3f) * 0.5f) * k;
            model.FixedX = false;
            model.FixedY = false;
            model.FixedZ = true;
            model.AxisControl(axis);
            model.TurnControl(axis.X);
        }
        else
        {
            model.FixedX = true;
            model.FixedY = false;
            model.FixedZ = true;
            dir = MathX.ClampMagnitude(dir, 1f);
            // At gain 5 a full sideways push gives 3.5, cut to 2 by the default roll limit, so
            // roll input peaks from about 0.57 deflection.
            model.AxisControl(new Vector2(dir.X, -dir.Y) * k * 0.7f);
            model.TurnControl(k * dir.X * 0.3f);
        }
    }
}
