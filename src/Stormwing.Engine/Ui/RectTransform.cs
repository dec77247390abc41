using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>
/// The rectangle of a UI element within its parent's: anchors and pivot in [0, 1] of the parent (0, 0 bottom left),
/// a position of the pivot relative to the anchors, and a size, in reference pixels. With both anchors at one
/// point the size is <see cref="SizeDelta"/>; with anchors apart it is the anchored span plus <see cref="SizeDelta"/>.
/// The object's local scale scales the element about its pivot, and its local rotation about z turns it.
/// </summary>
public sealed partial class RectTransform : Component
{
    private int version;

    public Vector2 AnchorMin { get; set { field = value; version++; } } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set { field = value; version++; } } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set { field = value; version++; } } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set { field = value; version++; } }
    public Vector2 SizeDelta { get; set { field = value; version++; } } = new(100f, 100f);

    /// <summary>Puts both anchors at one point of the parent.</summary>
    public void Anchor(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
    }

    /// <summary>Stretches over the whole parent, inset by <paramref name="inset"/> reference pixels on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
    }
}
