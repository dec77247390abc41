using System.Numerics;
using Stormwing.Engine.Input;

namespace Stormwing.Desktop.Input;

/// <summary>
/// The gamepad's other buttons and its right stick, read as the keys the on-foot mode answers to: the right stick
/// turns and tilts the view (Q, E, I, K), Y jumps (J), X reloads (R), the shoulders throw a grenade (G) and zoom
/// (Z), the stick presses run (Shift) and crouch (C), and Select picks up (F). While a jet flies they hold
/// nothing: the flight game binds some of the same keys (Q switches the weapon, C the view, R reloads), and Y and X
/// already switch the weapon and the view there.
/// </summary>
internal readonly record struct GamepadExtras(Vector2 RightStick, bool North, bool West, bool LeftShoulder, bool RightShoulder, bool LeftThumb, bool RightThumb, bool Select = false)
{
    /// <summary>How far the right stick must lean before it counts as a key held.</summary>
    public const float StickThreshold = 0.4f;

    /// <summary>Adds the keys these buttons hold to <paramref name="keys"/>, none while flying; the stick's up is positive y.</summary>
    public void AddKeys(ISet<Key> keys, bool flying = false)
    {
        if (flying) return;
        if (RightStick.X < -StickThreshold) keys.Add(Key.Q);
        if (RightStick.X > StickThreshold) keys.Add(Key.E);
        if (RightStick.Y > StickThreshold) keys.Add(Key.I);
        if (RightStick.Y < -StickThreshold) keys.Add(Key.K);
        if (North) keys.Add(Key.J);
        if (West) keys.Add(Key.R);
        if (LeftShoulder) keys.Add(Key.G);
        if (RightShoulder) keys.Add(Key.Z);
        if (LeftThumb) keys.Add(Key.LeftShift);
        if (RightThumb) keys.Add(Key.C);
        if (Select) keys.Add(Key.F);
    }
}
