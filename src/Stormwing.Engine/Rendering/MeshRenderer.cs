using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose, tinted by a colour.</summary>
public sealed partial class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Color Tint { get; set; } = Color.White;

    /// <summary>Unlit meshes ignore the lights (sky, muzzle flashes, markers).</summary>
    public bool Unlit { get; set; }
}
