/*
 * Saves Zoom's place to slot 2 during a drag, for Zoom_Drop to read.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class Zoom_Drag : ControlDrag
{
    public SceneObject? Zoom;

    protected override SceneObject? Control => Zoom;

    protected override ControlSlot Slot => ControlSlot.Zoom;
}
