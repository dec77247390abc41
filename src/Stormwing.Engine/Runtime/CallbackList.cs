using Stormwing.Engine.Core;

namespace Stormwing.Engine;

/// <summary>
/// The behaviours that take one callback, in creation order. Entries added while the list is being walked are
/// seen from the next walk on. A removed behaviour's entry is emptied at once (each behaviour knows its slot), so
/// nothing keeps a removed object alive; the gaps are squeezed out at the end of a frame once they make up a good
/// share of the list, so a removal never costs a walk over every behaviour.
/// </summary>
internal sealed class CallbackList(Callbacks kind)
{
    private const int CompactAtLeast = 32;

    // Wrapped so that a store is a plain one: storing a derived behaviour into a Behaviour[] is checked against the
    // array's element type each time, and every spawn and removal of a behaviour stores here.
    private Entry[] items = new Entry[64];
    private int removed;

    public int Count { get; private set; }

    /// <summary>The behaviour in a slot; null where one was removed.</summary>
    public Behaviour? this[int index] => items[index].Behaviour;

    public void Add(Behaviour behaviour)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        SlotOf(behaviour) = Count;
        items[Count++].Behaviour = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        ref var slot = ref SlotOf(behaviour);
        if (slot < 0 || slot >= Count || items[slot].Behaviour != behaviour) return;
        items[slot].Behaviour = null;
        slot = -1;
        removed++;
    }

    public void Compact()
    {
        if (removed < CompactAtLeast || removed * 4 < Count) return;
        removed = 0;
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            var b = items[i].Behaviour;
            if (b is null) continue;
            SlotOf(b) = kept;
            items[kept++].Behaviour = b;
        }
        Array.Clear(items, kept, Count - kept);
        Count = kept;
    }

    private ref int SlotOf(Behaviour b)
    {
        if (kind == Callbacks.Update) return ref b.updateSlot;
        if (kind == Callbacks.LateUpdate) return ref b.lateUpdateSlot;
        if (kind == Callbacks.PhysicsStep) return ref b.physicsStepSlot;
        return ref b.guiSlot;
    }

    private struct Entry
    {
        public Behaviour? Behaviour;
    }
}
