using System.Numerics;

namespace Stormwing.Engine.Input;

/// <summary>The player's input for the runtime on this thread.</summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>A named virtual axis of the touch-control rig ("Mouse X", "Mouse Y").</summary>
    public static float GetAxis(string name) => State.GetAxis(name);

    /// <summary>A named virtual button of the touch-control rig ("Fire1").</summary>
    public static bool GetButton(string name) => State.GetButton(name);
    public static bool GetButtonDown(string name) => State.GetButtonDown(name);
    public static bool GetButtonUp(string name) => State.GetButtonUp(name);

    public static int TouchCount => State.Touches.Count;
    public static Touch GetTouch(int index) => State.Touches[index];

    public static Vector3 Acceleration => State.Acceleration;

    public static Vector2 PointerPosition => State.PointerPosition;
}
