namespace Stormwing.Engine.Core;

public sealed partial class Transform
{
    // Most transforms never get a child (the parts of a spawned aircraft): they share one empty array until they do.
    // An array of the transform's own rather than a List: one allocation fewer for every parent, and the walks of
    // activation, removal and pose changes index it straight.
    private static readonly Transform[] NoChildren = [];
    private Transform[] children = NoChildren;
    private int childCount;

    // Bumped when a child comes or goes, so that enumerating the read-only list meanwhile fails as a list's would.
    private int childrenVersion;

    // Made the first time someone asks for the read-only list.
    private ChildView? childView;

    public int ChildCount => childCount;

    public IReadOnlyList<Transform> Children => childView ??= new ChildView(this);

    internal int ChildrenVersion => childrenVersion;

    public Transform GetChild(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, childCount);
        return children[index];
    }

    private int IndexOfChild(Transform child) => Array.IndexOf(children, child, 0, childCount);

    private void AddChild(Transform child)
    {
        // Room for a few at once: growing one at a time would copy the array for every child.
        if (childCount == children.Length) Array.Resize(ref children, Math.Max(4, childCount * 2));
        children[childCount++] = child;
        childrenVersion++;
    }

    private void RemoveChild(Transform child)
    {
        var at = IndexOfChild(child);
        if (at < 0) return;
        // The rest keep their order: sibling order is what the hierarchy shows and walks.
        Array.Copy(children, at + 1, children, at, childCount - at - 1);
        children[--childCount] = null!;
        childrenVersion++;
    }
}
