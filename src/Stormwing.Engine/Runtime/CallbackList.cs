using Stormwing.Engine.Core;

namespace Stormwing.Engine;

/// <summary>
/// The behaviours that take one callback, in creation order. Entries added while the list is being walked are
/// seen from the next walk on; removed ones are skipped at once and compacted out at the end of a frame once they
/// make up a good share of the list, so a removal never costs a walk over every behaviour.
/// </summary>
internal sealed class CallbackList
{
    private const int CompactAtLeast = 32;

    private Behaviour[] items = new Behaviour[64];
    private int removed;

    public int Count { get; private set; }

    public Behaviour this[int index] => items[index];

    public void Add(Behaviour behaviour)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = behaviour;
    }

    /// <summary>Notes that one behaviour of the list has been removed.</summary>
    public void MarkDirty() => removed++;

    public void Compact()
    {
        if (removed < CompactAtLeast || removed * 4 < Count) return;
        removed = 0;
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (items[i].IsAlive) items[kept++] = items[i];
        }
        Array.Clear(items, kept, Count - kept);
        Count = kept;
    }
}
