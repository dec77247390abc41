using Stormwing.Content.Art;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

/// <summary>The look shared by every screen: sprites, colours and type sizes.</summary>
public static class UiStyle
{
    public const int TitleSize = 44;
    public const int HeadingSize = 28;
    public const int BodySize = 24;
    public const int HudSize = 24;
    public const int SmallSize = 18;

    public const float ButtonWidth = 320f;
    public const float ButtonHeight = 60f;
    public const float ButtonGap = 14f;

    /// <summary>The rounded card behind dialogs and HUD counters; its corners keep their size however large it is.</summary>
    public static Sprite PanelSprite => UiSprites.Panel;

    /// <summary>The face of a button of the given kind.</summary>
    public static Sprite ButtonSprite(UiButtonKind kind) => kind switch
    {
        UiButtonKind.Primary => UiSprites.ButtonGreen,
        UiButtonKind.Danger => UiSprites.ButtonRed,
        _ => UiSprites.Button,
    };

    public static readonly Color Text = Color.White;
    public static readonly Color MutedText = new(0.72f, 0.8f, 0.9f);

    /// <summary>Text that warns, such as two actions on one key.</summary>
    public static readonly Color Warning = GameTextures.Amber;
    public static readonly Color TitleText = GameTextures.Gold;
    public static readonly Color Shade = new(0.01f, 0.03f, 0.07f, 0.62f);
    public static readonly Color Card = Color.White;
    public static readonly Color ButtonText = Color.White;

    /// <summary>The tint of a HUD counter's card: see-through, so the view behind it stays readable.</summary>
    public static readonly Color HudBacking = new(1f, 1f, 1f, 0.62f);

    /// <summary>The band behind a group of result rows.</summary>
    public static readonly Color RowBacking = new(1f, 1f, 1f, 0.07f);

    /// <summary>The empty part of a slider's track.</summary>
    public static readonly Color SliderTrack = Color.FromHex("#2C4260");

    /// <summary>The hairline under a dialog's title.</summary>
    public static readonly Color RuleColour = new(0.31f, 0.64f, 0.88f, 0.45f);

    /// <summary>A full-screen backdrop for the menu and loading screens.</summary>
    public static readonly Color Backdrop = Color.FromHex("#0B1626");
}
