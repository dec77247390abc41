using Stormwing.Engine.Core;

namespace Stormwing.Engine.Routines;

/// <summary>A running timed routine; <see cref="Stop"/> ends it before its next step.</summary>
public sealed class Routine
{
    private bool released;

    internal Routine(Behaviour owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
        owner.unreleasedRoutines++;
    }

    public Behaviour Owner { get; }
    internal IEnumerator<Wait> Body { get; }
    internal Wait Current;
    internal float ResumeAt;
    internal long YieldFrame;
    internal long YieldStep;

    /// <summary>True while the routine's own code runs (between two of its waits).</summary>
    internal bool Stepping;

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        // Stopped from inside its own step: its finally blocks run once that step has reached its wait.
        if (!Stepping) Release();
    }

    private void Release()
    {
        if (released) return;
        released = true;
        Owner.unreleasedRoutines--;
        // Disposing runs the routine's finally blocks: game code, which must not stop whoever is ending the routine.
        try
        {
            Body.Dispose();
        }
        catch (Exception e)
        {
            Owner.SceneObject.Runtime.ReportException(Owner, "routine", e);
        }
    }
}
