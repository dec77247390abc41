/*
 * Places Zoom from slot 2; while Zoom is null, nothing is moved.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class Zoom_Drop : ControlDrop
{
    public SceneObject? Zoom;

    protected override SceneObject? Control => Zoom;

    protected override ControlSlot Slot => ControlSlot.Zoom;
}
