namespace Stormwing.Engine.Ui;

/// <summary>Told by the UI event system when the pointer pressed on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
