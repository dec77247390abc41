using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Tests.Ui;

/// <summary>Where UI elements land on the 1280×720 reference canvas, worked out from their rectangles as a renderer does.</summary>
internal static class Layout
{
    public readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;

        public bool Contains(Box other, float slack = 0.5f) =>
            other.Min.X >= Min.X - slack && other.Min.Y >= Min.Y - slack && other.Max.X <= Max.X + slack && other.Max.Y <= Max.Y + slack;

        public bool Overlaps(Box other) =>
            Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
    }

    public static readonly Box Screen = new(Vector2.Zero, new Vector2(1280f, 720f));

    public static Box BoxOf(SceneObject element)
    {
        var parent = element.Transform.Parent is { } p && p.SceneObject.GetComponent<RectTransform>() is not null ? BoxOf(p.SceneObject) : Screen;
        var rect = element.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{element.Path}' has no rectangle.");
        var anchorMin = parent.Min + parent.Size * rect.AnchorMin;
        var anchorMax = parent.Min + parent.Size * rect.AnchorMax;
        var size = anchorMax - anchorMin + rect.SizeDelta;
        var pivot = anchorMin + (anchorMax - anchorMin) * rect.Pivot + rect.AnchoredPosition;
        var min = pivot - size * rect.Pivot;
        return new Box(min, min + size);
    }

    /// <summary>A rough width of a single line of text: glyphs of a sans-serif face average a little over half the size.</summary>
    public static float TextWidth(Text text) => text.Value.Length * text.FontSize * 0.55f;
}
