/*
 * Compares the pairs reported by a bounding tree with those from a plain double loop over the same
 * shapes. Both helpers return sorted lists of packed ids, so comparing the lists catches missing,
 * extra and repeated pairs alike. Random crowds cover the general case, while small hand-placed
 * scenes pin down the margin, stacked shapes, terrain and undefined positions.
 */
using System.Numerics;
using Stormwing.Engine.Physics;

namespace Stormwing.Engine.Tests.Physics;

/// <summary>
/// The contact search finds the pairs of moving shapes with one walk of their tree against itself. It must find
/// exactly the pairs that testing every two shapes would, each once, whatever the sizes, overlaps and ids.
/// </summary>
public class TreePairTests
{
    /// <summary>
    /// The largest gap between two bounds that still counts as a pair; both searches must use the
    /// same value.
    /// </summary>
    private const float Grow = 0.01f;

    private static ShapeData Round(Vector3 centre, float radius) => ShapeData.Round(centre, Vector3.UnitY, 0f, radius);

    private static List<ulong> BruteForce(IReadOnlyList<(ShapeData Shape, int Id)> shapes)
    {
        var margin = new Vector3(Grow);
        var pairs = new List<ulong>();
        foreach (var (x, i) in shapes)
        {
            foreach (var (y, k) in shapes)
            {
                // Skips a shape against itself and takes each pair only from its lower id, so no
                // pair is added twice.
                if (i >= k) continue;
                // Only one box is grown, so the gap is measured against the margin once, not
                // twice. The lower id fills the high 32 bits: ids 3 and 7 give (3 << 32) | 7.
                if (Geometry.Overlaps(x.Min - margin, x.Max + margin, y.Min, y.Max)) pairs.Add(((ulong)(uint)i << 32) | (uint)k);
            }
        }
        pairs.Sort();
        return pairs;
    }

    private static List<ulong> FromTree(IReadOnlyList<(ShapeData Shape, int Id)> shapes)
    {
        var tree = new BoundingTree();
        foreach (var (shape, id) in shapes) tree.Add(shape, id);
        // The tree is finished after the last shape is added and before pairs are asked for.
        tree.Finish();
        var pairs = new List<ulong>();
        tree.OverlappingPairs(Grow, pairs);
        pairs.Sort();
        return pairs;
    }

    // Crowds from sparse to packed, with ids given out of order (as slots are after a tree build shuffles the leaves).
    [Theory]
    [InlineData(1, 0, 1f, 200f)]
    [InlineData(2, 2, 1f, 5f)]
    [InlineData(3, 9, 2f, 10f)]
    [InlineData(4, 300, 1.2f, 60f)]
    [InlineData(5, 300, 6f, 30f)]
    [InlineData(6, 1000, 0.5f, 400f)]
    public void The_tree_walk_finds_the_same_pairs_as_testing_every_two_shapes(int seed, int count, float radius, float spread)
    {
        var random = new Random(seed);
        float R(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        var ids = Enumerable.Range(0, count).OrderBy(_ => random.Next()).ToArray();
        var shapes = new List<(ShapeData, int)>();
        for (var i = 0; i < count; i++)
        {
            // Height varies a quarter as much as the sides, giving a flat crowd.
            var centre = new Vector3(R(spread), R(spread / 4f), R(spread));
            shapes.Add((random.Next(4) == 0
                ? ShapeData.Box(centre, Quaternion.CreateFromYawPitchRoll(R(3f), R(3f), R(3f)), new Vector3(radius, radius * 2f, radius / 2f))
                : Round(centre, radius * (0.5f + (float)random.NextDouble())), ids[i]));
        }

        Assert.Equal(BruteForce(shapes), FromTree(shapes));
    }

    [Fact]
    public void Shapes_just_within_the_margin_or_stacked_on_one_spot_pair_up_once()
    {
        var shapes = new List<(ShapeData, int)>
        {
            (Round(Vector3.Zero, 1f), 7),
            // Gap of half the margin: touching for the contact search.
            (Round(new Vector3(2f + Grow / 2f, 0f, 0f), 1f), 3),
            // Gap of twice the margin: apart.
            (Round(new Vector3(-2f - 2f * Grow, 0f, 0f), 1f), 5),
        };
        // Six balls on one spot have identical bounds, so no split by position can part them; they
        // make 6 * 5 / 2 = 15 pairs.
        for (var i = 0; i < 6; i++) shapes.Add((Round(new Vector3(0f, 50f, 0f), 1f), 10 + i));

        var pairs = FromTree(shapes);

        Assert.Equal(BruteForce(shapes), pairs);
        // The ball with id 7 was added before the one with id 3, yet the lower id must still come
        // first in the key.
        Assert.Contains((3UL << 32) | 7UL, pairs);
        Assert.DoesNotContain((5UL << 32) | 7UL, pairs);
        Assert.Equal(1 + 15, pairs.Count);
    }

    [Fact]
    public void Terrain_kept_beside_the_tree_pairs_with_what_reaches_it()
    {
        var terrain = new ShapeData
        {
            Kind = ShapeKind.Heightfield,
            Min = new Vector3(-100f, -5f, -100f),
            Max = new Vector3(100f, 5f, 100f),
        };
        var shapes = new List<(ShapeData, int)> { (terrain, 4) };
        // Every third ball has its underside at 4.5, below the terrain's top at 5; the rest hang
        // far above. Ids skip 4, the terrain's own, so it is the higher id in two of the four
        // pairs and the lower in the other two.
        for (var i = 0; i < 12; i++) shapes.Add((Round(new Vector3(i * 10f - 60f, i % 3 == 0 ? 5.5f : 40f, 0f), 1f), i < 4 ? i : i + 1));

        var pairs = FromTree(shapes);

        Assert.Equal(BruteForce(shapes), pairs);
        Assert.Equal(4, pairs.Count);
    }

    [Fact]
    public void A_shape_sent_to_an_undefined_place_breaks_no_other_pair()
    {
        var shapes = new List<(ShapeData, int)>
        {
            (Round(new Vector3(float.NaN, 0f, 0f), 1f), 0),
            (Round(new Vector3(float.PositiveInfinity, 0f, 0f), 1f), 1),
            (Round(new Vector3(30f, 0f, 0f), 1f), 2),
            (Round(new Vector3(31f, 0f, 0f), 1f), 3),
        };

        var pairs = FromTree(shapes);

        Assert.Contains((2UL << 32) | 3UL, pairs);
        // A key's high half is the lower id, so this matches any pair of an undefined shape (0 or
        // 1) with a sound one (2 or 3). A pair of 0 with 1 is left open.
        Assert.DoesNotContain(pairs, p => (p & 0xffffffff) >= 2 && p >> 32 < 2);
    }
}
