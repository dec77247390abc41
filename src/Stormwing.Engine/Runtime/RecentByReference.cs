using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Stormwing.Engine;

/// <summary>
/// A small cache in front of a dictionary whose keys come back as the same instance (a name or tag written in code,
/// a component's type): a hit costs an identity hash and one compare instead of hashing the key's contents. It is
/// only sound for a dictionary that never drops or replaces what it holds for a key.
/// </summary>
internal sealed class RecentByReference<TKey, TValue>
    where TKey : class
    where TValue : class
{
    private const int Size = 64;

    private readonly TKey?[] keys = new TKey?[Size];
    private readonly TValue?[] values = new TValue?[Size];

    public bool TryGet(TKey key, [NotNullWhen(true)] out TValue? value)
    {
        var at = RuntimeHelpers.GetHashCode(key) & (Size - 1);
        if (ReferenceEquals(keys[at], key))
        {
            value = values[at]!;
            return true;
        }
        value = null;
        return false;
    }

    public void Remember(TKey key, TValue value)
    {
        var at = RuntimeHelpers.GetHashCode(key) & (Size - 1);
        keys[at] = key;
        values[at] = value;
    }
}
