using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;

namespace Stormwing.Engine.Gui;

/// <summary>How GUI labels look: font size, alignment in the rectangle, text colour, wrapping.</summary>
public sealed class GuiStyle
{
    public int FontSize { get; set; } = GuiTextFormat.Default.FontSize;
    public TextAlignment Alignment { get; set; } = GuiTextFormat.Default.Alignment;
    public Color TextColor { get; set; } = GuiTextFormat.Default.TextColor;
    public bool WordWrap { get; set; }
    public bool Bold { get; set; }

    public GuiStyle Clone() => (GuiStyle)MemberwiseClone();

    /// <summary>Puts every setting back to its default.</summary>
    public void Reset()
    {
        FontSize = GuiTextFormat.Default.FontSize;
        Alignment = GuiTextFormat.Default.Alignment;
        TextColor = GuiTextFormat.Default.TextColor;
        WordWrap = false;
        Bold = false;
    }

    public GuiTextFormat Snapshot() => new(FontSize, Alignment, TextColor, WordWrap, Bold);
}
