/*
 * Builds round solids by gathering vertices and triangles in a MeshWriter and turning them into a
 * Mesh at the end. Both shapes lay their side around the y axis with Around, then close it with
 * Cap, which adds its own vertices so that the rim keeps a hard edge. Corner order is free
 * throughout, because the writer turns each triangle towards its vertex normals and drops empty
 * ones.
 */
using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>An upright cylinder along y, from −height/2 to +height/2, with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, Color? color = null, int segments = 20)
    {
        var c = color ?? Color.White;
        segments = Math.Max(3, segments);
        var w = new MeshWriter();
        var y0 = -height * 0.5f;
        var y1 = height * 0.5f;
        // Runs one step past the last segment: the final pair repeats the first position, so the
        // quads below need no wrap-around.
        for (var s = 0; s <= segments; s++)
        {
            var dir = Around(s, segments);
            w.Vertex(new Vector3(dir.X * radius, y0, dir.Z * radius), dir, c);
            w.Vertex(new Vector3(dir.X * radius, y1, dir.Z * radius), dir, c);
        }
        for (var s = 0; s < segments; s++)
        {
            var i = s * 2;
            w.Quad(i, i + 2, i + 3, i + 1);
        }
        Cap(w, radius, y1, Vector3.UnitY, segments, c);
        Cap(w, radius, y0, -Vector3.UnitY, segments, c);
        return w.ToMesh("cylinder");
    }

    /// <summary>An upright cone along y: a base of <paramref name="radius"/> at −height/2 and the tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, Color? color = null, int segments = 20)
    {
        var c = color ?? Color.White;
        segments = Math.Max(3, segments);
        var w = new MeshWriter();
        var y0 = -height * 0.5f;
        var tip = new Vector3(0f, height * 0.5f, 0f);
        // The side leans in by radius over height, so its normal leans up by the same ratio.
        var lean = height > 0f ? radius / height : 1f;
        for (var s = 0; s < segments; s++)
        {
            var d0 = Around(s, segments);
            var d1 = Around(s + 1, segments);
            var mid = Around(s + 0.5f, segments);
            var a = w.Vertex(new Vector3(d0.X * radius, y0, d0.Z * radius), d0 + Vector3.UnitY * lean, c);
            var b = w.Vertex(new Vector3(d1.X * radius, y0, d1.Z * radius), d1 + Vector3.UnitY * lean, c);
            // The tip gets one vertex per segment, since each side triangle needs the normal of
            // its own middle direction; a shared tip could hold only one normal.
            var t = w.Vertex(tip, mid + Vector3.UnitY * lean, c);
            w.Triangle(a, b, t);
        }
        Cap(w, radius, y0, -Vector3.UnitY, segments, c);
        return w.ToMesh("cone");
    }

    /// <summary>
    /// Step 0 points to +z and a quarter turn to +x: step 1 of 4 segments gives (1, 0, 0). The step
    /// is a float so that the cone can ask for half steps.
    /// </summary>
    private static Vector3 Around(float step, int segments)
    {
        var angle = 2f * MathF.PI * step / segments;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    private static void Cap(MeshWriter w, float radius, float y, Vector3 normal, int segments, Color color)
    {
        var centre = w.Vertex(new Vector3(0f, y, 0f), normal, color);
        var first = w.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var d = Around(s, segments);
            w.Vertex(new Vector3(d.X * radius, y, d.Z * radius), normal, color);
        }
        for (var s = 0; s < segments; s++) w.Triangle(centre, first + s, first + s + 1);
    }
}
