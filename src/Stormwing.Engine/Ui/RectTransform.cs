using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>
/// The rectangle of a UI element within its parent's: anchors and pivot in [0, 1] of the parent (0, 0 bottom left),
/// a position of the pivot relative to the anchors, and a size, in reference pixels.
/// </summary>
public sealed partial class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
}
