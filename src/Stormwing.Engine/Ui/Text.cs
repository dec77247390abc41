namespace Stormwing.Engine.Ui;

/// <summary>A text in a UI rectangle. Any Unicode text is accepted.</summary>
public sealed partial class Text : Graphic
{
    public string Value { get; set; } = "";
    public int FontSize { get; set; } = 24;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool Wrap { get; set; } = true;

    public Text() => RaycastTarget = false;
}
