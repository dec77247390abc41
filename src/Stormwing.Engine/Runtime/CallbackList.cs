using Stormwing.Engine.Core;

namespace Stormwing.Engine;

/// <summary>
/// The behaviours that take one callback, in creation order. Entries added while the list is being walked are
/// seen from the next walk on; removed ones are skipped at once and compacted out at the end of the frame.
/// </summary>
internal sealed class CallbackList
{
    private Behaviour[] items = new Behaviour[64];
    private bool dirty;

    public int Count { get; private set; }

    public Behaviour this[int index] => items[index];

    public void Add(Behaviour behaviour)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = behaviour;
    }

    public void MarkDirty() => dirty = true;

    public void Compact()
    {
        if (!dirty) return;
        dirty = false;
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (items[i].IsAlive) items[kept++] = items[i];
        }
        Array.Clear(items, kept, Count - kept);
        Count = kept;
    }
}
