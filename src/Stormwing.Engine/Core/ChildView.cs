using System.Collections;

namespace Stormwing.Engine.Core;

/// <summary>
/// A transform's children as a read-only list, live: it follows children added and taken away. Enumerating it while
/// the children change throws, as enumerating a changed list does.
/// </summary>
internal sealed class ChildView(Transform owner) : IReadOnlyList<Transform>
{
    public int Count => owner.ChildCount;

    public Transform this[int index] => owner.GetChild(index);

    public IEnumerator<Transform> GetEnumerator()
    {
        var version = owner.ChildrenVersion;
        for (var i = 0; ; i++)
        {
            if (owner.ChildrenVersion != version)
                throw new InvalidOperationException($"The children of '{owner.Name}' changed while they were being enumerated.");
            if (i >= owner.ChildCount) yield break;
            yield return owner.GetChild(i);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
