using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>
/// Low-poly scenery pieces added to a <see cref="ShapeBuilder"/> at its current placement; each stands on y = 0 of
/// its own frame, about the size given in its summary.
/// </summary>
public static class SceneryShapes
{
    private static readonly Color Bark = new(0.36f, 0.25f, 0.16f);

    /// <summary>A round-topped tree, about 11 units tall.</summary>
    public static void Broadleaf(ShapeBuilder b, Color leaves)
    {
        b.Box(new Vector3(0f, 2f, 0f), new Vector3(0.8f, 4f, 0.8f), Bark);
        var darker = leaves * new Color(0.8f, 0.85f, 0.8f);
        Blob(b, 3.2f, 11f, 3.4f, 7, (s, i) => (s + i) % 2 == 0 ? leaves : darker);
    }

    /// <summary>A pine, about 14 units tall, its tip white when <paramref name="snowy"/>.</summary>
    public static void Pine(ShapeBuilder b, Color needles, bool snowy)
    {
        b.Box(new Vector3(0f, 1.5f, 0f), new Vector3(0.7f, 3f, 0.7f), Bark);
        var tip = snowy ? new Color(0.92f, 0.94f, 0.97f) : needles;
        Cone(b, 2.2f, 9.5f, 3.6f, 7, needles);
        Cone(b, 6.5f, 14f, 2.5f, 7, tip);
    }

    /// <summary>A saguaro with two arms, about 8 units tall.</summary>
    public static void Cactus(ShapeBuilder b, Color green)
    {
        var light = green * new Color(1.15f, 1.1f, 1.1f);
        b.Box(new Vector3(0f, 4f, 0f), new Vector3(1.1f, 8f, 1.1f), green, light);
        b.Box(new Vector3(1.4f, 3.5f, 0f), new Vector3(1.8f, 0.8f, 0.8f), green);
        b.Box(new Vector3(2f, 5f, 0f), new Vector3(0.8f, 3f, 0.8f), green, light);
        b.Box(new Vector3(-1.2f, 4.5f, 0f), new Vector3(1.4f, 0.7f, 0.7f), green);
        b.Box(new Vector3(-1.7f, 5.6f, 0f), new Vector3(0.7f, 2.2f, 0.7f), green, light);
    }

    /// <summary>A boulder about 6 units across; <paramref name="shape"/> in [0, 1) varies its outline.</summary>
    public static void Rock(ShapeBuilder b, Color stone, float shape)
    {
        var rings = new List<Vector3[]>();
        var sides = 6;
        float[] heights = [-1f, 1.6f, 3.4f];
        float[] widths = [3.2f, 3f, 1.6f];
        for (var r = 0; r < heights.Length; r++)
        {
            var ring = new Vector3[sides];
            for (var i = 0; i < sides; i++)
            {
                var a = i * 2f * MathF.PI / sides;
                var wobble = 0.75f + 0.5f * Fraction(shape * 7.3f + i * 0.37f + r * 0.71f);
                ring[i] = new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a)) * widths[r] * wobble + new Vector3(0f, heights[r], 0f);
            }
            rings.Add(ring);
        }
        rings.Add([new Vector3(0.3f, 4.2f, 0.2f)]);
        var shade = stone * new Color(0.85f, 0.85f, 0.85f);
        UpLoft(b, rings, (s, i) => (s + i) % 3 == 0 ? shade : stone);
    }

    /// <summary>A house: walls <paramref name="size"/> (x, height, z) under a gabled or flat roof.</summary>
    public static void House(ShapeBuilder b, Vector3 size, Color wall, Color roof, bool flatRoof)
    {
        b.Box(new Vector3(0f, size.Y / 2f, 0f), size, wall, flatRoof ? roof : wall);
        if (flatRoof)
        {
            b.Box(new Vector3(0f, size.Y + 0.4f, 0f), new Vector3(size.X * 0.9f, 0.8f, size.Z * 0.9f), roof);
            return;
        }
        var h = size.Y;
        var ridge = h + size.X * 0.35f;
        var x = size.X / 2f + 0.4f;
        var z = size.Z / 2f + 0.4f;
        b.Quad(new Vector3(-x, h, -z), new Vector3(0f, ridge, -z), new Vector3(0f, ridge, z), new Vector3(-x, h, z), roof);
        b.Quad(new Vector3(x, h, z), new Vector3(0f, ridge, z), new Vector3(0f, ridge, -z), new Vector3(x, h, -z), roof);
        b.Triangle(new Vector3(-x, h, -z), new Vector3(x, h, -z), new Vector3(0f, ridge, -z), wall);
        b.Triangle(new Vector3(x, h, z), new Vector3(-x, h, z), new Vector3(0f, ridge, z), wall);
    }

    /// <summary>An arched hangar, 40 wide, 18 tall and 50 deep, its open door facing -x.</summary>
    public static void Hangar(ShapeBuilder b, Color shell)
    {
        var rings = new List<Vector3[]>();
        var arch = new Vector3[9];
        for (var i = 0; i < arch.Length; i++)
        {
            var a = MathF.PI * i / (arch.Length - 1);
            arch[i] = new Vector3(0f, MathF.Sin(a) * 18f, MathF.Cos(a) * 20f);
        }
        for (var i = 0; i + 1 < arch.Length; i++)
        {
            var p = arch[i];
            var q = arch[i + 1];
            var tone = i % 2 == 0 ? shell : shell * new Color(0.9f, 0.9f, 0.9f);
            b.Quad(p + new Vector3(-25f, 0f, 0f), p + new Vector3(25f, 0f, 0f), q + new Vector3(25f, 0f, 0f), q + new Vector3(-25f, 0f, 0f), tone);
        }
        var dark = new Color(0.12f, 0.12f, 0.13f);
        for (var i = 0; i + 1 < arch.Length; i++)
        {
            b.Triangle(new Vector3(-24.5f, 0f, 0f), arch[i + 1] + new Vector3(-24.5f, 0f, 0f), arch[i] + new Vector3(-24.5f, 0f, 0f), dark);
            b.Triangle(new Vector3(25f, 0f, 0f), arch[i] + new Vector3(25f, 0f, 0f), arch[i + 1] + new Vector3(25f, 0f, 0f), shell);
        }
    }

    /// <summary>A control tower about 28 units tall with a glazed cab.</summary>
    public static void Tower(ShapeBuilder b, Color wall)
    {
        b.Box(new Vector3(0f, 11f, 0f), new Vector3(6f, 22f, 6f), wall);
        b.Box(new Vector3(0f, 24.5f, 0f), new Vector3(10f, 5f, 10f), new Color(0.15f, 0.25f, 0.32f));
        b.Box(new Vector3(0f, 27.5f, 0f), new Vector3(11f, 1f, 11f), wall * new Color(0.8f, 0.8f, 0.8f));
    }

    /// <summary>A fuel tank, 16 across and 10 tall.</summary>
    public static void Tank(ShapeBuilder b, Color paint)
    {
        List<Vector3[]> rings =
        [
            [new Vector3(0f, 0f, 0f)],
            UpRing(0f, 8f, 10),
            UpRing(10f, 8f, 10),
            UpRing(11.5f, 5f, 10),
            [new Vector3(0f, 12f, 0f)],
        ];
        UpLoft(b, rings, (s, _) => s == 2 ? paint * new Color(0.85f, 0.85f, 0.85f) : paint);
    }

    private static void Cone(ShapeBuilder b, float bottom, float top, float radius, int sides, Color color)
    {
        UpLoft(b, [[new Vector3(0f, bottom, 0f)], UpRing(bottom, radius, sides), [new Vector3(0f, top, 0f)]], (_, _) => color);
    }

    private static void Blob(ShapeBuilder b, float bottom, float top, float radius, int sides, Func<int, int, Color> color)
    {
        var mid = (bottom + top) / 2f;
        List<Vector3[]> rings =
        [
            [new Vector3(0f, bottom, 0f)],
            UpRing(bottom + (top - bottom) * 0.25f, radius * 0.85f, sides),
            UpRing(mid + (top - bottom) * 0.1f, radius, sides),
            UpRing(top - (top - bottom) * 0.15f, radius * 0.6f, sides),
            [new Vector3(0f, top, 0f)],
        ];
        UpLoft(b, rings, color);
    }

    /// <summary>A ring around the vertical axis at <paramref name="y"/>, clockwise seen from below.</summary>
    private static Vector3[] UpRing(float y, float radius, int sides)
    {
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = i * 2f * MathF.PI / sides;
            ring[i] = new Vector3(MathF.Cos(a) * radius, y, -MathF.Sin(a) * radius);
        }
        return ring;
    }

    /// <summary>A loft whose sections climb along +y instead of +z.</summary>
    private static void UpLoft(ShapeBuilder b, List<Vector3[]> rings, Func<int, int, Color> color)
    {
        // Turning +z onto +y (a quarter turn about x) lets the hull loft build upright shapes.
        var saved = b.Placement;
        var toZ = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        var back = Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        // The turn mirrors the sense of the rings as the hull loft sees them, so they are read backwards.
        var turned = new Vector3[rings.Count][];
        for (var r = 0; r < rings.Count; r++)
        {
            var ring = rings[r];
            var reversed = new Vector3[ring.Length];
            for (var i = 0; i < ring.Length; i++) reversed[i] = Vector3.Transform(ring[ring.Length - 1 - i], toZ);
            turned[r] = reversed;
        }
        b.Placement = back * saved;
        b.Loft(turned, color);
        b.Placement = saved;
    }

    private static float Fraction(float v) => v - MathF.Floor(v);
}
