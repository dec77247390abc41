/*
 * Records GunPickup's place in slot 4 on drag, the slot GunPickup_Drop reads back.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class GunPickup_Drag : ControlDrag
{
    public SceneObject? GunPickup;

    protected override SceneObject? Control => GunPickup;

    protected override ControlSlot Slot => ControlSlot.GunPickup;
}
