using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

public sealed partial class UiEventSystem
{
    /// <summary>
    /// Presses and releases the pointer on an object at once, as a player tapping it would (press, release and
    /// click to its handlers). False when the object is inactive, when nothing on it or above it takes a click,
    /// or when what takes it is a button that is not interactable.
    /// </summary>
    public bool Click(SceneObject target)
    {
        if (!target.ActiveInHierarchy) return false;
        var handler = HandlerObject<IPointerClickHandler>(target);
        if (handler is null || handler.GetComponent<Button>() is { Interactable: false }) return false;
        var at = CenterOf(target.Transform);
        data.Position = at;
        data.PressPosition = at;
        data.Delta = Vector2.Zero;
        data.Hovered = target;
        data.PressTarget = handler;
        var down = HandlerObject<IPointerDownHandler>(target);
        Send<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
        Send<IPointerUpHandler>(down, static (h, e) => h.OnPointerUp(e));
        Send<IPointerClickHandler>(handler, static (h, e) => h.OnPointerClick(e));
        return true;
    }

    /// <summary>
    /// Drags an object from where it is to a screen point (pixels from the bottom left) in <paramref name="steps"/>
    /// moves: drag begin, one drag event per move, drag end. False when nothing there takes a drag.
    /// </summary>
    public bool Drag(SceneObject target, Vector2 to, int steps = 4)
    {
        if (!target.ActiveInHierarchy) return false;
        var handler = HandlerObject<IDragHandler>(target) ?? HandlerObject<IBeginDragHandler>(target);
        if (handler is null) return false;
        var from = CenterOf(target.Transform);
        data.PressPosition = from;
        data.Position = from;
        data.Delta = Vector2.Zero;
        data.PressTarget = handler;
        data.Hovered = target;
        data.Dragging = true;
        Send<IBeginDragHandler>(handler, static (h, e) => h.OnBeginDrag(e));
        var last = from;
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            data.Delta = p - last;
            data.Position = p;
            last = p;
            Send<IDragHandler>(handler, static (h, e) => h.OnDrag(e));
        }
        Send<IEndDragHandler>(handler, static (h, e) => h.OnEndDrag(e));
        data.Dragging = false;
        return true;
    }

    private static Vector2 CenterOf(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<RectTransform>() is { } rt) return rt.ScreenRect.Center;
        }
        return Vector2.Zero;
    }
}
