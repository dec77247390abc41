/*
 * Records pointer and drag callbacks as pairs of kind and position in order of arrival, so a test
 * can compare a whole gesture as one list; only a drag also moves the object.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Engine.Tests.Ui;

/// <summary>A draggable control as game code writes one: it follows the pointer and notes every event it gets.</summary>
internal sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public List<(string Kind, Vector2 Position)> Events { get; } = [];

    public void OnBeginDrag(PointerEventData eventData) => Events.Add(("begin", eventData.Position));

    public void OnDrag(PointerEventData eventData)
    {
        Events.Add(("drag", eventData.Position));
        // Needs a RectTransform on the same object: without one this throws, after the event has
        // already been noted. The control jumps to the pointer, as no grab offset is kept.
        SceneObject.GetComponent<RectTransform>()!.Position = eventData.Position;
    }

    public void OnEndDrag(PointerEventData eventData) => Events.Add(("end", eventData.Position));

    public void OnPointerDown(PointerEventData eventData) => Events.Add(("down", eventData.Position));

    public void OnPointerUp(PointerEventData eventData) => Events.Add(("up", eventData.Position));
}
