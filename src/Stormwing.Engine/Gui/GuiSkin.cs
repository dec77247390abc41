namespace Stormwing.Engine.Gui;

/// <summary>The styles the GUI uses when a call names none.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label { get; set; } = new();
}
