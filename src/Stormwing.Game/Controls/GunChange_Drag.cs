/*
 * Ties dragging to slot 3, storing where GunChange is, not this component's own object.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class GunChange_Drag : ControlDrag
{
    public SceneObject? GunChange;

    protected override SceneObject? Control => GunChange;

    protected override ControlSlot Slot => ControlSlot.GunChange;
}
