using System.Collections;

namespace Stormwing.Engine;

/// <summary>
/// An ordered index with constant-time removal. Each entry records the stamp its item carried when it was added;
/// an item leaves by changing its stamp, which turns its entry stale without a search. Stale entries are skipped by
/// every read and squeezed out once they outnumber the live ones, so the order of what remains never changes and
/// the work of squeezing is paid for by the removals that made it.
/// </summary>
internal sealed class StampedList<T, TStamp> : IReadOnlyList<T>
    where T : class
    where TStamp : IStampReader<T>
{
    private const int SqueezeAtLeast = 16;

    private Entry[] entries = new Entry[4];
    private int end;
    private int head;

    /// <summary>Live entries.</summary>
    public int Count { get; private set; }

    /// <summary>Appends an item whose stamp has just been set to a fresh value.</summary>
    public void Add(T item)
    {
        if (end == entries.Length)
        {
            if (end - Count >= Count) Squeeze();
            else Array.Resize(ref entries, entries.Length * 2);
        }
        entries[end++] = new Entry(item, TStamp.StampOf(item));
        Count++;
    }

    /// <summary>Notes that one item's entry has gone stale (its stamp has changed).</summary>
    public void Left()
    {
        Count--;
        var stale = end - Count;
        if (stale >= SqueezeAtLeast && stale > Count) Squeeze();
    }

    /// <summary>The first live item, or null.</summary>
    public T? First
    {
        get
        {
            while (head < end && !entries[head].IsLive) entries[head++] = default;
            return head < end ? entries[head].Item : null;
        }
    }

    /// <summary>The live item at <paramref name="index"/> in order; squeezes the stale entries out first.</summary>
    public T this[int index]
    {
        get
        {
            if (end != Count) Squeeze();
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return entries[index].Item;
        }
    }

    public int IndexOf(T item)
    {
        var at = 0;
        for (var i = head; i < end; i++)
        {
            if (!entries[i].IsLive) continue;
            if (entries[i].Item == item) return at;
            at++;
        }
        return -1;
    }

    /// <summary>Adds the live items, in order, to <paramref name="results"/>.</summary>
    public void CopyTo(List<T> results)
    {
        for (var i = head; i < end; i++)
        {
            if (entries[i].IsLive) results.Add(entries[i].Item);
        }
    }

    private void Squeeze()
    {
        var kept = 0;
        for (var i = head; i < end; i++)
        {
            if (entries[i].IsLive) entries[kept++] = entries[i];
        }
        Array.Clear(entries, kept, end - kept);
        end = kept;
        head = 0;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private readonly struct Entry(T item, int stamp)
    {
        public readonly T Item = item;
        public readonly int Stamp = stamp;

        public bool IsLive => Item is not null && TStamp.StampOf(Item) == Stamp;
    }

    /// <summary>Walks the live items in order; the list must not be changed meanwhile.</summary>
    public struct Enumerator(StampedList<T, TStamp> list) : IEnumerator<T>
    {
        private int index = list.head - 1;

        public readonly T Current => list.entries[index].Item;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < list.end)
            {
                if (list.entries[index].IsLive) return true;
            }
            return false;
        }

        public void Reset() => index = list.head - 1;

        public readonly void Dispose() { }
    }
}
