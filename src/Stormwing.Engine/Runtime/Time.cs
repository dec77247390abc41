namespace Stormwing.Engine;

/// <summary>Time of the runtime on this thread, in game-time seconds.</summary>
public static class Time
{
    private static TimeState State => Runtime.Current.Time;

    /// <summary>"Now": game time in seconds (inside a physics step, the step's time).</summary>
    public static float Now => State.Now;

    /// <summary>The frame time, or the step length inside a physics step.</summary>
    public static float Delta => State.Delta;

    public static float UnscaledDelta => State.UnscaledDelta;

    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value;
    }

    public static float StepDelta
    {
        get => State.StepDelta;
        set => State.StepDelta = value;
    }

    public static float MaxFrameDelta
    {
        get => State.MaxFrameDelta;
        set => State.MaxFrameDelta = value;
    }

    public static long FrameCount => State.FrameCount;

    public static double RealTime => State.RealTime;
}
