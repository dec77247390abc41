namespace Stormwing.Engine.Ui;

/// <summary>Told by the UI event system when the pointer released after a press that began on the element.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
