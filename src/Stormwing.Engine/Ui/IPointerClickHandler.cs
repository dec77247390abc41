namespace Stormwing.Engine.Ui;

/// <summary>Told by the UI event system when the pointer pressed and released on the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
