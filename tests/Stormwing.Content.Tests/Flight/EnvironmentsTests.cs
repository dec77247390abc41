/*
 * Checks the three environments from two sides: the objects built into a scene, and the height and
 * style functions that can be asked without one. Build makes a fresh world for each test that
 * needs objects, and the terrain test ties the two sides together by comparing mesh vertices with
 * HeightAt. The remaining tests cover the level runway, relief, colours, the index range and the
 * random source.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Tests.Flight;

public class EnvironmentsTests
{
    public static TheoryData<int> Indices => [1, 2, 3];

    /// <summary>
    /// The builder runs while ContentWorld.Start loads its scene, so root is set by the time this
    /// returns. The world is handed out for callers that also check its error count.
    /// </summary>
    private static SceneObject Build(int index, out ContentWorld world)
    {
        SceneObject root = null!;
        world = ContentWorld.Start(() => root = Environments.Build(index));
        return root;
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Each_environment_has_its_named_root_with_land_sky_light_and_airfield(int index)
    {
        var root = Build(index, out var world);
        Assert.Equal("Environment" + index, root.Name);
        var chunks = root.Transform.Find("Terrain")!.Children;
        Assert.Equal(16, chunks.Count);
        // Looked at chunk by chunk because the tag sits on the chunks, not only on their parent.
        Assert.All(chunks, c => Assert.Equal(Environments.SceneTag, c.SceneObject.Tag));
        Assert.Equal(Environments.AirportTag, root.Transform.Find("Airfield/Runway")!.SceneObject.Tag);
        var sky = root.Transform.Find("Sky")!.GetComponent<Sky>()!;
        Assert.Equal(Environments.Style(index).SkyTop, sky.ZenithColor);
        // The haze ends before the land does, so the map's edge melts into the horizon.
        Assert.InRange(sky.FogEnd, sky.FogStart, EnvironmentStyle.HalfSize * 2f);
        Assert.NotNull(root.Transform.Find("Terrain")!.GetComponent<Stormwing.Engine.Physics.HeightfieldCollider>());
        Assert.NotNull(root.Transform.Find("Sun")!.GetComponent<Light>());
        Assert.NotNull(root.Transform.Find("Airfield/HealZone")!.GetComponent<HealActive>());
        Assert.NotNull(root.Transform.Find("Airfield/Radar/RadarDish")!.GetComponent<Wheel>());
        Assert.True(root.Transform.Find("Scenery/Plants")!.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Length > 5000);
        // Covers the whole environment, so a malformed mesh in any scenery piece fails here too.
        Assert.All(root.GetComponentsInChildren<MeshRenderer>(), r => MeshChecks.AssertWellFormed(r.Mesh!));
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_terrain_mesh_follows_the_height_function_and_faces_up(int index)
    {
        var root = Build(index, out _);
        foreach (var chunk in root.Transform.Find("Terrain")!.Children)
        {
            var mesh = chunk.GetComponent<MeshRenderer>()!.Mesh!;
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var a = mesh.Vertices[mesh.Indices[t]];
                // The cross product follows the order of the indices, so its y is positive only
                // when the triangle faces up: corners (0,0,0), (0,0,1), (1,0,0) give (0,1,0), and
                // swapping the last two gives (0,-1,0).
                var wound = Vector3.Cross(mesh.Vertices[mesh.Indices[t + 1]] - a, mesh.Vertices[mesh.Indices[t + 2]] - a);
                Assert.True(wound.Y > 0f);
            }
            // Heights are sampled at every 97th vertex, while the winding above is checked for
            // every triangle.
            for (var k = 0; k < mesh.Vertices.Length; k += 97)
            {
                var v = mesh.Vertices[k];
                // The vertices are compared without any offset, so chunk meshes must hold their x
                // and z in the same coordinates that HeightAt takes.
                Assert.Equal(Environments.HeightAt(index, v.X, v.Z), v.Y, 0.01f);
                Assert.True(mesh.Normals[k].Y > 0f);
            }
        }
        var all = root.Transform.Find("Terrain")!.Children.SelectMany(c => c.GetComponent<MeshRenderer>()!.Mesh!.Vertices).ToArray();
        // The chunks together must reach the edges of the map exactly, at -2000 in x and 2000 in
        // z.
        Assert.Equal(-2000f, all.Min(v => v.X));
        Assert.Equal(2000f, all.Max(v => v.Z));
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_runway_lies_on_level_ground(int index)
    {
        var centre = Environments.AirfieldCentre(index);
        // Fifteen steps along the runway by three across give 45 points, each of which must match
        // the centre's height to a thousandth.
        for (var dz = -700f; dz <= 700f; dz += 100f)
        {
            foreach (var dx in new[] { -30f, 0f, 30f })
            {
                Assert.Equal(centre.Y, Environments.HeightAt(index, centre.X + dx, centre.Z + dz), 0.001f);
            }
        }
    }

    public static TheoryData<int, float, float, bool> Looks => new()
    {
        // index, lowest ground below, highest ground above, water
        { 1, 0f, 150f, true },
        { 2, -4f, 150f, true },
        { 3, 0f, 400f, true },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_environment_has_its_own_relief(int index, float lowBelow, float highAbove, bool water)
    {
        var grid = Environments.Grid(index);
        // The lowest point must be strictly below the limit, so environment 2 has to dip under -4
        // somewhere, and environment 3 has to rise above 400.
        Assert.True(grid.Heights.Min() < lowBelow, $"lowest {grid.Heights.Min()}");
        Assert.True(grid.Heights.Max() > highAbove, $"highest {grid.Heights.Max()}");
        Assert.Equal(water, Environments.Style(index).WaterLevel.HasValue);
    }

    [Fact]
    public void The_three_looks_differ_in_colour()
    {
        // Averages the terrain's vertex colours into a vector with red in X, green in Y and blue
        // in Z, which is how the comparisons below read.
        Vector3 Mean(int index)
        {
            var root = Build(index, out _);
            var colors = root.Transform.Find("Terrain")!.Children.SelectMany(c => c.GetComponent<MeshRenderer>()!.Mesh!.Colors).ToArray();
            return new Vector3(colors.Average(c => c.R), colors.Average(c => c.G), colors.Average(c => c.B));
        }
        var green = Mean(1);
        var desert = Mean(2);
        var snowy = Mean(3);
        Assert.True(green.Y > green.X, "green hills are green");
        Assert.True(desert.X > desert.Y && desert.Y > desert.Z, "the desert is red-brown");
        // Snow is told apart by its distance in colour from the other two, not by a particular
        // hue.
        Assert.True(Vector3.Distance(green, snowy) > 0.05f && Vector3.Distance(desert, snowy) > 0.1f);
    }

    /// <summary>
    /// The values just outside the valid range of 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Only_three_environments_exist(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Environments.HeightAt(index, 0f, 0f));
    }

    [Fact]
    public void Building_an_environment_draws_nothing_from_the_games_random_source()
    {
        var built = ContentWorld.Start(() => Environments.Build(2));
        var empty = ContentWorld.Start(() => { });
        // Both worlds start alike, so their next numbers match only if the build took none. A
        // single draw would shift the sequence and change everything random that comes after it.
        Assert.Equal(empty.Runtime.Random.NextUInt(), built.Runtime.Random.NextUInt());
    }
}
