using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>
/// The part of the screen that turns the view: a drag across it (finger or mouse) is gathered here until the
/// player's controller takes it at its next frame.
/// </summary>
public sealed class LookArea : Behaviour, IDragHandler
{
    private Vector2 pending;

    public void OnDrag(PointerEventData eventData) => pending += eventData.Delta;

    /// <summary>The drag since the last call, in screen pixels; the gathered drag starts again from zero.</summary>
    public Vector2 Take()
    {
        var taken = pending;
        pending = Vector2.Zero;
        return taken;
    }

    protected override void OnDisabled() => pending = Vector2.Zero;
}
