namespace Stormwing.Engine.Ui;

/// <summary>A text in a UI rectangle. Any Unicode text is accepted.</summary>
public sealed partial class Text : Graphic
{
    public string Value { get; set; } = "";
    public int FontSize { get; set; } = 24;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public bool Bold { get; set; }

    /// <summary>Draws a soft dark shadow under the letters, for texts over the 3D view.</summary>
    public bool Shadow { get; set; }

    public Text() => RaycastTarget = false;
}
