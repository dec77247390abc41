using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

/// <summary>
/// Marks its object on the minimap overlay with a coloured icon. Removing the component (or the object) takes the
/// icon off the map.
/// </summary>
public sealed class MinimapIcon : Component
{
    public Color Color { get; set; } = Color.Red;

    /// <summary>Which icon to draw ("plane", "target", …); the overlay falls back to a dot for names it lacks.</summary>
    public string Icon { get; set; } = "dot";
}
