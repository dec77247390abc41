using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;

namespace Stormwing.Engine.Ui;

public sealed partial class UiEventSystem
{
    /// <summary>The name of the button that Escape presses when no button carries <see cref="PauseButton"/>.</summary>
    public const string PauseButtonName = "btnPause";

    private readonly List<Button> buttons = [];
    private readonly List<PauseButton> pauseMarks = [];
    private readonly List<EscapeStop> escapeStops = [];

    /// <summary>The axes of a stick that moves the highlight as the arrow keys do (x right, y up, each -1 to 1).</summary>
    public const string NavigateXAxis = "Navigate X";

    /// <inheritdoc cref="NavigateXAxis"/>
    public const string NavigateYAxis = "Navigate Y";

    // A stick pushed past this moves the highlight once; it must come back inside the rest radius to move it again.
    private const float StickPush = 0.6f;
    private const float StickRest = 0.3f;

    private Vector2 stickDirection;

    /// <summary>The button that keyboard or gamepad navigation has highlighted, if any.</summary>
    public Button? Selected { get; private set; }

    // Arrow keys move the highlight between the interactable buttons of the topmost canvas that has any; Enter
    // clicks the highlighted one. Nothing is highlighted until an arrow key is pressed, so Enter alone does nothing.
    // While the player flies (a steering pad is on screen and time runs) the arrows steer instead.
    private void ProcessNavigation()
    {
        var input = runtime.Input;
        var stickPress = StickPress(new Vector2(input.GetAxis(NavigateXAxis), input.GetAxis(NavigateYAxis)));
        if (Selected is not null && !IsUsable(Selected)) ClearSelection();
        if (IsFlying())
        {
            ClearSelection();
            return;
        }
        if (input.GetKeyDown(Key.Enter) && Selected is not null)
        {
            Selected.Click();
            return;
        }
        var direction =
            input.GetKeyDown(Key.Up) ? Vector2.UnitY :
            input.GetKeyDown(Key.Down) ? -Vector2.UnitY :
            input.GetKeyDown(Key.Left) ? -Vector2.UnitX :
            input.GetKeyDown(Key.Right) ? Vector2.UnitX :
            stickPress;
        if (direction != Vector2.Zero) Navigate(direction);
    }

    // The direction the stick has just been pushed in, once per push, along its stronger axis; zero otherwise.
    private Vector2 StickPress(Vector2 stick)
    {
        var length = stick.Length();
        if (length < StickRest)
        {
            stickDirection = Vector2.Zero;
            return Vector2.Zero;
        }
        if (length < StickPush || stickDirection != Vector2.Zero) return Vector2.Zero;
        stickDirection = MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
        return stickDirection;
    }

    /// <summary>Moves the highlight to the nearest usable button in a direction (x right, y up).</summary>
    public void Navigate(Vector2 direction)
    {
        TopmostButtons(buttons);
        if (buttons.Count == 0) return;
        if (Selected is null || !buttons.Contains(Selected))
        {
            Select(FirstInReadingOrder(buttons));
            return;
        }
        var from = Selected.Transform.SceneObject.GetComponent<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;
        Button? best = null;
        var bestScore = 0f;
        foreach (var b in buttons)
        {
            if (b == Selected) continue;
            var delta = CenterOf(b) - from;
            var along = Vector2.Dot(delta, direction);
            if (along <= 0f) continue;
            // Favour buttons straight ahead: the score falls with distance and with sideways offset.
            var score = along / delta.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        if (best is not null) Select(best);
    }

    /// <summary>
    /// Presses the scene's pause button (see <see cref="PauseButton"/>); false when there is none to press. Of
    /// several usable marked buttons the one drawn on top wins, so Escape closes the dialog the player is looking at.
    /// An active <see cref="EscapeStop"/> keeps Escape from reaching any button under its canvas.
    /// </summary>
    public bool PressPauseButton()
    {
        pauseMarks.Clear();
        runtime.World.FindAll(pauseMarks);
        escapeStops.Clear();
        runtime.World.FindAll(escapeStops);
        escapeStops.RemoveAll(s => !s.IsActiveAndEnabled);
        var marked = TopmostMarked(out var stopped);
        if (marked is not null) return marked.Click();
        if (stopped) return false;
        return runtime.World.Find(PauseButtonName)?.GetComponent<Button>() is { } named && IsUsable(named) && named.Click();
    }

    private Button? TopmostMarked(out bool stopped)
    {
        stopped = false;
        if (pauseMarks.Count == 0 && escapeStops.Count == 0) return null;
        UiTree.SortedCanvases(runtime, canvases);
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            UiTree.Graphics(canvases[c], graphics);
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                if (graphics[i].GetComponent<Button>() is { } b && IsUsable(b) && b.GetComponent<PauseButton>() is not null) return b;
            }
            var canvas = canvases[c].Transform;
            if (escapeStops.Exists(s => s.Transform.IsChildOf(canvas)))
            {
                stopped = true;
                return null;
            }
        }
        // A marked button outside any canvas still counts.
        foreach (var mark in pauseMarks)
        {
            if (mark.GetComponent<Button>() is { } b && IsUsable(b)) return b;
        }
        return null;
    }

    private bool IsFlying() => runtime.Time.Scale > 0f && runtime.World.FindFirst<TouchPad>() is { IsActiveAndEnabled: true };

    private void ProcessPauseKey()
    {
        if (runtime.Input.GetKeyDown(Key.Escape)) PressPauseButton();
    }

    private void Select(Button button)
    {
        ClearSelection();
        Selected = button;
        button.IsSelected = true;
    }

    private void ClearSelection()
    {
        if (Selected is not null && Selected.IsAlive) Selected.IsSelected = false;
        Selected = null;
    }

    private void TopmostButtons(List<Button> results)
    {
        results.Clear();
        UiTree.SortedCanvases(runtime, canvases);
        for (var c = canvases.Count - 1; c >= 0 && results.Count == 0; c--)
        {
            UiTree.Graphics(canvases[c], graphics);
            foreach (var g in graphics)
            {
                if (g.GetComponent<Button>() is { } b && IsUsable(b) && !results.Contains(b)) results.Add(b);
            }
        }
    }

    private static bool IsUsable(Button b) => b.IsAlive && b.IsActiveAndEnabled && b.Interactable;

    private static Vector2 CenterOf(Component c) =>
        c.SceneObject.GetComponent<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;

    private static Button FirstInReadingOrder(List<Button> candidates)
    {
        var best = candidates[0];
        foreach (var b in candidates)
        {
            var p = CenterOf(b);
            var q = CenterOf(best);
            if (p.Y > q.Y + 1f || (MathF.Abs(p.Y - q.Y) <= 1f && p.X < q.X)) best = b;
        }
        return best;
    }
}
