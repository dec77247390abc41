/*
 * Reads slot 4, which GunPickup_Drag writes, and places GunPickup there in play scenes.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class GunPickup_Drop : ControlDrop
{
    public SceneObject? GunPickup;

    protected override SceneObject? Control => GunPickup;

    protected override ControlSlot Slot => ControlSlot.GunPickup;
}
