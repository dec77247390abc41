using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stormwing.Engine.Physics;

/// <summary>
/// A bounding-volume hierarchy over a set of shape bounds (median split on the longest axis, O(n log n)). It serves
/// the contact search, the swept tests and every query. The leaves hold copies of the bounds, partitioned in place,
/// so building and walking read memory in order. Terrain spans the whole world, so it would widen every node on its
/// way down; it is kept beside the tree and tested directly, as are leaves added after the build (scenery that
/// came or moved since), until the owner builds again. Each leaf carries an id; a walk may pass the ids through a
/// map to the shapes they stand for, where a negative entry is a leaf that no longer counts.
/// Arrays only grow, so a steady world rebuilds it without allocating.
/// </summary>
internal sealed partial class BoundingTree
{
    private const int LeafSize = 4;

    private Node[] nodes = new Node[128];
    private Leaf[] leaves = new Leaf[64];
    private Leaf[] loose = new Leaf[4];
    private int looseCount;
    private int leafCount;
    private int nodeCount;

    // The walks' stacks: kept, because a stack allocation would be cleared on every walk, and walks never nest.
    private readonly int[] walkStack = new int[64];
    private readonly float[] walkEntries = new float[64];

    private struct Node
    {
        public Vector3 Min;

        /// <summary>Leaf node: index of its first leaf; inner node: index of the right child (the left is the next node).</summary>
        public int Start;
        public Vector3 Max;

        /// <summary>Leaves under a leaf node; 0 for an inner node.</summary>
        public int Count;
    }

    private struct Leaf
    {
        public Vector3 Min;
        public int Shape;
        public Vector3 Max;
    }

    private bool built;

    /// <summary>Leaves kept beside the tree and tested one by one (terrain, and what was added after the build).</summary>
    public int LooseCount => looseCount;

    /// <summary>Leaves in the tree proper.</summary>
    public int LeafCount => leafCount;

    /// <summary>Starts a new set of leaves.</summary>
    public void Clear()
    {
        leafCount = 0;
        looseCount = 0;
        built = false;
    }

    /// <summary>Adds a leaf: into the tree at the next <see cref="Finish"/>, or, for terrain and after the build, beside it.</summary>
    public void Add(in ShapeData shape, int id)
    {
        var leaf = new Leaf { Min = shape.Min, Max = shape.Max, Shape = id };
        // A body driven to an infinite or undefined place must not break the partition for everyone else.
        if (!Finite(leaf.Min) || !Finite(leaf.Max)) leaf.Min = leaf.Max = Vector3.Zero;
        if (shape.Kind != ShapeKind.Heightfield && !built)
        {
            if (leafCount == leaves.Length) Array.Resize(ref leaves, leaves.Length * 2);
            leaves[leafCount++] = leaf;
            return;
        }
        if (looseCount == loose.Length) Array.Resize(ref loose, loose.Length * 2);
        loose[looseCount++] = leaf;
    }

    /// <summary>Builds the tree over the leaves added since <see cref="Clear"/>.</summary>
    public void Finish()
    {
        if (nodes.Length < 2 * leafCount) nodes = new Node[Math.Max(2 * leafCount, nodes.Length * 2)];
        var next = 0;
        if (leafCount > 0) BuildNode(0, leafCount, ref next);
        nodeCount = next;
        built = true;
    }

    /// <summary>
    /// Takes every leaf's bounds afresh from the shape its id names and widens or narrows the nodes to fit, keeping
    /// the layout: for shapes that moved a little since the build, much cheaper than building again.
    /// </summary>
    public void Refit(ShapeData[] shapes)
    {
        for (var i = 0; i < leafCount; i++) Refit(ref leaves[i], shapes);
        for (var i = 0; i < looseCount; i++) Refit(ref loose[i], shapes);
        // Children come after their parent in the array, so walking back fits every child before its parent.
        for (var n = nodeCount - 1; n >= 0; n--)
        {
            ref var node = ref nodes[n];
            Vector3 min, max;
            if (node.Count > 0)
            {
                min = leaves[node.Start].Min;
                max = leaves[node.Start].Max;
                for (var i = node.Start + 1; i < node.Start + node.Count; i++)
                {
                    min = Vector3.Min(min, leaves[i].Min);
                    max = Vector3.Max(max, leaves[i].Max);
                }
            }
            else
            {
                min = Vector3.Min(nodes[n + 1].Min, nodes[node.Start].Min);
                max = Vector3.Max(nodes[n + 1].Max, nodes[node.Start].Max);
            }
            node.Min = min;
            node.Max = max;
        }
    }

    private static void Refit(ref Leaf leaf, ShapeData[] shapes)
    {
        ref var shape = ref shapes[leaf.Shape];
        leaf.Min = shape.Min;
        leaf.Max = shape.Max;
        if (!Finite(leaf.Min) || !Finite(leaf.Max)) leaf.Min = leaf.Max = Vector3.Zero;
    }

    /// <summary>Builds over every shape of <paramref name="shapes"/> up to <paramref name="count"/>, each its own id.</summary>
    public void Build(ShapeData[] shapes, int count)
    {
        Clear();
        for (var i = 0; i < count; i++) Add(shapes[i], i);
        Finish();
    }

    private void BuildNode(int start, int count, ref int next)
    {
        var index = next++;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var cmin = min;
        var cmax = max;
        for (var i = start; i < start + count; i++)
        {
            ref var leaf = ref leaves[i];
            min = Vector3.Min(min, leaf.Min);
            max = Vector3.Max(max, leaf.Max);
            var c = leaf.Min + leaf.Max;
            cmin = Vector3.Min(cmin, c);
            cmax = Vector3.Max(cmax, c);
        }
        ref var node = ref nodes[index];
        node.Min = min;
        node.Max = max;
        if (count <= LeafSize)
        {
            node.Start = start;
            node.Count = count;
            return;
        }
        var extent = cmax - cmin;
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        var half = count / 2;
        Select(start, start + count - 1, start + half, axis);
        BuildNode(start, half, ref next);
        var right = next;
        BuildNode(start + half, count - half, ref next);
        nodes[index].Start = right;
        nodes[index].Count = 0;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Twice the centre of a leaf along an axis: the sort key of the split.</summary>
    private static float Key(in Leaf leaf, int axis) => axis switch
    {
        0 => leaf.Min.X + leaf.Max.X,
        1 => leaf.Min.Y + leaf.Max.Y,
        _ => leaf.Min.Z + leaf.Max.Z,
    };

    /// <summary>Partitions leaves[lo..hi] so that the k-th is in place by its centre along the axis (quickselect).</summary>
    private void Select(int lo, int hi, int k, int axis)
    {
        while (hi > lo)
        {
            var pivot = Key(leaves[(lo + hi) >> 1], axis);
            int i = lo, j = hi;
            while (i <= j)
            {
                while (Key(leaves[i], axis) < pivot) i++;
                while (Key(leaves[j], axis) > pivot) j--;
                if (i <= j)
                {
                    (leaves[i], leaves[j]) = (leaves[j], leaves[i]);
                    i++;
                    j--;
                }
            }
            if (k <= j) hi = j;
            else if (k >= i) lo = i;
            else return;
        }
    }

    /// <summary>
    /// Adds every shape whose bounds overlap the box to <paramref name="results"/>, in tree order, each id passed
    /// through <paramref name="map"/> when there is one.
    /// </summary>
    public void Overlaps(Vector3 min, Vector3 max, List<int> results, int[]? map = null)
    {
        for (var i = 0; i < looseCount; i++)
        {
            if (Geometry.Overlaps(loose[i].Min, loose[i].Max, min, max)) Found(loose[i].Shape, map, results);
        }
        if (leafCount == 0) return;
        var stack = walkStack;
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var index = stack[--top];
            ref var node = ref nodes[index];
            if (!Geometry.Overlaps(node.Min, node.Max, min, max)) continue;
            if (node.Count == 0)
            {
                stack[top++] = node.Start;
                stack[top++] = index + 1;
                continue;
            }
            for (var i = node.Start; i < node.Start + node.Count; i++)
            {
                ref var leaf = ref leaves[i];
                if (Geometry.Overlaps(leaf.Min, leaf.Max, min, max)) Found(leaf.Shape, map, results);
            }
        }
    }

    private static void Found(int id, int[]? map, List<int> results)
    {
        var shape = map is null ? id : map[id];
        if (shape >= 0) results.Add(shape);
    }

    private static int Mapped(int id, int[]? map) => map is null ? id : map[id];

    /// <summary>
    /// Walks the shapes whose bounds, grown by <paramref name="grow"/>, a ray crosses within the visitor's reach,
    /// nearer subtrees first; the visitor may shorten its reach as it finds hits.
    /// </summary>
    public void Cast<T>(Vector3 origin, Vector3 direction, float grow, ref T visitor, int[]? map = null) where T : struct, ICastVisitor
    {
        var inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        var margin = new Vector3(grow);
        for (var i = 0; i < looseCount; i++)
        {
            if (Enter(loose[i].Min, loose[i].Max, origin, inverse, margin, visitor.Reach) < float.PositiveInfinity) Visit(ref visitor, Mapped(loose[i].Shape, map));
        }
        if (leafCount == 0) return;
        var stack = walkStack;
        var entries = walkEntries;
        var top = 0;
        var rootEntry = Enter(nodes[0].Min, nodes[0].Max, origin, inverse, margin, visitor.Reach);
        if (rootEntry < float.PositiveInfinity)
        {
            stack[0] = 0;
            entries[0] = rootEntry;
            top = 1;
        }
        while (top > 0)
        {
            top--;
            // A hit found since this node was pushed may have brought the reach nearer than the node.
            if (entries[top] > visitor.Reach) continue;
            var index = stack[top];
            ref var node = ref nodes[index];
            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                {
                    ref var leaf = ref leaves[i];
                    if (Enter(leaf.Min, leaf.Max, origin, inverse, margin, visitor.Reach) < float.PositiveInfinity) Visit(ref visitor, Mapped(leaf.Shape, map));
                }
                continue;
            }
            int leftIndex = index + 1, rightIndex = node.Start;
            var left = Enter(nodes[leftIndex].Min, nodes[leftIndex].Max, origin, inverse, margin, visitor.Reach);
            var right = Enter(nodes[rightIndex].Min, nodes[rightIndex].Max, origin, inverse, margin, visitor.Reach);
            if (left > right)
            {
                (left, right) = (right, left);
                (leftIndex, rightIndex) = (rightIndex, leftIndex);
            }
            // Farther child first on the stack, so the nearer one is walked first.
            if (right < float.PositiveInfinity)
            {
                stack[top] = rightIndex;
                entries[top++] = right;
            }
            if (left < float.PositiveInfinity)
            {
                stack[top] = leftIndex;
                entries[top++] = left;
            }
        }
    }

    private static void Visit<T>(ref T visitor, int shape) where T : struct, ICastVisitor
    {
        if (shape >= 0) visitor.Visit(shape);
    }

    // A zero component would give 0 × ∞ on a bound plane; a huge finite slope keeps the slab test exact enough.
    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-30f ? 1e-30f : d);

    /// <summary>Where the ray enters grown bounds, or infinity when it misses them within reach.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Enter(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverse, Vector3 margin, float reach)
    {
        // Plain comparisons: this runs for every node a ray reaches, and NaN-aware min/max cost several times more.
        var enter = 0f;
        var exit = reach;
        Slab(min.X - margin.X, max.X + margin.X, origin.X, inverse.X, ref enter, ref exit);
        Slab(min.Y - margin.Y, max.Y + margin.Y, origin.Y, inverse.Y, ref enter, ref exit);
        Slab(min.Z - margin.Z, max.Z + margin.Z, origin.Z, inverse.Z, ref enter, ref exit);
        return enter <= exit ? enter : float.PositiveInfinity;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Slab(float min, float max, float origin, float inverse, ref float enter, ref float exit)
    {
        var t0 = (min - origin) * inverse;
        var t1 = (max - origin) * inverse;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > enter) enter = t0;
        if (t1 < exit) exit = t1;
    }
}
