namespace Stormwing.Engine.Ui;

/// <summary>The names of the stock widget pictures that content puts in the texture library.</summary>
public static class UiSprites
{
    public const int PanelBorder = 24;
    public const int ButtonBorder = 20;

    public static Sprite Panel => Sprite.Sliced("panel", PanelBorder);
    public static Sprite Button => Sprite.Sliced("button", ButtonBorder);
    public static Sprite ButtonGreen => Sprite.Sliced("button_green", ButtonBorder);
    public static Sprite ButtonRed => Sprite.Sliced("button_red", ButtonBorder);
}
