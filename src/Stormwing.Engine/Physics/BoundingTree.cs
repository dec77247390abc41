using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>
/// A bounding-volume hierarchy over the shapes of the last sync, rebuilt from scratch each time (median split on the
/// longest axis, O(n log n)). It serves the contact search, the swept tests and every query. Arrays only grow, so a
/// steady world rebuilds it without allocating.
/// </summary>
internal sealed class BoundingTree
{
    private const int LeafSize = 4;

    internal Node[] nodes = new Node[128];
    internal int[] items = new int[64];
    private Vector3[] centroids = new Vector3[64];
    private ShapeData[] shapes = [];
    private int nodeCount;

    internal struct Node
    {
        public Vector3 Min;

        /// <summary>Leaf: index of the first item; inner node: index of the right child (the left is the next node).</summary>
        public int Start;
        public Vector3 Max;

        /// <summary>Items in a leaf; 0 for an inner node.</summary>
        public int Count;
    }

    public int Count { get; private set; }
    public bool IsEmpty => Count == 0;

    public void Build(ShapeData[] source, int count)
    {
        shapes = source;
        Count = count;
        if (items.Length < count)
        {
            var size = Math.Max(count, items.Length * 2);
            items = new int[size];
            centroids = new Vector3[size];
        }
        if (nodes.Length < 2 * count) nodes = new Node[Math.Max(2 * count, nodes.Length * 2)];
        for (var i = 0; i < count; i++)
        {
            items[i] = i;
            centroids[i] = (source[i].Min + source[i].Max) * 0.5f;
        }
        nodeCount = 0;
        if (count > 0) BuildNode(0, count);
    }

    private int BuildNode(int start, int count)
    {
        var index = nodeCount++;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var cmin = min;
        var cmax = max;
        for (var i = start; i < start + count; i++)
        {
            var k = items[i];
            min = Vector3.Min(min, shapes[k].Min);
            max = Vector3.Max(max, shapes[k].Max);
            cmin = Vector3.Min(cmin, centroids[k]);
            cmax = Vector3.Max(cmax, centroids[k]);
        }
        ref var node = ref nodes[index];
        node.Min = min;
        node.Max = max;
        if (count <= LeafSize)
        {
            node.Start = start;
            node.Count = count;
            return index;
        }
        var extent = cmax - cmin;
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        var half = count / 2;
        Select(start, start + count - 1, start + half, axis);
        BuildNode(start, half);
        var right = BuildNode(start + half, count - half);
        nodes[index].Start = right;
        nodes[index].Count = 0;
        return index;
    }

    /// <summary>Partitions items[lo..hi] so that the k-th is in place by its centroid along the axis (quickselect).</summary>
    private void Select(int lo, int hi, int k, int axis)
    {
        while (hi > lo)
        {
            var pivot = centroids[items[(lo + hi) >> 1]][axis];
            int i = lo, j = hi;
            while (i <= j)
            {
                while (centroids[items[i]][axis] < pivot) i++;
                while (centroids[items[j]][axis] > pivot) j--;
                if (i <= j)
                {
                    (items[i], items[j]) = (items[j], items[i]);
                    i++;
                    j--;
                }
            }
            if (k <= j) hi = j;
            else if (k >= i) lo = i;
            else return;
        }
    }

    /// <summary>Adds every shape whose bounds overlap the box to <paramref name="results"/>, in tree order.</summary>
    public void Overlaps(Vector3 min, Vector3 max, List<int> results)
    {
        if (Count == 0) return;
        Span<int> stack = stackalloc int[64];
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
                var k = items[i];
                if (Geometry.Overlaps(shapes[k].Min, shapes[k].Max, min, max)) results.Add(k);
            }
        }
    }

    /// <summary>
    /// Walks the shapes whose bounds, grown by <paramref name="grow"/>, a ray crosses within the visitor's reach,
    /// nearer subtrees first; the visitor may shorten its reach as it finds hits.
    /// </summary>
    public void Cast<T>(Vector3 origin, Vector3 direction, float grow, ref T visitor) where T : struct, ICastVisitor
    {
        if (Count == 0) return;
        var inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        var margin = new Vector3(grow);
        Span<int> stack = stackalloc int[64];
        Span<float> entries = stackalloc float[64];
        var top = 0;
        var rootEntry = Enter(nodes[0], origin, inverse, margin, visitor.Reach);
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
                for (var i = node.Start; i < node.Start + node.Count; i++) visitor.Visit(items[i]);
                continue;
            }
            int leftIndex = index + 1, rightIndex = node.Start;
            var left = Enter(nodes[leftIndex], origin, inverse, margin, visitor.Reach);
            var right = Enter(nodes[rightIndex], origin, inverse, margin, visitor.Reach);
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

    // A zero component would give 0 × ∞ on a bound plane; a huge finite slope keeps the slab test exact enough.
    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-30f ? 1e-30f : d);

    /// <summary>Where the ray enters a node's grown bounds, or infinity when it misses them within reach.</summary>
    private static float Enter(in Node node, Vector3 origin, Vector3 inverse, Vector3 margin, float reach)
    {
        var t0 = (node.Min - margin - origin) * inverse;
        var t1 = (node.Max + margin - origin) * inverse;
        var near = Vector3.Min(t0, t1);
        var far = Vector3.Max(t0, t1);
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        var exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, reach));
        return enter <= exit ? enter : float.PositiveInfinity;
    }
}
