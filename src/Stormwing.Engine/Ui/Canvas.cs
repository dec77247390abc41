using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Ui;

/// <summary>The root of a retained UI tree in screen space, laid out against a reference resolution.</summary>
public sealed partial class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>Canvases draw in ascending order; higher ones are on top and take the pointer first.</summary>
    public int SortOrder { get; set; }
}
