using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

/// <summary>
/// The three environments of the play scene, numbered 1 to 3: "Environment1" green hills with lakes,
/// "Environment2" a desert canyon, "Environment3" snowy mountains by the sea. Each is 4000 × 4000 units of land
/// around the origin with its sky, sun, water, scenery and airfield.
/// </summary>
public static partial class Environments
{
    /// <summary>Tag of scenery that hurts an aircraft flying into it.</summary>
    public const string SceneTag = "Scene";

    /// <summary>Tag of ground an aircraft may touch (the runway).</summary>
    public const string AirportTag = "Airport";

    /// <summary>Half the length and half the width of the levelled airfield.</summary>
    private static readonly Vector2 AirfieldHalf = new(170f, 850f);

    private const float AirfieldBlend = 260f;

    /// <summary>The look of environment <paramref name="index"/> (1 to 3).</summary>
    public static EnvironmentStyle Style(int index) => index switch
    {
        1 => GreenHills.Style,
        2 => DesertCanyon.Style,
        3 => SnowyCoast.Style,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "Environments are numbered 1 to 3."),
    };

    /// <summary>The ground height of environment <paramref name="index"/> at (x, z); place spawn points above it.</summary>
    public static float HeightAt(int index, float x, float z) => HeightAt(Style(index), x, z);

    /// <summary>The runway's centre on the ground, where the airfield of environment <paramref name="index"/> lies.</summary>
    public static Vector3 AirfieldCentre(int index)
    {
        var style = Style(index);
        return new Vector3(style.Airfield.X, style.AirfieldHeight, style.Airfield.Y);
    }

    /// <summary>Builds environment <paramref name="index"/> (1 to 3) as the object "Environment1", "Environment2" or "Environment3".</summary>
    public static SceneObject Build(int index)
    {
        var style = Style(index);
        var root = new SceneObject(style.Name);
        Lights(root, style);
        Sky(root, style);
        Terrain(root, style);
        Water(root, style);
        Scenery(root, style);
        Airfield(root, style);
        return root;
    }

    // Content is made once, at load, in loops far too hot for the unoptimised first compile to run them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal static float HeightAt(EnvironmentStyle style, float x, float z)
    {
        var h = style.Land(x, z);
        // The land sinks (or settles) into the horizon ground near its edge, so it has no cliff at the border.
        // A ragged margin keeps the coast from tracing the square of the map; it never eats into the last 20 units,
        // so the land meets the horizon ground exactly at its border.
        var ragged = 150f + 150f * TerrainNoise.Value(style.Seed + 3, x / 420f, z / 420f);
        var edge = TerrainNoise.SmoothStep(EnvironmentStyle.HalfSize - 380f, EnvironmentStyle.HalfSize - 20f, MathF.Max(MathF.Abs(x), MathF.Abs(z)) + ragged);
        h += (style.HorizonLevel - h) * edge;
        var flat = TerrainNoise.SmoothStep(AirfieldBlend, 0f, OutsideAirfield(style, x, z));
        return h + (style.AirfieldHeight - h) * flat;
    }

    /// <summary>How far (x, z) lies outside the levelled airfield rectangle; 0 inside.</summary>
    internal static float OutsideAirfield(EnvironmentStyle style, float x, float z)
    {
        var dx = MathF.Max(0f, MathF.Abs(x - style.Airfield.X) - AirfieldHalf.X);
        var dz = MathF.Max(0f, MathF.Abs(z - style.Airfield.Y) - AirfieldHalf.Y);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static void Lights(SceneObject root, EnvironmentStyle style)
    {
        var sun = new SceneObject("Sun", root.Transform);
        sun.Transform.Rotation = Rotation.Euler(style.SunEuler);
        sun.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = style.SunColor;
            l.Intensity = 1f;
        });
        new SceneObject("Ambient", root.Transform).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Ambient;
            l.Color = style.AmbientColor;
            l.Intensity = 1f;
        });
    }

    /// <summary>
    /// The sky gradient and the haze: far enough that the whole valley shows, near enough that the land's edge
    /// melts into the horizon instead of ending.
    /// </summary>
    private static void Sky(SceneObject root, EnvironmentStyle style) =>
        new SceneObject("Sky", root.Transform).AddComponent<Sky>(s =>
        {
            s.ZenithColor = style.SkyTop;
            s.HorizonColor = style.SkyLow;
            s.FogColor = style.SkyLow;
            s.FogStart = 350f;
            s.FogEnd = 3600f;
        });

    /// <summary>Adds a child that draws <paramref name="mesh"/>.</summary>
    internal static SceneObject Part(SceneObject parent, string name, Mesh mesh, string tag = SceneObject.Untagged, bool unlit = false)
    {
        var part = new SceneObject(name, parent.Transform) { Tag = tag };
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Unlit = unlit;
        });
        return part;
    }

    /// <summary>Adds one child per mesh of a merged batch (big batches come in several meshes).</summary>
    internal static void Parts(SceneObject parent, string name, ShapeBuilder batch, string tag)
    {
        foreach (var mesh in batch.ToMeshes(name)) Part(parent, mesh.Name, mesh, tag);
    }
}
