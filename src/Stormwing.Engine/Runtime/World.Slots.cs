using Stormwing.Engine.Core;

namespace Stormwing.Engine;

public sealed partial class World
{
    // Where each index keeps an item's position.
    internal readonly struct TagSlot : ISlotAccess<SceneObject>
    {
        public static ref int SlotOf(SceneObject item, int key) => ref item.tagSlot;
    }

    internal readonly struct NameSlot : ISlotAccess<SceneObject>
    {
        public static ref int SlotOf(SceneObject item, int key) => ref item.nameSlot;
    }

    internal readonly struct RootSlot : ISlotAccess<SceneObject>
    {
        public static ref int SlotOf(SceneObject item, int key) => ref item.rootSlot;
    }

    internal readonly struct TypeSlot : ISlotAccess<Component>
    {
        public static ref int SlotOf(Component item, int key) => ref item.TypeSlot(key);
    }
}
