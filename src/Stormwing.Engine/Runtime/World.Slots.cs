/*
 * Lets the generic index code reach the fields each index keeps on an item, by reference, so
 * joining needs no separate table.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Engine;

public sealed partial class World
{
    // Where each index keeps an item's position.
    internal readonly struct TagSlot : IObjectIndexAccess
    {
        public static ref int SlotOf(SceneObject item, int key) => ref item.tagSlot;

        public static string KeyOf(SceneObject item) => item.Tag;

        /// <summary>
        /// Join writes the join order through this reference; LookUp sorts by it when waking a
        /// dormant list.
        /// </summary>
        public static ref long StampOf(SceneObject item) => ref item.tagIndexStamp;
    }

    internal readonly struct NameSlot : IObjectIndexAccess
    {
        public static ref int SlotOf(SceneObject item, int key) => ref item.nameSlot;

        public static string KeyOf(SceneObject item) => item.Name;

        public static ref long StampOf(SceneObject item) => ref item.nameIndexStamp;
    }

    internal readonly struct RootSlot : ISlotAccess<SceneObject>
    {
        public static ref int SlotOf(SceneObject item, int key) => ref item.rootSlot;
    }

    internal readonly struct TypeSlot : ISlotAccess<Component>
    {
        /// <summary>
        /// The key is the type's position in TypeEntry.Keys, since one component sits in several
        /// type lists at once.
        /// </summary>
        public static ref int SlotOf(Component item, int key) => ref item.TypeSlot(key);
    }
}
