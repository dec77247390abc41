namespace Stormwing.Engine.Ui;

/// <summary>Told by the UI event system when the pointer starts to move after a press on the element.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
