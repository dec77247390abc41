namespace Stormwing.Engine.Ui;

/// <summary>Told by the UI event system when the pointer leaves the element.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
