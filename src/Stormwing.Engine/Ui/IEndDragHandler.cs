namespace Stormwing.Engine.Ui;

/// <summary>Told by the UI event system when the pointer released after dragging.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
