using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Controls;

/// <summary>
/// The layout screen's side of a movable control: its object follows the pointer while dragged and the control's
/// new place is stored, so that the play scenes' <see cref="ControlDrop"/> puts it there.
/// </summary>
public abstract class ControlDrag : Behaviour, IDragHandler
{
    // One array for the component's life: the restore runs every frame and must not allocate.
    public float[] ButtonPosition = new float[3];

    /// <summary>The control whose place is stored (the scene's field named after it).</summary>
    protected abstract SceneObject? Control { get; }

    protected abstract ControlSlot Slot { get; }

    public void OnDrag(PointerEventData eventData)
    {
        if (SceneObject.GetComponent<RectTransform>() is { } own)
        {
            // The pointer has no depth: the dragged element lies flat on its canvas.
            if (Transform.LocalPosition.Z != 0f) Transform.LocalPosition = Transform.LocalPosition with { Z = 0f };
            own.Position = eventData.Position;
        }
        else
        {
            Transform.Position = new System.Numerics.Vector3(eventData.Position, 0f);
        }
        if (Control is { IsAlive: true } control) Slot.Store(control, ButtonPosition);
        else Slot.Flag.Set("true");
    }

    /// <summary>Puts the control back at its stored place, when it has one; otherwise it stays where the scene put it.</summary>
    public void SetKey()
    {
        if (Slot.IsMoved(out _)) Slot.Restore(Control, ButtonPosition);
    }

    protected override void Start() => SetKey();

    protected override void Update() => SetKey();
}
