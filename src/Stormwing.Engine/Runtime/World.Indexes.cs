using Stormwing.Engine.Core;

namespace Stormwing.Engine;

public sealed partial class World
{
    private readonly Dictionary<string, SlotList<SceneObject, TagSlot>> byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlotList<SceneObject, NameSlot>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, SlotList<Component, TypeSlot>> byType = [];
    private readonly Dictionary<Type, TypeEntry> typeEntries = [];

    // Spawning looks these up for every new object and component, nearly always with the same few instances.
    private readonly RecentByReference<string, SlotList<SceneObject, TagSlot>> recentTags = new();
    private readonly RecentByReference<string, SlotList<SceneObject, NameSlot>> recentNames = new();
    private readonly RecentByReference<Type, TypeEntry> recentTypes = new();

    /// <summary>
    /// What the world keeps for one component type: the index lists it joins, the callbacks it takes and the
    /// lifecycle methods it leaves empty.
    /// </summary>
    private sealed class TypeEntry(SlotList<Component, TypeSlot>[] lists, Callbacks callbacks, Lifecycle emptyLifecycle)
    {
        public readonly SlotList<Component, TypeSlot>[] Lists = lists;
        public readonly Callbacks Callbacks = callbacks;
        public readonly Lifecycle EmptyLifecycle = emptyLifecycle;
    }

    internal void Renamed(SceneObject obj)
    {
        if (!obj.activeInHierarchy) return;
        NameIndexRemove(obj);
        NameIndexAdd(obj);
    }

    internal void Retagged(SceneObject obj)
    {
        if (!obj.activeInHierarchy) return;
        TagIndexRemove(obj);
        TagIndexAdd(obj);
    }

    // An object remembers the index list it joined, so leaving (and joining again under the same tag) costs no lookup.
    private void TagIndexAdd(SceneObject obj) =>
        Join(obj, obj.Tag, ref obj.tagList, ref obj.tagListKey, recentTags, byTag);

    private static void TagIndexRemove(SceneObject obj) => obj.tagList?.Remove(obj);

    private void NameIndexAdd(SceneObject obj) =>
        Join(obj, obj.Name, ref obj.nameList, ref obj.nameListKey, recentNames, byName);

    private static void NameIndexRemove(SceneObject obj) => obj.nameList?.Remove(obj);

    private static void Join<TSlot>(SceneObject obj, string key, ref SlotList<SceneObject, TSlot>? list, ref string? listKey,
        RecentByReference<string, SlotList<SceneObject, TSlot>> recent, Dictionary<string, SlotList<SceneObject, TSlot>> all)
        where TSlot : ISlotAccess<SceneObject>
    {
        if (list is null || !ReferenceEquals(listKey, key))
        {
            if (!recent.TryGet(key, out var found))
            {
                if (!all.TryGetValue(key, out found)) all[key] = found = new();
                recent.Remember(key, found);
            }
            list = found;
            listKey = key;
        }
        list.Add(obj);
    }

    private void TypeIndexAdd(Component c)
    {
        if (c.typeIndexed) return;
        c.typeIndexed = true;
        var lists = TypeListsOf(c);
        for (var i = 0; i < lists.Length; i++) lists[i].Add(c, i);
    }

    private void TypeIndexRemove(Component c)
    {
        if (!c.typeIndexed) return;
        c.typeIndexed = false;
        var lists = TypeListsOf(c);
        for (var i = 0; i < lists.Length; i++) lists[i].Remove(c, i);
    }

    private SlotList<Component, TypeSlot>[] TypeListsOf(Component c) => c.typeLists ??= TypeEntryOf(c.GetType()).Lists;

    private TypeEntry TypeEntryOf(Type type)
    {
        if (recentTypes.TryGet(type, out var entry)) return entry;
        if (!typeEntries.TryGetValue(type, out entry))
        {
            var keys = TypeKeys.Of(type);
            var lists = new SlotList<Component, TypeSlot>[keys.Length];
            for (var i = 0; i < keys.Length; i++)
            {
                if (!byType.TryGetValue(keys[i], out var list)) byType[keys[i]] = list = new();
                lists[i] = list;
            }
            typeEntries[type] = entry = new TypeEntry(lists, CallbackTable.Of(type), LifecycleTable.EmptyOf(type));
        }
        recentTypes.Remember(type, entry);
        return entry;
    }
}
