using Stormwing.Engine.Physics;
using Stormwing.Engine.Routines;

namespace Stormwing.Engine.Core;

/// <summary>
/// A component with per-frame callbacks, timed routines and delayed calls. Only the callbacks a type overrides are
/// called at all, so an idle behaviour costs nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    // Routines started and not yet ended; lets removal skip the routine lists for the many that have none.
    internal int unreleasedRoutines;

    // Positions in the callback lists; see CallbackList.
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal int physicsStepSlot = -1;
    internal int guiSlot = -1;
    internal Callbacks callbacks;

    /// <summary>Once, before the first <see cref="PhysicsStep"/> or <see cref="Update"/> ("before the first frame").</summary>
    protected internal virtual void Start() { }

    /// <summary>Every frame, while enabled and active.</summary>
    protected internal virtual void Update() { }

    /// <summary>Every frame after all updates, routines and delayed calls.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Every physics step, before the world integrates; <c>Time.Delta</c> is the step length here.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>When the immediate-mode GUI is drawn, once per frame.</summary>
    protected internal virtual void DrawGui(Gui.Gui gui) { }

    /// <summary>The first physics step on which a collider of this object touches another.</summary>
    protected internal virtual void CollisionEnter(Collision collision) { }
    protected internal virtual void CollisionStay(Collision collision) { }
    protected internal virtual void CollisionExit(Collision collision) { }

    /// <summary>The first physics step on which this object overlaps a trigger, or a trigger of this object is overlapped.</summary>
    protected internal virtual void TriggerEnter(Collider other) { }
    protected internal virtual void TriggerStay(Collider other) { }
    protected internal virtual void TriggerExit(Collider other) { }

    /// <summary>
    /// Starts a timed routine: it runs at once up to its first wait. It ends by itself, with
    /// <see cref="StopRoutine"/>, when this object is deactivated or removed, and with its scene.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => SceneObject.Runtime.Scheduler.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.Runtime.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void CallLater(Action action, float delay) => SceneObject.Runtime.Scheduler.CallLater(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> s, then every <paramref name="interval"/> s.</summary>
    public void CallRepeating(Action action, float delay, float interval) =>
        SceneObject.Runtime.Scheduler.CallLater(this, action, delay, MathF.Max(interval, 0.0001f));

    /// <summary>Cancels every delayed and repeated call of this behaviour, or only those to the named method.</summary>
    public void CancelCalls(string? methodName = null) => SceneObject.Runtime.Scheduler.CancelCalls(this, methodName);

    /// <summary>Whether a delayed or repeated call of this behaviour (to the named method, if given) is pending.</summary>
    public bool IsCallPending(string? methodName = null) => SceneObject.Runtime.Scheduler.IsCallPending(this, methodName);
}
