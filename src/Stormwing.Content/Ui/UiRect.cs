using System.Numerics;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

/// <summary>
/// Where a UI element sits in its parent, in reference pixels of the 1280×720 canvas (y up): anchors and pivot in
/// [0, 1] of the parent, the pivot's offset from the anchors, and a size (added to the anchors' span).
/// </summary>
public readonly record struct UiRect(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    /// <summary>The whole of the parent.</summary>
    public static UiRect Fill => new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A fixed-size element hanging from a point of the parent, offset by (x, y) from it.</summary>
    public static UiRect At(UiAnchor anchor, float x, float y, float width, float height)
    {
        var point = PointOf(anchor);
        return new UiRect(point, point, point, new Vector2(x, y), new Vector2(width, height));
    }

    /// <summary>A fixed-size element around the parent's centre, offset by (x, y).</summary>
    public static UiRect Centre(float width, float height, float x = 0f, float y = 0f) => At(UiAnchor.Centre, x, y, width, height);

    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = Position;
        rect.SizeDelta = Size;
    }

    private static Vector2 PointOf(UiAnchor anchor) => anchor switch
    {
        UiAnchor.TopLeft => new Vector2(0f, 1f),
        UiAnchor.Top => new Vector2(0.5f, 1f),
        UiAnchor.TopRight => new Vector2(1f, 1f),
        UiAnchor.Left => new Vector2(0f, 0.5f),
        UiAnchor.Centre => new Vector2(0.5f, 0.5f),
        UiAnchor.Right => new Vector2(1f, 0.5f),
        UiAnchor.BottomLeft => new Vector2(0f, 0f),
        UiAnchor.Bottom => new Vector2(0.5f, 0f),
        UiAnchor.BottomRight => new Vector2(1f, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, null),
    };
}
