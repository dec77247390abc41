/*
 * Links Run to slot 9, whose stored place also returns at Start.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class Run_Drag : ControlDrag
{
    public SceneObject? Run;

    protected override SceneObject? Control => Run;

    protected override ControlSlot Slot => ControlSlot.Run;
}
