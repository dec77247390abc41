using Stormwing.Engine.Core;

namespace Stormwing.Engine.Routines;

/// <summary>A running timed routine; <see cref="Stop"/> ends it before its next step.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public Behaviour Owner { get; }
    internal IEnumerator<Wait> Body { get; }
    internal Wait Current;
    internal float ResumeAt;
    internal long YieldFrame;
    internal long YieldStep;

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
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
