namespace Stormwing.Engine.Ui;

/// <summary>Told by the UI event system when the pointer comes over the element.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
