/*
 * Checks the meshes built in code for jets, engine parts and scenery. MeshChecks does the common
 * work: sound arrays, normals that agree with the winding, and a signed volume that is positive
 * when faces point outward. Each test then adds what is special to its shapes, such as a jet's
 * size and paint or the height of a scenery piece's base.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Tests.Flight;

public class JetAndSceneryMeshTests
{
    public static TheoryData<string> Jets => ["M", "B"];

    /// <summary>
    /// Any name other than "M" gives the bullet jet, so a new variant needs its own case here as
    /// well as an entry in Jets.
    /// </summary>
    private static Mesh Jet(string variant) => variant == "M" ? JetMeshes.MissileJet() : JetMeshes.BulletJet();

    [Theory]
    [MemberData(nameof(Jets))]
    public void Each_jet_is_a_well_formed_outward_facing_airframe_of_fighter_size(string variant)
    {
        var mesh = Jet(variant);
        MeshChecks.AssertWellFormed(mesh);
        MeshChecks.AssertNormalsFollowWinding(mesh);
        // Normals and winding can agree and still both point inward; only a positive volume shows
        // that the hull faces out.
        Assert.True(MeshChecks.SignedVolume(mesh) > 5f);
        var (min, max) = MeshChecks.Bounds(mesh);
        // Nose along +z, about 11 long, wings about 8.6 across, fin on top.
        Assert.InRange(max.Z, 5.5f, 6f);
        Assert.InRange(min.Z, -5.2f, -5f);
        Assert.InRange(max.X - min.X, 8f, 9f);
        // The left and right wingtips must be equally far from the centre line.
        Assert.Equal(max.X, -min.X, 0.01f);
        Assert.InRange(max.Y, 2f, 3f);
    }

    [Fact]
    public void The_two_variants_wear_different_paint()
    {
        // A plain average over vertices, so finely divided parts weigh more than large flat ones.
        static Color Mean(Mesh m) => new(m.Colors.Average(c => c.R), m.Colors.Average(c => c.G), m.Colors.Average(c => c.B));
        var m = Mean(JetMeshes.MissileJet());
        var b = Mean(JetMeshes.BulletJet());
        // Grey-blue leans blue; desert camo leans red-yellow.
        Assert.True(m.B > m.R, m.ToString());
        Assert.True(b.R > b.B + 0.1f, b.ToString());
    }

    [Fact]
    public void The_engine_parts_are_well_formed()
    {
        foreach (var mesh in new[] { JetMeshes.EngineGlow(), JetMeshes.TurbineFan() })
        {
            MeshChecks.AssertWellFormed(mesh);
            MeshChecks.AssertNormalsFollowWinding(mesh);
        }
    }

    /// <summary>
    /// The text also becomes the mesh's name, so a failed check tells which piece it was.
    /// </summary>
    public static TheoryData<string, Action<ShapeBuilder>> Scenery => new()
    {
        { "broadleaf", b => SceneryShapes.Broadleaf(b, Color.Green) },
        { "pine", b => SceneryShapes.Pine(b, Color.Green, snowy: true) },
        { "cactus", b => SceneryShapes.Cactus(b, Color.Green) },
        { "rock", b => SceneryShapes.Rock(b, Color.Gray, 0.4f) },
        { "house", b => SceneryShapes.House(b, new Vector3(10f, 6f, 8f), Color.White, Color.Red, flatRoof: false) },
        { "flat-roofed house", b => SceneryShapes.House(b, new Vector3(10f, 6f, 8f), Color.White, Color.Red, flatRoof: true) },
        { "hangar", b => SceneryShapes.Hangar(b, Color.Gray) },
        { "tower", b => SceneryShapes.Tower(b, Color.White) },
        { "tank", b => SceneryShapes.Tank(b, Color.White) },
    };

    [Theory]
    [MemberData(nameof(Scenery))]
    public void Scenery_pieces_stand_on_the_ground_and_face_outward(string piece, Action<ShapeBuilder> build)
    {
        var b = new ShapeBuilder();
        build(b);
        var mesh = b.ToMesh(piece);
        MeshChecks.AssertWellFormed(mesh);
        MeshChecks.AssertNormalsFollowWinding(mesh);
        Assert.True(MeshChecks.SignedVolume(mesh) > 0f, piece);
        // The base may reach up to one unit into the ground but must not float above it; the extra
        // 0.01 allows for rounding.
        Assert.InRange(MeshChecks.Bounds(mesh).Min.Y, -1.01f, 0.01f);
    }
}
