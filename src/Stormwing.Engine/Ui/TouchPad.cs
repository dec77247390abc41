using System.Numerics;

using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>
/// The on-screen steering pad: dragging from its centre gives a deflection in [-1, 1] on each axis, full at
/// <see cref="Radius"/> reference pixels; it springs back to zero when released. The input rig turns it into the
/// "Mouse X" and "Mouse Y" axes. It takes the pointer through a graphic on the same object.
/// </summary>
public sealed class TouchPad : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public float Radius { get; set; } = 80f;

    /// <summary>The deflection now: x right, y up, length at most 1.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld { get; private set; }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        IsHeld = true;
        Follow(eventData.Position);
    }

    void IDragHandler.OnDrag(PointerEventData eventData) => Follow(eventData.Position);

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        IsHeld = false;
        Value = Vector2.Zero;
    }

    protected internal override void OnDisabled()
    {
        IsHeld = false;
        Value = Vector2.Zero;
    }

    private void Follow(Vector2 screenPoint)
    {
        var rt = SceneObject.GetComponent<RectTransform>();
        if (rt is null || Radius <= 0f) return;
        // Deflection counts from the middle of the pad, wherever the layout puts its pivot.
        var d = (rt.ScreenToLocal(screenPoint) - rt.Rect.Center) / Radius;
        Value = d.LengthSquared() > 1f ? Vector2.Normalize(d) : d;
    }
}
