using Stormwing.Engine.Core;

namespace Stormwing.Engine;

public sealed partial class World
{
    private readonly Dictionary<string, SlotList<SceneObject, TagSlot>> byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlotList<SceneObject, NameSlot>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, SlotList<Component, TypeSlot>> byType = [];
    private readonly Dictionary<Type, TypeEntry> typeEntries = [];

    // Bumped each time a component joins the type index, or an object the tag or name index: the order a list made
    // or woken late puts what joined before it in.
    private long nextTypeIndexStamp;
    private long nextObjectIndexStamp;

    // Spawning looks these up for every new object and component, nearly always with the same few instances.
    private readonly RecentByReference<string, SlotList<SceneObject, TagSlot>> recentTags = new();
    private readonly RecentByReference<string, SlotList<SceneObject, NameSlot>> recentNames = new();
    private readonly RecentByReference<Type, TypeEntry> recentTypes = new();
    private TypeEntry? lastEntry;

    /// <summary>
    /// What the world keeps for one component type: the index lists it joins, the callbacks it takes and the
    /// lifecycle methods it leaves empty.
    /// </summary>
    private sealed class TypeEntry(Type type, Type[] keys, SlotList<Component, TypeSlot>?[] lists, Callbacks callbacks, Lifecycle emptyLifecycle)
    {
        public readonly Type Type = type;

        /// <summary>The types a component of this type is found under; its index slots follow their order.</summary>
        public readonly Type[] Keys = keys;

        /// <summary>The index list of each key, null until that key is first looked up.</summary>
        public readonly SlotList<Component, TypeSlot>?[] Lists = lists;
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
    private void TagIndexAdd(SceneObject obj) => Join(obj, obj.Tag, ref obj.tagList, ref obj.tagListKey, recentTags, byTag);

    private static void TagIndexRemove(SceneObject obj) => obj.tagList?.Remove(obj);

    private void NameIndexAdd(SceneObject obj) => Join(obj, obj.Name, ref obj.nameList, ref obj.nameListKey, recentNames, byName);

    private static void NameIndexRemove(SceneObject obj) => obj.nameList?.Remove(obj);

    private void Join<TSlot>(SceneObject obj, string key, ref SlotList<SceneObject, TSlot>? list, ref string? listKey,
        RecentByReference<string, SlotList<SceneObject, TSlot>> recent, Dictionary<string, SlotList<SceneObject, TSlot>> all)
        where TSlot : IObjectIndexAccess
    {
        if (list is null || !ReferenceEquals(listKey, key))
        {
            if (!recent.TryGet(key, out var found))
            {
                // A key met first here has not been looked up: its list sleeps until it is.
                if (!all.TryGetValue(key, out found)) all[key] = found = new() { Dormant = true };
                recent.Remember(key, found);
            }
            list = found;
            listKey = key;
        }
        TSlot.StampOf(obj) = nextObjectIndexStamp++;
        list.Add(obj);
    }

    /// <summary>
    /// The index list of the active objects under <paramref name="key"/>, woken on the first look-up: until some
    /// code looks a tag or a name up, the objects that carry it join and leave nothing (most names, the parts of
    /// a spawned aircraft, are never looked up).
    /// </summary>
    private SlotList<SceneObject, TSlot> LookUp<TSlot>(Dictionary<string, SlotList<SceneObject, TSlot>> all, string key)
        where TSlot : IObjectIndexAccess
    {
        if (!all.TryGetValue(key, out var list))
        {
            // No object has been indexed under it yet: whoever is, joins from now on.
            all[key] = list = new();
            return list;
        }
        if (!list.Dormant) return list;
        // What is active already joins in the order it joined, as if the list had been kept all along.
        var found = new List<SceneObject>();
        foreach (var root in roots) GatherActive<TSlot>(root.Transform, key, found);
        found.Sort(static (a, b) => TSlot.StampOf(a).CompareTo(TSlot.StampOf(b)));
        list.Dormant = false;
        foreach (var obj in found) list.Add(obj);
        return list;
    }

    private static void GatherActive<TSlot>(Transform t, string key, List<SceneObject> found)
        where TSlot : IObjectIndexAccess
    {
        var obj = t.SceneObject;
        if (obj.activeInHierarchy && string.Equals(TSlot.KeyOf(obj), key, StringComparison.Ordinal)) found.Add(obj);
        for (var i = 0; i < t.ChildCount; i++) GatherActive<TSlot>(t.GetChild(i), key, found);
    }

    private void TypeIndexAdd(Component c)
    {
        if (c.typeIndexed) return;
        c.typeIndexed = true;
        c.typeIndexStamp = nextTypeIndexStamp++;
        var lists = TypeListsOf(c);
        for (var i = 0; i < lists.Length; i++) lists[i]?.Add(c, i);
    }

    private void TypeIndexRemove(Component c)
    {
        if (!c.typeIndexed) return;
        c.typeIndexed = false;
        var lists = TypeListsOf(c);
        for (var i = 0; i < lists.Length; i++) lists[i]?.Remove(c, i);
    }

    private SlotList<Component, TypeSlot>?[] TypeListsOf(Component c) => c.typeLists ??= TypeEntryOf(c.GetType()).Lists;

    private TypeEntry TypeEntryOf(Type type)
    {
        // The parts of a spawn mostly carry the same component type one after another.
        if (lastEntry is { } last && ReferenceEquals(type, last.Type)) return last;
        if (!recentTypes.TryGet(type, out var entry)) entry = FindTypeEntry(type);
        lastEntry = entry;
        return entry;
    }

    private TypeEntry FindTypeEntry(Type type)
    {
        if (!typeEntries.TryGetValue(type, out var entry))
        {
            var keys = TypeKeys.Of(type);
            var lists = new SlotList<Component, TypeSlot>?[keys.Length];
            for (var i = 0; i < keys.Length; i++) lists[i] = byType.GetValueOrDefault(keys[i]);
            typeEntries[type] = entry = new TypeEntry(type, keys, lists, CallbackTable.Of(type), LifecycleTable.EmptyOf(type));
        }
        recentTypes.Remember(type, entry);
        return entry;
    }

    /// <summary>
    /// The index list of the components found under <paramref name="key"/>, made on the first look-up: until some
    /// code looks components up by a type (most are never looked up by their base classes, many never at all),
    /// joining and leaving the index costs nothing for it. Null for a type no component can be.
    /// </summary>
    private SlotList<Component, TypeSlot>? TypeListFor(Type key)
    {
        if (byType.TryGetValue(key, out var list)) return list;
        if (!TypeKeys.IsComponentType(key)) return null;
        byType[key] = list = new();
        foreach (var entry in typeEntries.Values)
        {
            var at = Array.IndexOf(entry.Keys, key);
            if (at >= 0) entry.Lists[at] = list;
        }
        // What is in the index already joins in the order it joined, as if the list had been kept all along.
        var found = new List<Component>();
        foreach (var root in roots) GatherIndexed(root.Transform, key, found);
        found.Sort(static (a, b) => a.typeIndexStamp.CompareTo(b.typeIndexStamp));
        foreach (var c in found) list.Add(c, Array.IndexOf(TypeEntryOf(c.GetType()).Keys, key));
        return list;
    }

    private static void GatherIndexed(Transform t, Type key, List<Component> found)
    {
        var obj = t.SceneObject;
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            var c = obj.ComponentAt(i);
            if (c.typeIndexed && key.IsInstanceOfType(c)) found.Add(c);
        }
        for (var i = 0; i < t.ChildCount; i++) GatherIndexed(t.GetChild(i), key, found);
    }
}
