/*
 * Restores Jump from slot 6, so it must share Jump_Drag's slot.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class Jump_Drop : ControlDrop
{
    public SceneObject? Jump;

    protected override SceneObject? Control => Jump;

    protected override ControlSlot Slot => ControlSlot.Jump;
}
