namespace Stormwing.Engine.Routines;

public enum WaitKind
{
    NextFrame,
    Seconds,
    PhysicsStep,
    EndOfFrame,
    Until,
}

/// <summary>What a timed routine yields: when it wants to go on. <c>default</c> is the next frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
    }

    public WaitKind Kind { get; }
    public float Duration { get; }
    public Func<bool>? Condition { get; }

    /// <summary>Go on in the next frame, after the updates.</summary>
    public static Wait NextFrame => default;

    /// <summary>Go on once this many seconds of game time have passed; never in the frame that asked.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Go on after the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0f, null);

    /// <summary>Go on at the end of this frame (or of the next one, when asked at the end of a frame).</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f, null);

    /// <summary>Go on in the first later frame on which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);
}
