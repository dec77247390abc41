/*
 * Keeps GunDrop at slot 5's stored place; an unmoved control stays put.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class GunDrop_Drop : ControlDrop
{
    public SceneObject? GunDrop;

    protected override SceneObject? Control => GunDrop;

    protected override ControlSlot Slot => ControlSlot.GunDrop;
}
