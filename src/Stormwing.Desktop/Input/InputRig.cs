using System.Numerics;
using Raylib_cs;
using Stormwing.Engine;
using Stormwing.Engine.Input;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;

namespace Stormwing.Desktop.Input;

/// <summary>
/// The desktop input rig: turns mouse, keyboard and gamepad into the game's touches, axes and buttons. The mouse
/// is touch 0 and the pointer; the on-screen pad, WASD, the arrows and the left stick steer ("Mouse X", "Mouse Y")
/// and tilt a virtual accelerometer; the gamepad's A, B, Start and d-pad act as Enter, Escape, Escape and the
/// arrows, either stick moves the menus' highlight as the d-pad does, so that every screen can be used with a gamepad alone (Escape presses the scene's pause button).
/// F11 (full screen) belongs to the window, not to the rig.
/// </summary>
internal sealed class InputRig
{
    private const int Gamepad = 0;

    private readonly HashSet<Key> keys = [];
    private readonly List<TouchPad> pads = [];
    private readonly List<VirtualButton> fireButtons = [];
    private bool mouseWasDown;
    private bool pressOverUi;
    private Vector2 lastMouse;
    private Vector2 tilt;

    /// <summary>Reads the devices and writes this frame's input into the runtime; call before each Tick.</summary>
    public void Poll(Runtime runtime)
    {
        var input = runtime.Input;
        ReadKeys(runtime.World.FindFirst<PlayerController>() is { IsActiveAndEnabled: true });
        foreach (var (key, _) in KeyMap.Pairs) input.SetKey(key, keys.Contains(key));

        var raw = Raylib.GetMousePosition();
        var mouse = new Vector2(raw.X, runtime.ScreenHeight - raw.Y);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !mouseWasDown) pressOverUi = UiEventSystem.For(runtime).IsOverUi(mouse);

        var state = new DeviceState(keys, mouse, down, Stick(), Trigger(), PadDeflection(runtime), FireButtonHeld(runtime), pressOverUi);
        var settings = SteeringSettings.Current;
        var steer = InputMapping.Steering(state, settings, new Vector2(runtime.ScreenWidth, runtime.ScreenHeight));
        input.SetAxis("Mouse X", steer.X);
        input.SetAxis("Mouse Y", steer.Y);
        var navigate = InputMapping.Navigation(state.LeftStick, RightStick());
        input.SetAxis(UiEventSystem.NavigateXAxis, navigate.X);
        input.SetAxis(UiEventSystem.NavigateYAxis, navigate.Y);
        input.SetButton("Fire1", InputMapping.Fire(state, settings));
        // The bound keys reach the game as keys; the gamepad's Y and X stand in for them.
        var pad = Raylib.IsGamepadAvailable(Gamepad);
        input.SetButton(ControlSettings.SwitchWeaponButton, pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceUp));
        input.SetButton(ControlSettings.ChangeViewButton, pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceLeft));

        input.PointerPosition = mouse;
        input.PointerHeld = down;
        input.ClearTouches();
        if (InputMapping.MouseTouch(mouseWasDown, down, mouse, lastMouse) is { } touch) input.AddTouch(touch);

        tilt = InputMapping.FollowTilt(tilt, steer, Raylib.GetFrameTime());
        input.Acceleration = InputMapping.Accelerometer(tilt);

        mouseWasDown = down;
        lastMouse = mouse;
    }

    private void ReadKeys(bool flying)
    {
        keys.Clear();
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyDown(raylibKey)) keys.Add(key);
        }
        if (!Raylib.IsGamepadAvailable(Gamepad)) return;
        AddIf(GamepadButton.RightFaceDown, Key.Enter);
        AddIf(GamepadButton.RightFaceRight, Key.Escape);
        AddIf(GamepadButton.MiddleRight, Key.Escape);
        AddIf(GamepadButton.LeftFaceUp, Key.Up);
        AddIf(GamepadButton.LeftFaceDown, Key.Down);
        AddIf(GamepadButton.LeftFaceLeft, Key.Left);
        AddIf(GamepadButton.LeftFaceRight, Key.Right);
        ReadGamepadExtras(flying);
    }

    // The stick's y reads down as positive; the game's up is positive.
    private void ReadGamepadExtras(bool flying) =>
        new GamepadExtras(
            new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY)),
            Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceUp),
            Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceLeft),
            Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftTrigger1),
            Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightTrigger1),
            Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftThumb),
            Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightThumb),
            Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.MiddleLeft)).AddKeys(keys, flying);

    private void AddIf(GamepadButton button, Key key)
    {
        if (Raylib.IsGamepadButtonDown(Gamepad, button)) keys.Add(key);
    }

    // The stick's y reads down as positive; the game's up is positive.
    private static Vector2 Stick() => Raylib.IsGamepadAvailable(Gamepad)
        ? new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY))
        : Vector2.Zero;

    private static Vector2 RightStick() => Raylib.IsGamepadAvailable(Gamepad)
        ? new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY))
        : Vector2.Zero;

    // Triggers rest at -1 and read 1 fully pulled.
    private static float Trigger() => Raylib.IsGamepadAvailable(Gamepad)
        ? (Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightTrigger) + 1f) / 2f
        : 0f;

    private Vector2 PadDeflection(Runtime runtime)
    {
        pads.Clear();
        runtime.World.FindAll(pads);
        foreach (var pad in pads)
        {
            if (pad.IsActiveAndEnabled && pad.IsHeld) return pad.Value;
        }
        return Vector2.Zero;
    }

    private bool FireButtonHeld(Runtime runtime)
    {
        fireButtons.Clear();
        runtime.World.FindAll(fireButtons);
        foreach (var b in fireButtons)
        {
            if (b.IsActiveAndEnabled && b.IsHeld && b.ButtonName == "Fire1") return true;
        }
        return false;
    }
}
