/*
 * Checks that ShapeBuilder makes closed, outward-facing meshes and splits large batches correctly.
 * The shape tests rely on signed volume, which is positive only when the triangles wind outward
 * overall, so one number covers both size and facing. The batch tests build thousands of boxes and
 * look at where and how the result is cut into several meshes.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Tests.Flight;

public class ShapeBuilderTests
{
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "as built", Matrix4x4.Identity },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) },
        { "turned and moved", Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5f, -3f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_box_faces_outward_wherever_it_is_placed(string why, Matrix4x4 placement)
    {
        var b = new ShapeBuilder { Placement = placement };
        b.Box(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f), Color.Gray);
        var mesh = b.ToMesh("box");
        MeshChecks.AssertWellFormed(mesh);
        MeshChecks.AssertNormalsFollowWinding(mesh);
        // The second Box argument is the full size, not half of it: 2 * 4 * 6 = 48.
        Assert.True(MathF.Abs(MeshChecks.SignedVolume(mesh) - 48f) < 0.01f, why);
    }

    [Fact]
    public void A_lofted_hull_with_tips_and_a_slab_are_closed_and_face_outward()
    {
        var b = new ShapeBuilder();
        // The single points at z = -2 and z = 2 close the ends of the hull, so no caps are needed
        // for the volume to mean something.
        b.Loft([[new Vector3(0f, 0f, -2f)], ShapeBuilder.Ring(0f, 1f, 1f, 12), [new Vector3(0f, 0f, 2f)]], (_, _) => Color.White);
        var hull = b.ToMesh("hull");
        Assert.True(MeshChecks.SignedVolume(hull) > 0f);
        var s = new ShapeBuilder();
        s.Slab([new Vector2(0f, 1f), new Vector2(2f, 0f), new Vector2(2f, -1f), new Vector2(0f, -1f)], 0.5f, Color.White, Color.Gray, Color.Black);
        var slab = s.ToMesh("slab");
        // A trapezium of sides 2 and 1, 2 apart (area 3), half a unit thick.
        Assert.Equal(1.5f, MeshChecks.SignedVolume(slab), 0.01f);
    }

    [Fact]
    public void Big_batches_split_into_meshes_a_16_bit_index_can_draw()
    {
        var b = new ShapeBuilder();
        for (var i = 0; i < 3000; i++) b.Box(new Vector3(i * 3f, 0f, 0f), Vector3.One, Color.White);
        var meshes = b.ToMeshes("batch");
        Assert.Equal(2, meshes.Count);
        // Each box takes 36 vertices, so 3000 make 108,000, beyond the 65,536 a 16-bit index can
        // reach.
        Assert.Equal(3000 * 36, meshes.Sum(m => m.Vertices.Length));
        Assert.All(meshes, MeshChecks.AssertWellFormed);
        // ToMesh promises a single mesh, so it must refuse this batch rather than return part of
        // it.
        Assert.Throws<InvalidOperationException>(() => b.ToMesh("batch"));
    }

    /// <summary>
    /// The rows 1666 and 1 probe the edge closely: 1666 boxes have 59,976 vertices and one more
    /// makes 60,012.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3000 })]
    [InlineData(new[] { 1000, 0, 1700, 300 })]
    [InlineData(new[] { 1666, 1 })]
    [InlineData(new[] { 0, 0 })]
    public void A_batch_gathered_in_parts_makes_the_meshes_one_builder_would(int[] boxesPerPart)
    {
        // Parts of unequal sizes, empty ones among them, whose joins fall inside and on the split between meshes.
        var whole = new ShapeBuilder();
        var parts = new List<ShapeBuilder>();
        var box = 0;
        foreach (var count in boxesPerPart)
        {
            var part = new ShapeBuilder();
            // The box number runs on across parts, so each box gets the same place and colour in
            // the whole as in its part.
            for (var i = 0; i < count; i++, box++)
            {
                // Remainders of 7 and 11 repeat together only after 77 boxes, so boxes swapped or
                // shifted near a join show up in the colours. Box 9 gets 2/7 and 9/11.
                var color = new Color(box % 7 / 7f, box % 11 / 11f, 1f);
                whole.Placement = part.Placement = Matrix4x4.CreateRotationY(box * 0.1f) * Matrix4x4.CreateTranslation(box, 0f, 0f);
                whole.Box(Vector3.Zero, Vector3.One, color);
                part.Box(Vector3.Zero, Vector3.One, color);
            }
            parts.Add(part);
        }
        var expected = whole.ToMeshes("batch");
        var joined = ShapeBuilder.ToMeshes("batch", parts);
        // Comparing the name lists also proves the counts equal, which the indexing below depends
        // on.
        Assert.Equal(expected.Select(m => m.Name), joined.Select(m => m.Name));
        for (var m = 0; m < expected.Count; m++)
        {
            Assert.Equal(expected[m].Vertices, joined[m].Vertices);
            Assert.Equal(expected[m].Normals, joined[m].Normals);
            Assert.Equal(expected[m].Colors, joined[m].Colors);
            Assert.Equal(expected[m].Indices, joined[m].Indices);
        }
    }
}
