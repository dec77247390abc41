using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using UiButton = Stormwing.Engine.Ui.Button;

namespace Stormwing.Content.Ui;

public static partial class UiKit
{
    /// <summary>A captioned button; its caption is a child text named "Text".</summary>
    public static UiButton Button(this SceneObject parent, string name, Action onClick, string text, UiRect rect, int fontSize = UiStyle.BodySize,
        UiButtonKind kind = UiButtonKind.Secondary)
    {
        var button = Face(parent, name, rect, UiStyle.ButtonSprite(kind), onClick);
        button.SceneObject.Label("Text", text, UiRect.Fill, fontSize, colour: UiStyle.ButtonText).Bold = true;
        return button;
    }

    /// <summary>A small square button showing an icon (pause, camera) on a see-through card, so it reads over any sky.</summary>
    public static UiButton IconButton(this SceneObject parent, string name, Action onClick, string sprite, UiRect rect)
    {
        var button = Face(parent, name, rect, UiStyle.PanelSprite, onClick);
        button.SceneObject.GetComponent<Image>()!.Color = UiStyle.HudBacking;
        var inset = rect.Size.X * 0.22f;
        button.SceneObject.Icon("Icon", sprite, UiRect.Centre(rect.Size.X - 2f * inset, rect.Size.Y - 2f * inset));
        return button;
    }

    /// <summary>
    /// Buttons of the standard size stacked downwards from <paramref name="topY"/> (the centre of the first one),
    /// centred in the parent.
    /// </summary>
    public static UiButton[] ButtonColumn(this SceneObject parent, float topY, params UiButtonSpec[] buttons) =>
        ButtonColumn(parent, 0f, topY, buttons);

    /// <summary>As above, centred on <paramref name="x"/>.</summary>
    public static UiButton[] ButtonColumn(this SceneObject parent, float x, float topY, params UiButtonSpec[] buttons)
    {
        var made = new UiButton[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var y = topY - i * (UiStyle.ButtonHeight + UiStyle.ButtonGap);
            made[i] = parent.Button(buttons[i].Name, buttons[i].OnClick, buttons[i].Text,
                UiRect.Centre(UiStyle.ButtonWidth, UiStyle.ButtonHeight, x, y), kind: buttons[i].Kind);
        }
        return made;
    }

    /// <summary>
    /// Buttons of the given width side by side, centred on the parent's middle at height <paramref name="y"/>; the
    /// ones that show stay centred when some are hidden.
    /// </summary>
    public static UiButton[] ButtonRow(this SceneObject parent, float y, float width, params UiButtonSpec[] buttons)
    {
        var made = new UiButton[buttons.Length];
        var step = width + UiStyle.ButtonGap;
        var firstX = -(buttons.Length - 1) * step / 2f;
        for (var i = 0; i < buttons.Length; i++)
        {
            made[i] = parent.Button(buttons[i].Name, buttons[i].OnClick, buttons[i].Text,
                UiRect.Centre(width, UiStyle.ButtonHeight, firstX + i * step, y), kind: buttons[i].Kind);
        }
        parent.AddComponent<CentredRow>().Set(Array.ConvertAll(made, b => b.SceneObject.GetComponent<RectTransform>()!), step);
        return made;
    }

    private static UiButton Face(SceneObject parent, string name, UiRect rect, Sprite sprite, Action onClick)
    {
        var element = Element(parent, name, rect);
        element.AddComponent<Image>(i => i.Sprite = sprite);
        var button = element.AddComponent<UiButton>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
