namespace Stormwing.Content.Ui;

/// <summary>How much a button asks to be pressed: the one way forward, an ordinary choice, or leaving the game.</summary>
public enum UiButtonKind
{
    Secondary,
    Primary,
    Danger,
}
