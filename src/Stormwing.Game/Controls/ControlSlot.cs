using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Game.Controls;

/// <summary>
/// The stored place of one movable on-foot control: its "CustomizedN" flag and its three position keys. The
/// position is the control's screen point in pixels (x, y) and its depth (z).
/// </summary>
public sealed class ControlSlot
{
    private const string Moved = "true";

    private ControlSlot(int number)
    {
        var control = StoredKeys.MovableControls[number - 1];
        Flag = StoredKeys.Customized(number);
        X = StoredKeys.ControlPosition(control, 'X');
        Y = StoredKeys.ControlPosition(control, 'Y');
        Z = StoredKeys.ControlPosition(control, 'Z');
    }

    public StringKey Flag { get; }
    public FloatKey X { get; }
    public FloatKey Y { get; }
    public FloatKey Z { get; }

    public static readonly ControlSlot Fire = new(1);
    public static readonly ControlSlot Zoom = new(2);
    public static readonly ControlSlot GunChange = new(3);
    public static readonly ControlSlot GunPickup = new(4);
    public static readonly ControlSlot GunDrop = new(5);
    public static readonly ControlSlot Jump = new(6);
    public static readonly ControlSlot Movement = new(7);
    public static readonly ControlSlot Reload = new(8);
    public static readonly ControlSlot Run = new(9);
    public static readonly ControlSlot Crouch = new(10);
    public static readonly ControlSlot Gernade = new(11);

    /// <summary>Every slot, in the order of their flags.</summary>
    public static readonly IReadOnlyList<ControlSlot> All = [Fire, Zoom, GunChange, GunPickup, GunDrop, Jump, Movement, Reload, Run, Crouch, Gernade];

    /// <summary>Whether the player has moved this control (the flag reads "true").</summary>
    public bool IsMoved(out string flag)
    {
        flag = Flag.Get();
        return flag == Moved;
    }

    /// <summary>Marks the control as moved and stores where it now is.</summary>
    public void Store(SceneObject control, float[] into)
    {
        Flag.Set(Moved);
        var at = PositionOf(control);
        (into[0], into[1], into[2]) = (at.X, at.Y, at.Z);
        X.Set(at.X);
        Y.Set(at.Y);
        Z.Set(at.Z);
    }

    /// <summary>Reads the stored position into <paramref name="into"/> and puts the control there.</summary>
    public void Restore(SceneObject? control, float[] into)
    {
        (into[0], into[1], into[2]) = (X.Get(), Y.Get(), Z.Get());
        if (control is not { IsAlive: true }) return;
        var at = new Vector3(into[0], into[1], into[2]);
        if (control.GetComponent<RectTransform>() is { } rt)
        {
            // Only a real change moves it: every move makes the canvas lay the control out again.
            var point = new Vector2(at.X, at.Y);
            if (Vector2.DistanceSquared(rt.Position, point) > 1e-6f) rt.Position = point;
            var local = control.Transform.LocalPosition;
            if (local.Z != at.Z) control.Transform.LocalPosition = local with { Z = at.Z };
        }
        else
        {
            control.Transform.Position = at;
        }
    }

    /// <summary>A control on a canvas is placed by its screen point; anything else by its world position.</summary>
    public static Vector3 PositionOf(SceneObject control) =>
        control.GetComponent<RectTransform>() is { } rt
            ? new Vector3(rt.Position, control.Transform.LocalPosition.Z)
            : control.Transform.Position;
}
