/*
 * Moves the assigned Crouch object to slot 10's stored place, rechecked every frame.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class Crouch_Drop : ControlDrop
{
    public SceneObject? Crouch;

    protected override SceneObject? Control => Crouch;

    protected override ControlSlot Slot => ControlSlot.Crouch;
}
