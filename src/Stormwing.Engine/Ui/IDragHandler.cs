namespace Stormwing.Engine.Ui;

/// <summary>Told by the UI event system when the pointer moves while dragging, once per frame that it moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
