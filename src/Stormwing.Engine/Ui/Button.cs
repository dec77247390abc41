using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>A clickable UI element. A click calls its listeners while it is interactable and active.</summary>
public sealed partial class Button : Behaviour
{
    public bool Interactable { get; set; } = true;
    public UiEvent OnClick { get; } = new();

    /// <summary>Clicks the button as a pointer would; false (and nothing happens) when it cannot be clicked.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        OnClick.Invoke();
        return true;
    }
}
