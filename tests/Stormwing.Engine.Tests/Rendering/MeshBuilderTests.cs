/*
 * Checks the meshes MeshBuilder makes by reading their raw vertex, index, normal and colour
 * arrays, with no scene needed. Three indices form a triangle, and its winding is judged by the
 * cross product of two edges, which must point away from the middle of the solid. Other tests
 * cover extents, merging, height fields and bounds.
 */
using System.Numerics;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// The facing test relies on these solids being convex: their centre is inside, so each face
    /// must look away from it. A hollow or concave shape would not fit here.
    /// </summary>
    public static TheoryData<string, Mesh> Closed => new()
    {
        { "box", MeshBuilder.Box(new Vector3(2f, 1f, 3f)) },
        { "sphere", MeshBuilder.Sphere(1.5f) },
        { "cylinder", MeshBuilder.Cylinder(0.5f, 2f) },
        { "cone", MeshBuilder.Cone(1f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Closed))]
    public void Every_triangle_of_a_solid_faces_outward(string kind, Mesh mesh)
    {
        var centre = mesh.Bounds.Center;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            // The order of the indices sets the direction of this vector, so swapping two of them
            // flips it. A triangle without area gives zero and fails the strict comparison too.
            var face = Vector3.Cross(b - a, c - a);
            var outward = (a + b + c) / 3f - centre;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{kind} triangle {t / 3} faces inward");
        }
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Colors.Length);
    }

    [Fact]
    public void A_box_spans_its_size_around_the_origin()
    {
        var box = MeshBuilder.Box(new Vector3(2f, 4f, 6f));

        Assert.Equal(new Vector3(-1f, -2f, -3f), box.Vertices.Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(1f, 2f, 3f), box.Vertices.Aggregate(Vector3.Max));
        // Six faces of two triangles each.
        Assert.Equal(12, box.TriangleCount);
    }

    [Fact]
    public void A_merged_mesh_places_tints_and_keeps_mirrored_parts_facing_out()
    {
        var cube = MeshBuilder.Cube(1f, Color.White);
        // The second part is scaled by -1 in x. Mirroring turns triangles inside out unless their
        // winding is reversed as well, which the loop below checks.
        var merged = MeshBuilder.Merge("pair",
            new MeshPart(cube, new Vector3(5f, 0f, 0f), Color.Red),
            new MeshPart(cube, new Vector3(-5f, 0f, 0f), Quaternion.Identity, new Vector3(-1f, 1f, 1f), Color.Blue));

        Assert.Equal(cube.Vertices.Length * 2, merged.Vertices.Length);
        // Parts are joined in the order given, so the first colour belongs to the red part and the
        // last to the blue one.
        Assert.Equal(Color.Red, merged.Colors[0]);
        Assert.Equal(Color.Blue, merged.Colors[^1]);
        Assert.InRange(merged.Vertices[^1].X, -5.5f, -4.5f);
        // Starts at the second part's first index and measures outward from that part's own
        // centre, not from the centre of the merged mesh.
        for (var t = cube.Indices.Length; t < merged.Indices.Length; t += 3)
        {
            var a = merged.Vertices[merged.Indices[t]];
            var b = merged.Vertices[merged.Indices[t + 1]];
            var c = merged.Vertices[merged.Indices[t + 2]];
            var outward = (a + b + c) / 3f - new Vector3(-5f, 0f, 0f);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f);
        }
    }

    [Fact]
    public void A_heightfield_follows_its_heights_and_colours_low_to_high()
    {
        // A flat 3 by 3 grid with a peak of 4 in the middle: 9 vertices, and 2 * 2 cells of two
        // triangles make 8. Vertex 4 is the middle one, placed over the origin; as the highest it
        // is white, while the corners at 0 are green.
        var heights = new float[3, 3];
        heights[1, 1] = 4f;
        var hill = MeshBuilder.Heightfield(heights, 10f, Color.Green, Color.White);

        Assert.Equal(9, hill.Vertices.Length);
        Assert.Equal(8, hill.TriangleCount);
        Assert.Equal(new Vector3(0f, 4f, 0f), hill.Vertices[4]);
        Assert.Equal(Color.White, hill.Colors[4]);
        Assert.Equal(Color.Green, hill.Colors[0]);
        Assert.All(hill.Normals, n => Assert.True(n.Y > 0f));
    }

    [Fact]
    public void Bounds_follow_a_changed_mesh()
    {
        var mesh = MeshBuilder.Cube(2f);
        Assert.Equal(MathF.Sqrt(3f), mesh.Bounds.Radius, 4);

        mesh.Vertices = [.. mesh.Vertices.Select(v => v * 2f)];
        // Bounds were already read once above, so this checks that the earlier result is not kept
        // once the new vertices are announced. A cube of side 2 has its corners at √3 from the
        // centre, and doubling it doubles that.
        mesh.MarkChanged();

        Assert.Equal(2f * MathF.Sqrt(3f), mesh.Bounds.Radius, 4);
    }
}
