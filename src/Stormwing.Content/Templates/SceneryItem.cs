using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>
/// One tree or rock of an environment's scenery, as placed: where it stands (<see cref="ShapeBuilder.Placement"/>)
/// and what varies its look (the leaves' or the stone's colour, a rock's outline, a pine's snowy tip).
/// </summary>
internal readonly record struct SceneryItem(Matrix4x4 Placement, Color Color, float Shape = 0f, bool Snowy = false);
