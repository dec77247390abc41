using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Ui;

/// <summary>
/// Short calls for scene builders: a canvas, elements anchored in their parent, images, texts, buttons and sliders.
/// Positions and sizes are reference pixels; an anchor is a point of the parent in [0, 1] (0, 0 bottom left),
/// and the element's pivot sits on it, moved by <c>position</c>.
/// </summary>
public static class UiFactory
{
    /// <summary>A screen-space canvas laid out against 1280 × 720 unless told otherwise.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0, Vector2? referenceResolution = null)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        return obj.AddComponent<Canvas>(c =>
        {
            c.SortOrder = sortOrder;
            if (referenceResolution is { } r) c.ReferenceResolution = r;
        });
    }

    /// <summary>An empty element whose pivot (the centre by default) sits at <paramref name="anchor"/> plus <paramref name="position"/>.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(name, parent);
        return obj.AddComponent<RectTransform>(rt =>
        {
            rt.AnchorMin = anchor;
            rt.AnchorMax = anchor;
            rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
            rt.AnchoredPosition = position;
            rt.SizeDelta = size;
        });
    }

    /// <summary>An element stretched over its whole parent, inset on every side.</summary>
    public static RectTransform Stretched(string name, Transform parent, float inset = 0f)
    {
        var obj = new SceneObject(name, parent);
        return obj.AddComponent<RectTransform>(rt => rt.Stretch(inset));
    }

    public static Image Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Color? color = null)
    {
        var rt = Element(name, parent, anchor, position, size);
        return rt.SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color ?? Color.White;
        });
    }

    /// <summary>A panel: a sliced rounded background image.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? background = null) =>
        Image(name, parent, anchor, position, size, background ?? UiSprites.Panel);

    public static Text Text(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value,
        int fontSize = 24, TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
    {
        var rt = Element(name, parent, anchor, position, size);
        return rt.SceneObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Alignment = alignment;
            t.Color = color ?? Color.White;
        });
    }

    /// <summary>A button: a sliced image that takes the pointer, with a centred label child named "Text".</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label,
        Action? onClick = null, Sprite? background = null, int fontSize = 26)
    {
        var image = Image(name, parent, anchor, position, size, background ?? UiSprites.Button);
        var button = image.SceneObject.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        if (label.Length > 0)
        {
            Stretched("Text", image.Transform, 6f).SceneObject.AddComponent<Text>(t =>
            {
                t.Value = label;
                t.FontSize = fontSize;
                t.Bold = true;
                t.Wrap = false;
            });
        }
        return button;
    }

    public static Slider Slider(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        float min = 0f, float max = 1f, float value = 0f)
    {
        var rt = Element(name, parent, anchor, position, size);
        return rt.SceneObject.AddComponent<Slider>(s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            s.SetValueWithoutNotify(value);
        });
    }
}
