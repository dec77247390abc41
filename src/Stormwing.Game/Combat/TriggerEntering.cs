using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Routines;

namespace Stormwing.Game.Combat;

/// <summary>A short-lived trigger zone: it notes who enters and removes itself after <see cref="lifetime"/> seconds.</summary>
public class TriggerEntering : Behaviour
{
    /// <summary>Tag of the objects whose entry is noted.</summary>
    public new string? Tag;
    public float lifetime = 2f;

    private Routine? countdown;

    // The game starts a new wait every frame; the first one to run out removes the zone, so one wait from the
    // first active frame does the same without a routine per frame.
    protected override void Update() => countdown ??= StartRoutine(DestryMe());

    // Routines end when the zone is switched off; switched on again, it counts afresh.
    protected override void OnDisabled() => countdown = null;

    protected override void TriggerEnter(Collider other)
    {
        if (Tag is not null && other.SceneObject.Tag == Tag) Log.Info(other.SceneObject.Tag);
    }

    private IEnumerator<Wait> DestryMe()
    {
        yield return Wait.Seconds(lifetime);
        SceneObject.Destroy();
    }
}
