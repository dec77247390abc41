/*
 * Stores Movement's place in slot 7; with Movement unassigned, only the flag.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class Movement_Drag : ControlDrag
{
    public SceneObject? Movement;

    protected override SceneObject? Control => Movement;

    protected override ControlSlot Slot => ControlSlot.Movement;
}
