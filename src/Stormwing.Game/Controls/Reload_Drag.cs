/*
 * Links Reload to slot 8, saved on drag and reapplied every frame.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Game.Controls;

public sealed class Reload_Drag : ControlDrag
{
    public SceneObject? Reload;

    protected override SceneObject? Control => Reload;

    protected override ControlSlot Slot => ControlSlot.Reload;
}
