/*
 * Saves the Fire object's place in slot 1 whenever this element is dragged.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class Fire_Drag : ControlDrag
{
    public SceneObject? Fire;

    protected override SceneObject? Control => Fire;

    protected override ControlSlot Slot => ControlSlot.Fire;
}
