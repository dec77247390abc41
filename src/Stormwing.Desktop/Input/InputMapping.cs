using System.Numerics;
using Stormwing.Engine.Input;

namespace Stormwing.Desktop.Input;

/// <summary>The rig's rules, as pure functions from device state to the game's axes, buttons, touches and tilt.</summary>
internal static class InputMapping
{
    /// <summary>Stick readings below this are treated as a resting stick.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Accelerometer y of the resting grip: a phone held tilted toward the player, as one holds it to play.</summary>
    public const float RestingTiltY = -0.3f;

    /// <summary>"Mouse X" and "Mouse Y": the on-screen pad, WASD or arrows, and the left stick together, each in [-1, 1].</summary>
    public static Vector2 Steering(DeviceState d)
    {
        var keys = new Vector2(
            (Held(d, Key.D, Key.Right) ? 1f : 0f) - (Held(d, Key.A, Key.Left) ? 1f : 0f),
            (Held(d, Key.W, Key.Up) ? 1f : 0f) - (Held(d, Key.S, Key.Down) ? 1f : 0f));
        var stick = d.LeftStick.Length() < StickDeadZone ? Vector2.Zero : d.LeftStick;
        var sum = d.PadDeflection + keys + stick;
        return Vector2.Clamp(sum, -Vector2.One, Vector2.One);
    }

    /// <summary>"Fire1": the on-screen fire button, Space, the left mouse button pressed on the 3D view, or the right trigger.</summary>
    public static bool Fire(DeviceState d) =>
        d.FireButtonHeld || d.Keys.Contains(Key.Space) || (d.MouseLeft && !d.MouseOverUiAtPress) || d.RightTrigger > 0.5f;

    /// <summary>Touch 0 from the mouse: none while up, Began on the press, then Moved or Stationary, Ended on the release.</summary>
    public static Touch? MouseTouch(bool wasDown, bool down, Vector2 position, Vector2 lastPosition)
    {
        if (!wasDown && !down) return null;
        var delta = wasDown ? position - lastPosition : Vector2.Zero;
        var phase = !wasDown ? TouchPhase.Began : !down ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(0, position, delta, phase);
    }

    /// <summary>Moves the virtual tilt toward the steering input at <paramref name="rate"/> per second, as a hand would.</summary>
    public static Vector2 FollowTilt(Vector2 tilt, Vector2 target, float dt, float rate = 4f)
    {
        var step = rate * dt;
        var delta = target - tilt;
        return delta.Length() <= step ? target : tilt + Vector2.Normalize(delta) * step;
    }

    /// <summary>
    /// The accelerometer of the virtual phone for a tilt in [-1, 1]²: x follows a tilt to the right, y a tilt
    /// forward, about the resting grip; z keeps the reading at 1 g (a phone held flat reads (0, 0, -1)).
    /// </summary>
    public static Vector3 Accelerometer(Vector2 tilt)
    {
        var x = 0.6f * tilt.X;
        var y = RestingTiltY + 0.5f * tilt.Y;
        return new Vector3(x, y, -MathF.Sqrt(MathF.Max(0f, 1f - x * x - y * y)));
    }

    private static bool Held(DeviceState d, Key a, Key b) => d.Keys.Contains(a) || d.Keys.Contains(b);
}
