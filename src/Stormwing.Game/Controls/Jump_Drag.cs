/*
 * Writes Jump's place to slot 6 on drag, for Jump_Drop to restore.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class Jump_Drag : ControlDrag
{
    public SceneObject? Jump;

    protected override SceneObject? Control => Jump;

    protected override ControlSlot Slot => ControlSlot.Jump;
}
