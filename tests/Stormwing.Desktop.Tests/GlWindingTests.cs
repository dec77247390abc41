/*
 * Checks that the triangles GpuMeshCache hands to GL face outward once GlSpace.Point has moved
 * them into GL's space, and that this move does not swap left and right. The first test walks the
 * index list of three convex solids; the second sends one point through a view matrix.
 */
using System.Numerics;
using Stormwing.Desktop.Rendering;
using Stormwing.Engine.Rendering;

namespace Stormwing.Desktop.Tests;

public sealed class GlWindingTests
{
    public static TheoryData<string, Mesh> Solids => new()
    {
        { "box", MeshBuilder.Box(new Vector3(1f, 2f, 3f)) },
        { "sphere", MeshBuilder.Sphere(1f) },
        { "cone", MeshBuilder.Cone(1f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Triangles_sent_to_gl_wind_counter_clockwise_seen_from_outside(string kind, Mesh mesh)
    {
        // GL keeps the triangles that wind counter-clockwise on screen, which for a right-handed frame means
        // cross(b - a, c - a) points out of the solid once the world's z is mirrored.
        var gpu = new GpuMeshCache().Get(mesh);
        var indices = gpu.Indices!;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var a = GlSpace.Point(gpu.Positions[indices[t]]);
            var b = GlSpace.Point(gpu.Positions[indices[t + 1]]);
            var c = GlSpace.Point(gpu.Positions[indices[t + 2]]);
            // In a convex solid the line from the centre to a triangle's centroid leaves through
            // the outer side of its face, so a positive dot product below means the normal points
            // out as well.
            var outward = (a + b + c) / 3f - GlSpace.Point(mesh.Bounds.Center);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f, $"{kind} triangle {t / 3} would be culled");
        }
    }

    [Fact]
    public void Mirroring_z_keeps_plus_x_on_the_right_of_a_camera_looking_along_plus_z()
    {
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, GlSpace.Point(Vector3.UnitZ), Vector3.UnitY);

        // With z mirrored the camera looks along -z, so (1, 0, 5) arrives in view space as (1, 0,
        // -5): still right, and in front.
        var right = Vector3.Transform(GlSpace.Point(new Vector3(1f, 0f, 5f)), view);

        Assert.True(right.X > 0f);
        Assert.True(right.Z < 0f, "the point is in front of the GL camera");
    }
}
