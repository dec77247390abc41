using System.Collections;

namespace Stormwing.Engine;

/// <summary>
/// An ordered index with constant-time removal: each item knows its slot, so leaving empties that slot without a
/// search (and lets go of the item at once, so removed objects die young). Empty slots are skipped by every read and
/// squeezed out once they outnumber the live ones, so the order of what remains never changes and the work of
/// squeezing is paid for by the removals that made it.
/// </summary>
internal sealed class SlotList<T, TSlot> : IReadOnlyList<T>
    where T : class
    where TSlot : ISlotAccess<T>
{
    private const int SqueezeAtLeast = 16;

    private Entry[] entries = new Entry[4];
    private int end;
    private int head;

    /// <summary>Live entries.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// While set, adding and removing do nothing: the list stands for a key nobody has looked up yet, and is filled
    /// when someone does.
    /// </summary>
    public bool Dormant { get; set; }

    public void Add(T item, int key = 0)
    {
        if (Dormant) return;
        if (end == entries.Length)
        {
            if (end - Count >= Count) Squeeze();
            else Array.Resize(ref entries, entries.Length * 2);
        }
        TSlot.SlotOf(item, key) = end;
        entries[end++] = new Entry(item, key);
        Count++;
    }

    /// <summary>Takes an item out; one that is not in the list is left alone.</summary>
    public void Remove(T item, int key = 0)
    {
        if (Dormant) return;
        ref var slot = ref TSlot.SlotOf(item, key);
        var at = slot;
        if (at < 0 || at >= end || entries[at].Item != item) return;
        entries[at] = default;
        slot = -1;
        Count--;
        // What was added last usually goes first (a spawned object and its parts): giving back the empty tail at once
        // keeps such churn from ever reaching a squeeze, which would have to touch every live item.
        if (at == end - 1) TrimEnd();
        var empty = end - Count;
        if (empty >= SqueezeAtLeast && empty > Count) Squeeze();
    }

    /// <summary>The first live item, or null.</summary>
    public T? First
    {
        get
        {
            while (head < end && entries[head].Item is null) head++;
            return head < end ? entries[head].Item : null;
        }
    }

    /// <summary>The live item at <paramref name="index"/> in order; squeezes the empty slots out first.</summary>
    public T this[int index]
    {
        get
        {
            if (end != Count) Squeeze();
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return entries[index].Item!;
        }
    }

    public int IndexOf(T item)
    {
        var at = 0;
        for (var i = head; i < end; i++)
        {
            var x = entries[i].Item;
            if (x is null) continue;
            if (x == item) return at;
            at++;
        }
        return -1;
    }

    /// <summary>Adds the live items, in order, to <paramref name="results"/>.</summary>
    public void CopyTo(List<T> results)
    {
        for (var i = head; i < end; i++)
        {
            var x = entries[i].Item;
            if (x is not null) results.Add(x);
        }
    }

    private void TrimEnd()
    {
        while (end > head && entries[end - 1].Item is null) end--;
        if (end == head) end = head = 0;
    }

    private void Squeeze()
    {
        var kept = 0;
        for (var i = head; i < end; i++)
        {
            var entry = entries[i];
            if (entry.Item is null) continue;
            TSlot.SlotOf(entry.Item, entry.Key) = kept;
            entries[kept++] = entry;
        }
        Array.Clear(entries, kept, end - kept);
        end = kept;
        head = 0;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private readonly struct Entry(T item, int key)
    {
        public readonly T? Item = item;

        /// <summary>Which of the item's slots this list uses (a component sits in one list per type it is found under).</summary>
        public readonly int Key = key;
    }

    /// <summary>Walks the live items in order; the list must not be changed meanwhile.</summary>
    public struct Enumerator(SlotList<T, TSlot> list) : IEnumerator<T>
    {
        private int index = list.head - 1;

        public readonly T Current => list.entries[index].Item!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < list.end)
            {
                if (list.entries[index].Item is not null) return true;
            }
            return false;
        }

        public void Reset() => index = list.head - 1;

        public readonly void Dispose() { }
    }
}
