using System.Numerics;

namespace Stormwing.Engine.Input;

/// <summary>
/// What the player is doing this frame. The backend (the desktop input rig, or the scenario runner) writes it
/// before each frame; game code reads it through <see cref="Input"/>. Key and button edges last exactly one frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> up = [];
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> buttons = new(StringComparer.Ordinal);
    private readonly HashSet<string> buttonsDown = new(StringComparer.Ordinal);
    private readonly HashSet<string> buttonsUp = new(StringComparer.Ordinal);
    private readonly List<Touch> touches = [];

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Device acceleration in g; a phone lying flat, screen up, reads (0, 0, -1).</summary>
    public Vector3 Acceleration { get; set; } = new(0f, 0f, -1f);

    /// <summary>The pointer in pixels from the bottom left.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => down.Contains(key);
    public bool GetKeyUp(Key key) => up.Contains(key);

    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;
    public bool GetButton(string name) => buttons.TryGetValue(name, out var v) && v;
    public bool GetButtonDown(string name) => buttonsDown.Contains(name);
    public bool GetButtonUp(string name) => buttonsUp.Contains(name);

    /// <summary>Starts a new frame: edges from the last frame are cleared.</summary>
    public void BeginFrame()
    {
        down.Clear();
        up.Clear();
        buttonsDown.Clear();
        buttonsUp.Clear();
    }

    public void SetKey(Key key, bool pressed)
    {
        if (pressed)
        {
            if (held.Add(key)) down.Add(key);
        }
        else if (held.Remove(key))
        {
            up.Add(key);
        }
    }

    public void SetAxis(string name, float value) => axes[name] = value;

    public void SetButton(string name, bool pressed)
    {
        var was = GetButton(name);
        buttons[name] = pressed;
        if (pressed && !was) buttonsDown.Add(name);
        if (!pressed && was) buttonsUp.Add(name);
    }

    public void SetTouches(IEnumerable<Touch> frameTouches)
    {
        touches.Clear();
        touches.AddRange(frameTouches);
    }

    public void ClearTouches() => touches.Clear();

    public void AddTouch(Touch touch) => touches.Add(touch);
}
