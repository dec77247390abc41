using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

/// <summary>
/// A small kit for building screens the way a designer lays them out: a canvas, panels on it, and labels, icons and
/// buttons on the panels, each named and placed in one call (<c>pause.Button("btnResume", gm.btn_resume, "Resume", …)</c>).
/// </summary>
public static partial class UiKit
{
    /// <summary>
    /// A screen-space canvas laid out against the 1280×720 reference resolution. The game's pictures are painted
    /// into the runtime's texture library here (once per run), so every sprite the kit names has its pixels.
    /// </summary>
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        GameTextures.Install(Engine.Runtime.Current);
        MenuTextures.Install(Engine.Runtime.Current);
        var root = UiFactory.Canvas(name, sortOrder, new Vector2(1280f, 720f)).SceneObject;
        Place(root, UiRect.Fill);
        return root;
    }

    /// <summary>
    /// A panel: a container filling <paramref name="rect"/> (the whole parent by default), shaded when a colour is
    /// given, and shown or hidden as a whole.
    /// </summary>
    public static SceneObject Panel(this SceneObject parent, string name, UiRect? rect = null, Color? shade = null, bool active = true)
    {
        var panel = Element(parent, name, rect ?? UiRect.Fill);
        if (shade is { } colour) panel.AddComponent<Image>(i => i.Color = colour);
        if (!active) panel.SetActive(false);
        return panel;
    }

    /// <summary>The card behind a dialog's content, centred in its panel.</summary>
    public static Image Frame(this SceneObject parent, float width, float height, float x = 0f, float y = 0f)
    {
        var frame = Element(parent, "Frame", UiRect.Centre(width, height, x, y));
        return frame.AddComponent<Image>(i =>
        {
            i.Sprite = UiStyle.PanelSprite;
            i.Color = UiStyle.Card;
        });
    }

    /// <summary>A rounded card of the panel picture, tinted by <paramref name="tint"/> (white keeps its navy).</summary>
    public static SceneObject Card(this SceneObject parent, string name, UiRect rect, Color tint)
    {
        var card = Element(parent, name, rect);
        card.AddComponent<Image>(i =>
        {
            i.Sprite = UiStyle.PanelSprite;
            i.Color = tint;
            i.RaycastTarget = false;
        });
        return card;
    }

    /// <summary>A text element.</summary>
    public static Text Label(this SceneObject parent, string name, string text, UiRect rect, int fontSize = UiStyle.BodySize,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? colour = null)
    {
        var label = Element(parent, name, rect);
        return label.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.Alignment = alignment;
            t.Color = colour ?? UiStyle.Text;
        });
    }

    /// <summary>A dialog's heading, named "Title", across the top of a card whose top edge is at <paramref name="y"/>.</summary>
    public static Text Title(this SceneObject parent, string text, float y, float width = 640f)
    {
        var title = parent.Label("Title", text, UiRect.Centre(width, 64f, 0f, y - 50f), UiStyle.TitleSize, colour: UiStyle.TitleText);
        title.Bold = true;
        // A hairline under the heading separates it from the card's content.
        parent.Panel("Rule", UiRect.Centre(width - 60f, 2f, 0f, y - 90f), UiStyle.RuleColour).GetComponent<Image>()!.RaycastTarget = false;
        return title;
    }

    /// <summary>A picture by sprite name (the texture library supplies the pixels).</summary>
    public static Image Icon(this SceneObject parent, string name, string sprite, UiRect rect)
    {
        var icon = Element(parent, name, rect);
        return icon.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(sprite);
            i.RaycastTarget = false;
        });
    }

    /// <summary>A turning ring of dots that says the game is busy; it keeps turning while game time is paused.</summary>
    public static BusyIndicator Spinner(this SceneObject parent, string name, UiRect rect)
    {
        var spinner = Element(parent, name, rect);
        return spinner.AddComponent<BusyIndicator>(b =>
        {
            b.Color = UiStyle.TitleText;
            b.Show();
        });
    }

    /// <summary>Puts an element's rectangle where <paramref name="rect"/> says, adding the rectangle if it has none.</summary>
    public static RectTransform Place(SceneObject element, UiRect rect)
    {
        var rectTransform = element.GetComponent<RectTransform>() ?? element.AddComponent<RectTransform>();
        rect.ApplyTo(rectTransform);
        return rectTransform;
    }

    private static SceneObject Element(SceneObject parent, string name, UiRect rect)
    {
        var element = new SceneObject(name, parent.Transform);
        Place(element, rect);
        return element;
    }
}
