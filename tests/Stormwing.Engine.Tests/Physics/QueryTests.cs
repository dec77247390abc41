/*
 * Checks ray casts, sphere casts and overlap queries against shapes whose distances can be worked
 * out by hand. The theories take a shape from ShapeAt or a terrain and compare the result with a
 * table, where NaN stands for a miss. The facts cover result order, triggers, rays that start
 * inside a shape, and colliders that move, leave or join between queries. Queries go mostly
 * through the static Physics class, which works on the runtime that the scene helpers made
 * current.
 */
using System.Numerics;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;

namespace Stormwing.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>One shape of each kind at a known place: a ray along +z or down meets it at a known distance.</summary>
    private static PhysicsScene ShapeAt(string kind)
    {
        var scene = new PhysicsScene();
        switch (kind)
        {
            // The sphere, the box and the capsule all show their nearest surface at z = 9, one
            // unit before the centre.
            case "sphere":
                scene.Sphere("shape", new Vector3(0f, 0f, 10f), 1f);
                break;
            case "box":
                scene.Box("shape", new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 2f));
                break;
            case "turned box":
                // A 2-unit cube turned 45° about y shows a corner (√2 from its centre) to a ray along z.
                scene.Box("shape", new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 2f), Rotation.Euler(0f, 45f, 0f));
                break;
            // A height of 6 includes the round ends: the straight core runs from x = -2 to 2, and
            // caps of radius 1 extend the shape to ±3.
            case "capsule":
                scene.Capsule("shape", new Vector3(0f, 0f, 10f), 1f, 6f, Axis.X);
                break;
            case "terrain":
                scene.Terrain(static (_, _) => 0f);
                break;
        }
        return scene;
    }

    /// <summary>
    /// The capsule case at x = 2.5 meets a cap centred at x = 2. With an offset of 0.5 the surface
    /// lies √(1 - 0.25) = 0.866 before the centre, which gives both the distance 9.134 and the
    /// normal. The turned box reaches √2 = 1.414 sideways, so 1.5 misses it.
    /// </summary>
    public static TheoryData<string, float, float, float, float> RayCases => new()
    {
        // kind, ray origin x, ray origin y, expected distance (NaN: miss), expected normal z
        { "sphere", 0f, 0f, 9f, -1f },
        { "sphere", 0f, 1.1f, float.NaN, 0f },
        { "box", 0.9f, 0.9f, 9f, -1f },
        { "box", 1.1f, 0f, float.NaN, 0f },
        { "turned box", 0f, 0f, 10f - MathF.Sqrt(2f), -0.7071f },
        { "turned box", 1.5f, 0f, float.NaN, 0f },
        { "capsule", 1.5f, 0f, 9f, -1f },
        { "capsule", 2.5f, 0f, 10f - MathF.Sqrt(0.75f), -0.866f },
        { "capsule", 3.1f, 0f, float.NaN, 0f },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void RaycastAlongZMeetsEachShapeWhereExpected(string kind, float x, float y, float distance, float normalZ)
    {
        var scene = ShapeAt(kind);
        var hit = Engine.Physics.Physics.Raycast(new Vector3(x, y, 0f), Vector3.UnitZ, out var info, 100f);
        // NaN marks an expected miss, so the hit flag must be the opposite of IsNaN.
        Assert.Equal(!float.IsNaN(distance), hit);
        if (hit)
        {
            Assert.Equal(distance, info.Distance, 3);
            Assert.Equal(normalZ, info.Normal.Z, 3);
            Assert.Equal("shape", info.Collider.Name);
            // The ray starts at z = 0 and runs along +z, so the distance is also the z of the
            // point it hits.
            Assert.Equal(new Vector3(x, y, distance), info.Point, new Vector3Comparer(1e-3f));
        }
        Assert.Equal(0, scene.Errors);
    }

    public static TheoryData<float, float, float> TerrainRayCases => new()
    {
        // x, z of a ray straight down from height 20 over a ramp h = 0.1 x + 5; NaN: off the terrain
        { 0f, 0f, 15f },
        { 30f, -20f, 12f },
        { -45f, 45f, 19.5f },
        { 60f, 0f, float.NaN },
    };

    [Theory]
    [MemberData(nameof(TerrainRayCases))]
    public void RaycastDownMeetsTheTerrainSurface(float x, float z, float distance)
    {
        var scene = new PhysicsScene();
        // Subtracting 50 turns the terrain's local x into world x, so the ramp is 0.1 x + 5. At x
        // = 30 the height is 8, and a ray from 20 travels 12.
        var terrain = scene.Terrain(static (lx, _) => 0.1f * (lx - 50f) + 5f);
        var hit = Engine.Physics.Physics.Raycast(new Vector3(x, 20f, z), -Vector3.UnitY, out var info);
        Assert.Equal(!float.IsNaN(distance), hit);
        // This comes before the early return so that rays missing the terrain are checked for
        // errors as well.
        Assert.Equal(0, scene.Errors);
        if (!hit) return;
        Assert.Equal(distance, info.Distance, 3);
        Assert.Equal(terrain.SampleHeight(x, z), info.Point.Y, 3);
        // A surface rising 0.1 per unit of x has the upward normal (-0.1, 1, 0) before scaling to
        // unit length.
        Assert.Equal(Vector3.Normalize(new Vector3(-0.1f, 1f, 0f)), info.Normal, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void GrazingRayAcrossHillsFindsTheFirstSlopeItMeets()
    {
        var scene = new PhysicsScene();
        // Local x = 70 is world x = 20, and the ground is flat up to there.
        scene.Terrain(static (lx, _) => lx >= 70f ? (lx - 70f) : 0f);
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(-50f, 5f, 0f), Vector3.UnitX, out var hit));
        // The slope rises 1 per unit from x = 20, so height 5 is reached at x = 25.
        Assert.Equal(75f, hit.Distance, 2);
        // From the terrain's edge this ray heads outwards, so there is nothing for it to meet.
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(-50f, 5f, 0f), -Vector3.UnitX, out _));
        Assert.Equal(0, scene.Errors);
    }

    /// <summary>
    /// Distances are those travelled by the sphere's centre, so a head-on hit comes 0.5 before the
    /// surface: 9 - 0.5 = 8.5. Against the sphere at x = 1.4 the radii add to 1.5, and the centre
    /// stops √(2.25 - 1.96) = 0.539 before z = 10, at 9.461. The box at x = 1.2 is met on its edge,
    /// 0.2 to the side, which gives 9 - √0.21 = 8.542.
    /// </summary>
    public static TheoryData<string, float, float> SphereCastCases => new()
    {
        // kind, cast origin x, expected centre travel for a sphere of radius 0.5 along +z (NaN: miss)
        { "sphere", 0f, 8.5f },
        { "sphere", 1.4f, 10f - MathF.Sqrt(1.5f * 1.5f - 1.4f * 1.4f) },
        { "sphere", 1.6f, float.NaN },
        { "box", 0.8f, 8.5f },
        { "box", 1.2f, 9f - MathF.Sqrt(0.25f - 0.2f * 0.2f) },
        { "box", 1.6f, float.NaN },
        { "turned box", 0f, 8.5f - MathF.Sqrt(2f) + 1f },
        { "capsule", 1.0f, 8.5f },
        { "capsule", 3.4f, 10f - MathF.Sqrt(1.5f * 1.5f - 1.4f * 1.4f) },
        { "capsule", 3.6f, float.NaN },
    };

    [Theory]
    [MemberData(nameof(SphereCastCases))]
    public void SphereCastMeetsEachShapeWhereExpected(string kind, float x, float distance)
    {
        var scene = ShapeAt(kind);
        var hit = Engine.Physics.Physics.SphereCast(new Vector3(x, 0f, 0f), 0.5f, Vector3.UnitZ, out var info, 100f);
        Assert.Equal(!float.IsNaN(distance), hit);
        if (hit) Assert.Equal(distance, info.Distance, 2);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void SphereCastDownLandsOnTheTerrain()
    {
        var scene = new PhysicsScene();
        scene.Terrain(static (_, _) => 2f);
        Assert.True(Engine.Physics.Physics.SphereCast(new Vector3(3f, 10f, 3f), 1f, -Vector3.UnitY, out var hit));
        // The centre stops one radius above the surface at 2, so it travels from 10 to 3, while
        // the reported point lies on the ground itself.
        Assert.Equal(7f, hit.Distance, 2);
        Assert.Equal(2f, hit.Point.Y, 2);
        Assert.Equal(0, scene.Errors);
    }

    /// <summary>
    /// Two radii of 1 touch at z = 8, so 8.1 and 7.9 sit just either side of the limit. The turned
    /// box has its corner at 10 - 1.414 = 8.586, which moves the limit to 7.586.
    /// </summary>
    public static TheoryData<string, float, bool> OverlapCases => new()
    {
        // kind, probe centre z, radius 1: does the probe overlap the shape at z = 10?
        { "sphere", 8.1f, true },
        { "sphere", 7.9f, false },
        { "box", 8.1f, true },
        { "box", 7.9f, false },
        { "turned box", 7.7f, true },
        { "turned box", 7.5f, false },
        { "capsule", 8.1f, true },
        { "capsule", 7.9f, false },
    };

    [Theory]
    [MemberData(nameof(OverlapCases))]
    public void OverlapSphereFindsShapesItTouches(string kind, float z, bool expected)
    {
        var scene = ShapeAt(kind);
        var found = Engine.Physics.Physics.OverlapSphere(new Vector3(0f, 0f, z), 1f);
        Assert.Equal(expected, found.Length == 1);
        Assert.Equal(0, scene.Errors);
    }

    /// <summary>
    /// The probe at -3 lies wholly below the surface and must still be found, so the terrain counts
    /// as solid underneath and not as a thin sheet.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)]
    [InlineData(-3f, true)]
    public void OverlapSphereFindsTerrainBelowIt(float height, bool expected)
    {
        var scene = new PhysicsScene();
        scene.Terrain(static (_, _) => 0f);
        Assert.Equal(expected, Engine.Physics.Physics.OverlapSphere(new Vector3(5f, height, 5f), 1f).Length == 1);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void OverlapSphereListsCollidersInTheOrderTheyJoined()
    {
        var scene = new PhysicsScene();
        var names = new[] { "e", "b", "d", "a", "c", "f", "g", "h" };
        // For i = 0 to 7, i * 37 % 8 gives 0, 5, 2, 7, 4, 1, 6, 3, so the spheres get distinct
        // places out of order. The names are unsorted too, so neither position nor name can
        // produce the joining order by chance.
        for (var i = 0; i < names.Length; i++) scene.Sphere(names[i], new Vector3((i * 37 % 8) - 4f, 0f, 0f), 0.6f);
        var results = new List<Collider>();
        Assert.Equal(8, scene.World.OverlapSphere(Vector3.Zero, 10f, results));
        Assert.Equal(names, results.Select(static c => c.Name));
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void TriggersAreSkippedByRaysUnlessAskedForButFoundByOverlaps()
    {
        var scene = new PhysicsScene();
        // The trigger lies in front of the wall, so a ray that counted it would report it first.
        scene.Sphere("zone", new Vector3(0f, 0f, 5f), 1f, trigger: true);
        scene.Sphere("wall", new Vector3(0f, 0f, 10f), 1f);
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("wall", hit.Collider.Name);
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, includeTriggers: true));
        Assert.Equal("zone", hit.Collider.Name);
        Assert.Single(Engine.Physics.Physics.OverlapSphere(new Vector3(0f, 0f, 5f), 0.5f));
        // The probe spans z = 4.5 to 5.5 and is far from the wall, so without triggers nothing is
        // left to find.
        Assert.Empty(Engine.Physics.Physics.OverlapSphere(new Vector3(0f, 0f, 5f), 0.5f, includeTriggers: false));
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirstAndStopsAtItsLength()
    {
        var scene = new PhysicsScene();
        // The boxes are added out of order to show that the result is sorted by distance. The one
        // at 50 has its face at 49.5, beyond the length of 40.
        foreach (var z in new[] { 30f, 10f, 50f, 20f }) scene.Box($"at{z}", new Vector3(0f, 0f, z), Vector3.One);
        var hits = Engine.Physics.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 40f);
        Assert.Equal(["at10", "at20", "at30"], hits.Select(static h => h.Collider.Name));
        Assert.Equal([9.5f, 19.5f, 29.5f], hits.Select(static h => h.Distance));
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void ARayStartingInsideAColliderLeavesItAndMeetsTheNext()
    {
        var scene = new PhysicsScene();
        // The ray's origin is this sphere's centre, and neither the start inside nor the way out
        // through its surface may count as a hit.
        scene.Sphere("around", Vector3.Zero, 2f);
        scene.Box("ahead", new Vector3(0f, 0f, 10f), Vector3.One);
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("ahead", hit.Collider.Name);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void QueriesFollowCollidersThatMoveRemoveOrJoin()
    {
        var scene = new PhysicsScene();
        var sphere = scene.Sphere("s", new Vector3(0f, 0f, 10f), 1f);
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        sphere.Transform.Position = new Vector3(5f, 0f, 10f);
        // The moved transform is passed on explicitly here, without a step; the next move relies
        // on a step to do the same.
        Engine.Physics.Physics.SyncTransforms();
        Assert.False(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitZ, out _));
        sphere.Transform.Position = new Vector3(0f, 0f, 10f);
        scene.Steps(1);
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        // Moving the sphere back to x = 5 puts it in the path of the next ray, so a miss there can
        // only come from deactivating it.
        sphere.Transform.Position = new Vector3(5f, 0f, 10f);
        scene.Steps(1);
        sphere.SceneObject.SetActive(false);
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitZ, out _));
        // The new box is queried without a sync or a step, so joining must take effect at once.
        scene.Box("late", new Vector3(5f, 0f, 20f), Vector3.One);
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal("late", hit.Collider.Name);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void AHitNamesTheBodyOfACompoundCollider()
    {
        var scene = new PhysicsScene();
        var root = scene.Object("plane", new Vector3(0f, 0f, 10f));
        var body = root.AddComponent<Rigidbody>(static b => b.UseGravity = false);
        var wing = new Engine.Core.SceneObject("wing", root.Transform);
        // The root is at z = 10, so the wing's centre is at (3, 0, 10) in the world, straight
        // ahead of the ray.
        wing.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        wing.AddComponent<BoxCollider>();
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal("wing", hit.Collider.Name);
        // The body is found on the parent, while the collider and the transform remain those of
        // the child that was hit.
        Assert.Same(body, hit.Rigidbody);
        Assert.Same(wing.Transform, hit.Transform);
        Assert.Equal(0, scene.Errors);
    }
}
