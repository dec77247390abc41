using System.Collections;

namespace Stormwing.Engine.Core;

/// <summary>
/// A scene object's components as a read-only list, live: it follows additions and removals. Enumerating it while
/// the object's components change throws, as enumerating a changed list does.
/// </summary>
internal sealed class ComponentView(SceneObject owner) : IReadOnlyList<Component>
{
    public int Count => owner.ComponentCount;

    public Component this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, owner.ComponentCount);
            return owner.ComponentAt(index);
        }
    }

    public IEnumerator<Component> GetEnumerator()
    {
        var version = owner.componentsVersion;
        for (var i = 0; ; i++)
        {
            if (owner.componentsVersion != version)
                throw new InvalidOperationException($"The components of '{owner.Name}' changed while they were being enumerated.");
            if (i >= owner.ComponentCount) yield break;
            yield return owner.ComponentAt(i);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
