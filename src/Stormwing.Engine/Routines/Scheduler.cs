using Stormwing.Engine.Core;

namespace Stormwing.Engine.Routines;

/// <summary>
/// Runs the timed routines and delayed calls of one runtime. Every wait counts game time: with the time scale at 0,
/// waits in seconds never end. A routine never resumes in the frame (or physics step) in which it yielded.
/// </summary>
public sealed class Scheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> framed = [];
    private readonly List<Routine> physics = [];
    private readonly List<Routine> endOfFrame = [];
    private readonly List<DelayedCall> calls = [];
    private readonly List<Routine> resumeBuffer = [];
    private Routine[] resuming = new Routine[16];
    private int resumingCount;

    internal Scheduler(Runtime runtime) => this.runtime = runtime;

    public int RunningCount => framed.Count + physics.Count + endOfFrame.Count;

    internal Routine Start(Behaviour owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            runtime.Log.Warning($"Routine not started: '{owner.SceneObject.Name}' is inactive or removed ({owner.GetType().Name}).");
            routine.Stop();
            return routine;
        }
        Advance(routine);
        return routine;
    }

    /// <summary>Runs a routine up to its next wait and files it under that wait.</summary>
    private void Advance(Routine routine)
    {
        bool more;
        routine.Stepping = true;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception e)
        {
            routine.Stepping = false;
            routine.Stop();
            runtime.ReportException(routine.Owner, "routine", e);
            return;
        }
        routine.Stepping = false;
        if (!more || !routine.IsRunning)
        {
            routine.Stop();
            return;
        }
        var wait = routine.Body.Current;
        routine.Current = wait;
        routine.YieldFrame = CurrentFrame;
        routine.YieldStep = runtime.Time.StepCount;
        routine.ResumeAt = runtime.Time.Now + wait.Duration;
        switch (wait.Kind)
        {
            case WaitKind.PhysicsStep:
                physics.Add(routine);
                break;
            case WaitKind.EndOfFrame:
                endOfFrame.Add(routine);
                break;
            default:
                framed.Add(routine);
                break;
        }
    }

    /// <summary>Frame stage: routines whose wait is over, then delayed calls whose time has come.</summary>
    internal void RunFrame()
    {
        TakeDue(framed, DueRule.Frame);
        ResumeBuffered();
        RunCalls(runtime.Time.FrameCount, runtime.Time.Now);
    }

    internal void RunAfterPhysicsStep()
    {
        TakeDue(physics, DueRule.Step);
        ResumeBuffered();
    }

    /// <summary>Routines that yield the end of the frame while this runs go on at the end of the next frame.</summary>
    internal void RunEndOfFrame()
    {
        TakeDue(endOfFrame, DueRule.Always);
        ResumeBuffered();
    }

    private enum DueRule
    {
        Frame,
        Step,
        Always,
    }

    private bool IsDue(Routine routine, DueRule rule)
    {
        switch (rule)
        {
            case DueRule.Step:
                return routine.YieldStep < runtime.Time.StepCount;
            case DueRule.Always:
                return true;
        }
        if (routine.YieldFrame >= runtime.Time.FrameCount) return false;
        return routine.Current.Kind switch
        {
            WaitKind.Seconds => runtime.Time.Now >= routine.ResumeAt,
            WaitKind.Until => SafeCondition(routine),
            _ => true,
        };
    }

    private bool SafeCondition(Routine routine)
    {
        try
        {
            return routine.Current.Condition?.Invoke() ?? true;
        }
        catch (Exception e)
        {
            runtime.ReportException(routine.Owner, "routine condition", e);
            routine.Stop();
            return false;
        }
    }

    /// <summary>Moves the due routines out of <paramref name="list"/> (in order) and drops stopped ones.</summary>
    private void TakeDue(List<Routine> list, DueRule rule)
    {
        resumeBuffer.Clear();
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var routine = list[i];
            if (!routine.IsRunning) continue;
            if (IsDue(routine, rule)) resumeBuffer.Add(routine);
            else list[kept++] = routine;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private void ResumeBuffered()
    {
        // Advancing may start or stop other routines; work on a copy of the due set.
        var count = resumeBuffer.Count;
        if (count == 0) return;
        if (resuming.Length < count) resuming = new Routine[Math.Max(count, resuming.Length * 2)];
        resumeBuffer.CopyTo(resuming);
        resumeBuffer.Clear();
        // The due set stays visible to the stop walks while it runs: a step may end its own routine, or another due one.
        resumingCount = count;
        for (var i = 0; i < count; i++)
        {
            var routine = resuming[i];
            if (routine.IsRunning) Advance(routine);
            resuming[i] = null!;
        }
        resumingCount = 0;
    }

    internal void StopAll(Behaviour owner)
    {
        // Most removed behaviours never ran a routine: they need no walk over every running one.
        if (owner.unreleasedRoutines == 0) return;
        for (var i = 0; i < resumingCount; i++)
        {
            if (resuming[i]?.Owner == owner) resuming[i].Stop();
        }
        StopOwned(framed, owner);
        StopOwned(physics, owner);
        StopOwned(endOfFrame, owner);
    }

    internal void StopAllOf(SceneObject obj)
    {
        if (!HasRoutines(obj)) return;
        for (var i = 0; i < resumingCount; i++)
        {
            if (resuming[i]?.Owner.SceneObject == obj) resuming[i].Stop();
        }
        StopWhere(framed, obj);
        StopWhere(physics, obj);
        StopWhere(endOfFrame, obj);
    }

    private static bool HasRoutines(SceneObject obj)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.ComponentAt(i) is Behaviour { unreleasedRoutines: > 0 }) return true;
        }
        return false;
    }

    // By index: stopping runs a routine's finally blocks, which may start other routines into the same list.
    private static void StopOwned(List<Routine> list, Behaviour owner)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Owner == owner) list[i].Stop();
        }
    }

    private static void StopWhere(List<Routine> list, SceneObject obj)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Owner.SceneObject == obj) list[i].Stop();
        }
    }

    internal void CallLater(Behaviour owner, Action action, float delay, float interval)
    {
        calls.Add(new DelayedCall(owner, action, MethodName(action), runtime.Time.Now + MathF.Max(0f, delay), interval, CurrentFrame));
    }

    // Between frames (a test or a host set-up) the frame counter already names the next frame.
    private long CurrentFrame => runtime.InFrame ? runtime.Time.FrameCount : runtime.Time.FrameCount - 1;

    // Local functions compile to names like "<Outer>g__Name|3_0"; callers cancel them by "Name".
    private static string MethodName(Action action)
    {
        var name = action.Method.Name;
        var start = name.IndexOf("g__", StringComparison.Ordinal);
        if (start < 0) return name;
        var end = name.IndexOf('|', start);
        return end < 0 ? name[(start + 3)..] : name[(start + 3)..end];
    }

    internal void CancelCalls(Behaviour owner, string? methodName)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && (methodName is null || call.MethodName == methodName)) call.Cancelled = true;
        }
    }

    internal bool IsCallPending(Behaviour owner, string? methodName)
    {
        foreach (var call in calls)
        {
            if (!call.Cancelled && call.Owner == owner && (methodName is null || call.MethodName == methodName)) return true;
        }
        return false;
    }

    private void RunCalls(long frame, float now)
    {
        // Calls added while these run are seen next frame.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled || !call.Owner.IsAlive) { call.Cancelled = true; continue; }
            if (call.CreatedFrame >= frame || now < call.DueAt) continue;
            if (call.Interval < 0f) call.Cancelled = true;
            else call.DueAt += call.Interval;
            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                runtime.ReportException(call.Owner, $"delayed call {call.MethodName}", e);
            }
        }
        if (count > 0) calls.RemoveAll(static c => c.Cancelled);
    }

    /// <summary>Forgets everything (used when the runtime shuts down).</summary>
    internal void Clear()
    {
        foreach (var r in framed) r.Stop();
        foreach (var r in physics) r.Stop();
        foreach (var r in endOfFrame) r.Stop();
        framed.Clear();
        physics.Clear();
        endOfFrame.Clear();
        calls.Clear();
    }

    private sealed class DelayedCall(Behaviour owner, Action action, string methodName, float dueAt, float interval, long createdFrame)
    {
        public Behaviour Owner { get; } = owner;
        public Action Action { get; } = action;
        public string MethodName { get; } = methodName;
        public float DueAt { get; set; } = dueAt;
        public float Interval { get; } = interval;
        public long CreatedFrame { get; } = createdFrame;
        public bool Cancelled { get; set; }
    }
}
