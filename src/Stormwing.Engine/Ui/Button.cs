using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Ui;

/// <summary>
/// A clickable UI element. A click calls its listeners while it is interactable and active. It takes the pointer
/// through a graphic (usually an image) on the same object, and tints that graphic when hovered, pressed,
/// selected by the keyboard or gamepad, or not interactable.
/// </summary>
public sealed partial class Button : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable { get; set; } = true;
    public UiEvent OnClick { get; } = new();

    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Whether keyboard or gamepad navigation has this button highlighted.</summary>
    public bool IsSelected { get; internal set; }

    /// <summary>The tint for the button's present state.</summary>
    public Color CurrentTint =>
        !Interactable ? Colors.Disabled :
        IsPressed ? Colors.Pressed :
        IsHovered || IsSelected ? Colors.Highlighted :
        Colors.Normal;

    /// <summary>Clicks the button as a pointer would; false (and nothing happens) when it cannot be clicked.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        OnClick.Invoke();
        return true;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => IsPressed = Interactable;

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => IsPressed = false;

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => IsHovered = false;

    protected internal override void OnDisabled()
    {
        IsHovered = false;
        IsPressed = false;
        IsSelected = false;
    }
}
