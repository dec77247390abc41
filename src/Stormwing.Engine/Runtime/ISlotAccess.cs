namespace Stormwing.Engine;

/// <summary>Where an item keeps its position in one kind of <see cref="SlotList{T, TSlot}"/>.</summary>
internal interface ISlotAccess<in T>
{
    /// <summary>The item's slot field; <paramref name="key"/> tells apart the lists of one kind an item is in at once.</summary>
    static abstract ref int SlotOf(T item, int key);
}
