using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>
/// Sends pointer events to UI elements: press, release, click (press and release on the same element), drag
/// begin, drag and drag end, enter and exit. Each goes to the topmost raycast-target graphic under the pointer
/// and from there up the parent chain to the first object with a handler of that kind. The pointer is touch 0
/// when there is a touch, and otherwise the pointer of <see cref="Input.InputState"/>. Every runtime that has a
/// canvas has one; it runs early in the frame, before physics and updates see the frame.
/// </summary>
public sealed partial class UiEventSystem : IRuntimeSystem
{
    /// <summary>Pixels the pointer has to move from the press before a drag begins.</summary>
    public const float DragThreshold = 6f;

    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = [];
    private readonly List<Graphic> graphics = [];
    private readonly PointerEventData data = new();
    private readonly List<RectTransform> rects = [];
    private bool wasDown;
    private Vector2 lastPosition;
    private SceneObject? pressHandler;
    private SceneObject? clickHandler;
    private SceneObject? dragHandler;
    private SceneObject? hoverHandler;

    private UiEventSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The event system of a runtime, added to it on first use.</summary>
    public static UiEventSystem For(Runtime runtime)
    {
        if (runtime.GetSystem<UiEventSystem>() is { } existing) return existing;
        var made = new UiEventSystem(runtime);
        runtime.AddSystem(made);
        return made;
    }

    /// <summary>Whether a drag is going on.</summary>
    public bool Dragging => data.Dragging;

    /// <summary>The topmost raycast-target graphic at a screen point (pixels from the bottom left), if any.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        UiTree.SortedCanvases(runtime, canvases);
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var list = UiTree.KeptGraphics(canvases[c]);
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var g = list[i];
                if (g.RaycastTarget && g.RectTransform.Contains(screenPoint)) return g;
            }
        }
        return null;
    }

    /// <summary>Whether a screen point is over an element that takes the pointer.</summary>
    public bool IsOverUi(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    void IRuntimeSystem.EarlyFrame()
    {
        ProcessPointer();
        ProcessNavigation();
        ProcessPauseKey();
    }

    // Brings every element's rectangle and transform up to date once a frame, so that game code reading a
    // transform sees the layout, and a transform moved last frame has moved its element; then finds what the
    // pointer is over. Both happen in one layout pass: nothing can move between the two, so the hit test reads
    // each element's frame as the refresh left it instead of checking its whole parent chain again.
    private Graphic? RefreshLayoutAndHitTest(Vector2 pointer)
    {
        rects.Clear();
        runtime.World.FindAll(rects);
        RectTransform.BeginPass();
        try
        {
            foreach (var rt in rects) _ = rt.Stamp;
            return Raycast(pointer);
        }
        finally
        {
            RectTransform.EndPass();
        }
    }

    private void ProcessPointer()
    {
        var input = runtime.Input;
        bool down;
        Vector2 position;
        if (input.Touches.Count > 0)
        {
            var touch = input.Touches[0];
            position = touch.Position;
            down = touch.Phase is not (Input.TouchPhase.Ended or Input.TouchPhase.Canceled);
        }
        else
        {
            // Without a touch the pointer is the mouse; a touch that was lifted last frame releases where it was.
            position = wasDown && !input.PointerHeld ? lastPosition : input.PointerPosition;
            down = input.PointerHeld;
        }

        var hit = RefreshLayoutAndHitTest(position)?.SceneObject;
        data.Delta = position - lastPosition;
        data.Position = position;
        data.Hovered = hit;
        UpdateHover(hit);

        if (down && !wasDown) Press(hit, position);
        else if (down && position != lastPosition) Move(position);
        else if (!down && wasDown) Release(hit);

        wasDown = down;
        lastPosition = position;
    }

    private void Press(SceneObject? hit, Vector2 position)
    {
        ClearSelection();
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        pressHandler = HandlerObject<IPointerDownHandler>(hit);
        clickHandler = HandlerObject<IPointerClickHandler>(hit);
        dragHandler = HandlerObject<IDragHandler>(hit) ?? HandlerObject<IBeginDragHandler>(hit);
        data.PressTarget = pressHandler ?? clickHandler ?? dragHandler ?? hit;
        Send<IPointerDownHandler>(pressHandler, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position)
    {
        if (dragHandler is null) return;
        if (!data.Dragging)
        {
            if (Vector2.Distance(position, data.PressPosition) < DragThreshold) return;
            data.Dragging = true;
            Send<IBeginDragHandler>(dragHandler, static (h, e) => h.OnBeginDrag(e));
        }
        Send<IDragHandler>(dragHandler, static (h, e) => h.OnDrag(e));
    }

    private void Release(SceneObject? hit)
    {
        Send<IPointerUpHandler>(pressHandler, static (h, e) => h.OnPointerUp(e));
        if (data.Dragging) Send<IEndDragHandler>(dragHandler, static (h, e) => h.OnEndDrag(e));
        if (clickHandler is not null && HandlerObject<IPointerClickHandler>(hit) == clickHandler)
        {
            Send<IPointerClickHandler>(clickHandler, static (h, e) => h.OnPointerClick(e));
        }
        data.Dragging = false;
        pressHandler = clickHandler = dragHandler = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        var now = HandlerObject<IPointerEnterHandler>(hit);
        if (now == hoverHandler) return;
        Send<IPointerExitHandler>(hoverHandler, static (h, e) => h.OnPointerExit(e));
        hoverHandler = now;
        Send<IPointerEnterHandler>(hoverHandler, static (h, e) => h.OnPointerEnter(e));
    }

    /// <summary>The object that handles events of kind <typeparamref name="T"/> for a hit: itself or the nearest parent.</summary>
    private static SceneObject? HandlerObject<T>(SceneObject? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                if (obj.ComponentAt(i) is T && obj.ComponentAt(i).IsActiveAndEnabled) return obj;
            }
        }
        return null;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEventData> send) where T : class
    {
        if (target is null || !target.IsAlive) return;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            try
            {
                send(handler, data);
            }
            catch (Exception e)
            {
                runtime.ReportException(component, typeof(T).Name, e);
            }
        }
    }
}
