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

    /// <summary>Pointer offsets from the middle of the screen below this share of the reach steer nothing in mouse flight.</summary>
    public const float MouseFlightDeadZone = 0.05f;

    /// <summary>In mouse flight, the pointer this share of the screen's height from the middle gives full stick.</summary>
    public const float MouseFlightReach = 0.35f;

    /// <summary>
    /// "Mouse X" and "Mouse Y": the on-screen pad (or, in mouse flight, the pointer's offset from the middle of the
    /// screen), the bound keys or the arrows, and the left stick together, each scaled by its sensitivity and then
    /// held in [-1, 1]. Up on the pad, the keys or the stick dives, as a real stick pushed forward does; inverted
    /// pitch climbs instead. In mouse flight the jet steers toward the pointer: above the middle climbs.
    /// </summary>
    public static Vector2 Steering(DeviceState d) => Steering(d, SteeringSettings.Default, Vector2.Zero);

    /// <inheritdoc cref="Steering(DeviceState)"/>
    public static Vector2 Steering(DeviceState d, SteeringSettings s, Vector2 screenSize)
    {
        var keys = new Vector2(
            (Held(d, s.Right, Key.Right) ? 1f : 0f) - (Held(d, s.Left, Key.Left) ? 1f : 0f),
            (Held(d, s.Up, Key.Up) ? 1f : 0f) - (Held(d, s.Down, Key.Down) ? 1f : 0f));
        var stick = d.LeftStick.Length() < StickDeadZone ? Vector2.Zero : d.LeftStick;
        var mouse = s.MouseFlight ? MouseFlight(d.Mouse, screenSize) : d.PadDeflection;
        var sum = mouse * s.MouseSensitivity + keys * s.KeySensitivity + stick * s.GamepadSensitivity;
        if (s.InvertPitch) sum.Y = -sum.Y;
        return Vector2.Clamp(sum, -Vector2.One, Vector2.One);
    }

    /// <summary>"Fire1": the on-screen fire button, the fire key, the left mouse button pressed on the 3D view, or the right trigger.</summary>
    public static bool Fire(DeviceState d) => Fire(d, SteeringSettings.Default);

    /// <inheritdoc cref="Fire(DeviceState)"/>
    public static bool Fire(DeviceState d, SteeringSettings s) =>
        d.FireButtonHeld || d.Keys.Contains(s.Fire) || (d.MouseLeft && !d.MouseOverUiAtPress) || d.RightTrigger > 0.5f;

    // The pointer's offset from the middle of the screen as stick: right steers right, above the middle climbs,
    // which on this stick is pulling it toward the player.
    private static Vector2 MouseFlight(Vector2 mouse, Vector2 screenSize)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f) return Vector2.Zero;
        var offset = (mouse - screenSize / 2f) / (screenSize.Y * MouseFlightReach);
        if (offset.Length() < MouseFlightDeadZone) return Vector2.Zero;
        return Vector2.Clamp(new Vector2(offset.X, -offset.Y), -Vector2.One, Vector2.One);
    }

    /// <summary>The stick that moves the menus' highlight: whichever of the two is pushed further.</summary>
    public static Vector2 Navigation(Vector2 leftStick, Vector2 rightStick) =>
        rightStick.LengthSquared() > leftStick.LengthSquared() ? rightStick : leftStick;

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
