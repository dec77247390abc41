using Stormwing.Engine.Maths;

namespace Stormwing.Content.Ui;

/// <summary>The look shared by every screen: sprites, colours and type sizes.</summary>
public static class UiStyle
{
    public const string ButtonSprite = "ui_button";
    public const string PanelSprite = "ui_panel";

    public const int TitleSize = 48;
    public const int HeadingSize = 32;
    public const int BodySize = 26;
    public const int HudSize = 28;

    public const float ButtonWidth = 340f;
    public const float ButtonHeight = 64f;
    public const float ButtonGap = 16f;

    public static readonly Color Text = Color.White;
    public static readonly Color TitleText = Color.FromHex("#FFD54A");
    public static readonly Color Shade = new(0.02f, 0.04f, 0.08f, 0.65f);
    public static readonly Color Card = new(0.10f, 0.16f, 0.26f, 0.94f);
    public static readonly Color ButtonFace = Color.FromHex("#2E7BD6");
    public static readonly Color ButtonText = Color.White;
    public static readonly Color HudBacking = new(0f, 0f, 0f, 0.35f);
}
