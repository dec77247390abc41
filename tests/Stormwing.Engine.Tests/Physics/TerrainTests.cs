/*
 * Checks heightfield terrain in two ways: as ground that falling bodies come to rest on, and as a
 * surface read directly by height samples and raycasts. Each test builds its own scene, makes the
 * terrain from a height function or a sample grid, and compares results with heights worked out by
 * hand. The closing check on the scene's error count makes a test fail on recorded errors even
 * when the positions look right.
 */
using System.Numerics;
using Stormwing.Engine.Physics;

namespace Stormwing.Engine.Tests.Physics;

public class TerrainTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(12.5f, -30f)]
    public void AFallingBodyLandsOnTheTerrainAndComesToRest(float x, float z)
    {
        var scene = new PhysicsScene();
        var terrain = scene.Terrain(static (lx, lz) => 3f + MathF.Sin(lx * 0.05f) + 0.5f * MathF.Cos(lz * 0.07f));
        var body = PhysicsScene.Body(scene.Sphere("rock", new Vector3(x, 30f, z), 0.5f), gravity: true);
        scene.Steps(200);
        var ground = terrain.SampleHeight(x, z);
        Assert.InRange(body.Position.Y - ground, 0.4f, 0.6f);
        Assert.True(body.Velocity.Length() < 0.3f, $"still moving at {body.Velocity}");
        // The ground slopes, so the rock may still creep; the second check samples the height
        // under its new place.
        scene.Steps(50);
        Assert.InRange(body.Position.Y - terrain.SampleHeight(body.Position.X, body.Position.Z), 0.4f, 0.6f);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void ABoxLandsFlatOnLevelTerrain()
    {
        var scene = new PhysicsScene();
        scene.Terrain(static (_, _) => 1f);
        var crate = PhysicsScene.Body(scene.Box("crate", new Vector3(3f, 10f, 3f), new Vector3(2f, 1f, 2f)), gravity: true);
        scene.Steps(150);
        // The crate is 1 high, so its centre rests half a unit above ground at 1; landing on an
        // edge would hold it higher.
        Assert.Equal(1.5f, crate.Position.Y, 1);
        Assert.True(crate.Velocity.Length() < 0.3f);
        Assert.Equal(0, scene.Errors);
    }

    public static TheoryData<float, float, float> HeightCases => new()
    {
        // world x, z and the height of the tilted plane h = 0.2 (x + 50) + 0.1 (z + 50); off the grid clamps to the edge
        { -50f, -50f, 0f },
        { 0f, 0f, 15f },
        { 23.3f, -7.1f, 0.2f * 73.3f + 0.1f * 42.9f },
        { 80f, 0f, 25f },
    };

    [Theory]
    [MemberData(nameof(HeightCases))]
    public void SampleHeightFollowsThePlaneTheGridWasMadeFrom(float x, float z, float expected)
    {
        var scene = new PhysicsScene();
        var samples = new float[11, 11];
        for (var i = 0; i < 11; i++)
        {
            for (var j = 0; j < 11; j++) samples[i, j] = 0.2f * i * 10f + 0.1f * j * 10f;
        }
        // The object stands at the grid's low corner: sample [0, 0] lies at world (-50, -50), and
        // 10 cells of 10 units reach 50.
        var terrain = scene.Object("Terrain", new Vector3(-50f, 0f, -50f)).AddComponent<HeightfieldCollider>(c => c.SetHeights(samples, new Vector2(100f, 100f)));
        Assert.Equal(expected, terrain.SampleHeight(x, z), 3);
        Assert.Equal(terrain.Covers(x, z), x <= 50f);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void NewHeightsAreSeenByTheNextQuery()
    {
        var scene = new PhysicsScene();
        var terrain = scene.Terrain(static (_, _) => 0f);
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0f, 50f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(50f, hit.Distance, 3);
        // No step runs between this and the next ray, so the query itself must see the new
        // surface.
        terrain.SetHeights(static (_, _) => 20f, 5, 5, new Vector2(100f, 100f));
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0f, 50f, 0f), -Vector3.UnitY, out hit));
        Assert.Equal(30f, hit.Distance, 3);
        Assert.Equal(0, scene.Errors);
    }
}
