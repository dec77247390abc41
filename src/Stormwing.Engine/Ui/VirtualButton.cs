using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>
/// An on-screen button that holds a named input button ("Fire1") while the pointer presses it; the input rig reads
/// it. It takes the pointer through a graphic on the same object.
/// </summary>
public sealed class VirtualButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public string ButtonName { get; set; } = "Fire1";

    public bool IsHeld { get; private set; }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => IsHeld = true;

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => IsHeld = false;

    protected internal override void OnDisabled() => IsHeld = false;
}
