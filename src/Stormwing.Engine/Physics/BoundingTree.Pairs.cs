using System.Numerics;

namespace Stormwing.Engine.Physics;

internal sealed partial class BoundingTree
{
    // Pairs of nodes still to compare; grows to the deepest walk seen and is kept.
    private int[] pairStack = new int[128];

    /// <summary>
    /// Adds every pair of leaves whose bounds overlap, the bounds of the one with the lower id grown by
    /// <paramref name="grow"/>, to <paramref name="pairs"/> as (lower id &lt;&lt; 32 | higher id), in no set order.
    /// One walk of the tree against itself finds what a query per leaf would, at a fraction of the node tests.
    /// </summary>
    public void OverlappingPairs(float grow, List<ulong> pairs) => OverlappingPairs(grow, grow, pairs, null);

    /// <summary>
    /// <see cref="OverlappingPairs(float, List{ulong})"/>, and besides, in <paramref name="nearPairs"/>, every pair
    /// that overlaps with the lower id grown by <paramref name="near"/> (at least <paramref name="grow"/>).
    /// </summary>
    public void OverlappingPairs(float grow, float near, List<ulong> pairs, List<ulong>? nearPairs)
    {
        var margin = new Vector3(grow);
        var nearMargin = new Vector3(near);
        for (var i = 0; i < looseCount; i++)
        {
            for (var k = i + 1; k < looseCount; k++) TestPair(loose[i], loose[k], margin, nearMargin, pairs, nearPairs);
            for (var k = 0; k < leafCount; k++) TestPair(loose[i], leaves[k], margin, nearMargin, pairs, nearPairs);
        }
        if (leafCount == 0) return;
        var stack = pairStack;
        var top = 0;
        stack[top++] = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var b = stack[--top];
            var a = stack[--top];
            ref var na = ref nodes[a];
            if (a == b)
            {
                if (na.Count > 0)
                {
                    var end = na.Start + na.Count;
                    for (var i = na.Start; i < end; i++)
                    {
                        for (var k = i + 1; k < end; k++) TestPair(leaves[i], leaves[k], margin, nearMargin, pairs, nearPairs);
                    }
                    continue;
                }
                EnsurePairRoom(ref stack, top + 6);
                int left = a + 1, right = na.Start;
                stack[top++] = left;
                stack[top++] = left;
                stack[top++] = right;
                stack[top++] = right;
                stack[top++] = left;
                stack[top++] = right;
                continue;
            }
            ref var nb = ref nodes[b];
            // Both grown: whichever leaf of a pair has the lower id, a pair that counts lies under nodes that pass.
            if (!Geometry.Overlaps(na.Min - nearMargin, na.Max + nearMargin, nb.Min - nearMargin, nb.Max + nearMargin)) continue;
            if (na.Count > 0 && nb.Count > 0)
            {
                for (var i = na.Start; i < na.Start + na.Count; i++)
                {
                    for (var k = nb.Start; k < nb.Start + nb.Count; k++) TestPair(leaves[i], leaves[k], margin, nearMargin, pairs, nearPairs);
                }
                continue;
            }
            EnsurePairRoom(ref stack, top + 4);
            // Open the inner node, the larger one when both are.
            if (na.Count > 0 || (nb.Count == 0 && Size(nb) > Size(na)))
            {
                stack[top++] = a;
                stack[top++] = b + 1;
                stack[top++] = a;
                stack[top++] = nb.Start;
            }
            else
            {
                stack[top++] = a + 1;
                stack[top++] = b;
                stack[top++] = na.Start;
                stack[top++] = b;
            }
        }
    }

    private void EnsurePairRoom(ref int[] stack, int needed)
    {
        if (needed <= stack.Length) return;
        Array.Resize(ref pairStack, Math.Max(needed, pairStack.Length * 2));
        stack = pairStack;
    }

    private static float Size(in Node node)
    {
        var d = node.Max - node.Min;
        return d.X + d.Y + d.Z;
    }

    // The same test a query from the leaf with the lower id would make: its bounds grown, the other's as they are.
    private static void TestPair(in Leaf x, in Leaf y, Vector3 margin, Vector3 nearMargin, List<ulong> pairs, List<ulong>? nearPairs)
    {
        ref readonly var low = ref x.Shape < y.Shape ? ref x : ref y;
        ref readonly var high = ref x.Shape < y.Shape ? ref y : ref x;
        if (nearPairs is not null)
        {
            if (!Geometry.Overlaps(low.Min - nearMargin, low.Max + nearMargin, high.Min, high.Max)) return;
            nearPairs.Add(((ulong)(uint)low.Shape << 32) | (uint)high.Shape);
        }
        if (!Geometry.Overlaps(low.Min - margin, low.Max + margin, high.Min, high.Max)) return;
        pairs.Add(((ulong)(uint)low.Shape << 32) | (uint)high.Shape);
    }

    /// <summary>A shape's bounds as its leaf holds them: a shape at an undefined place sits at the origin.</summary>
    public static void LeafBounds(in ShapeData shape, out Vector3 min, out Vector3 max)
    {
        min = shape.Min;
        max = shape.Max;
        if (!Finite(min) || !Finite(max)) min = max = Vector3.Zero;
    }
}
