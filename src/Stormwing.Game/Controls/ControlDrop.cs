using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Game.Controls;

/// <summary>The play scenes' side of a movable control: puts it where the player last dragged it in the layout screen.</summary>
public abstract class ControlDrop : Behaviour
{
    // One array for the component's life: the restore runs every frame and must not allocate.
    public float[] ButtonPosition = new float[3];

    private bool reported;

    protected abstract SceneObject? Control { get; }

    protected abstract ControlSlot Slot { get; }

    public void GetKey()
    {
        if (!Slot.IsMoved(out var flag)) return;
        // Said once per scene rather than every frame, so eleven controls do not flood the log file.
        if (!reported) Log.Info(flag);
        reported = true;
        Slot.Restore(Control, ButtonPosition);
    }

    protected override void Start() => GetKey();

    protected override void Update() => GetKey();
}
