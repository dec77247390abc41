namespace Stormwing.Engine;

/// <summary>The clocks of one runtime. Read through the static <see cref="Time"/> in game code.</summary>
public sealed class TimeState
{
    /// <summary>The fastest game time may run: beyond it a frame's steps cannot keep up, whatever the machine.</summary>
    public const float MaxScale = 100f;

    /// <summary>The shortest and longest physics step: shorter ones cost more than a frame, longer ones tunnel.</summary>
    public const float MinStepDelta = 0.001f;

    /// <inheritdoc cref="MinStepDelta"/>
    public const float MaxStepDelta = 0.1f;

    /// <summary>The most physics steps one frame runs; the rest of a longer backlog is dropped.</summary>
    public const int MaxStepsPerFrame = 10;

    private float scale = 1f;
    private float stepDelta = 0.02f;
    private float maxFrameDelta = 0.1f;

    /// <summary>Game time in seconds; inside a physics step, the step's time.</summary>
    public float Now { get; internal set; }

    /// <summary>The frame's game-time length; inside a physics step, the step length.</summary>
    public float Delta { get; internal set; }

    /// <summary>The last frame's real (unscaled, clamped) length.</summary>
    public float UnscaledDelta { get; internal set; }

    /// <summary>Real seconds since the runtime started, unscaled.</summary>
    public double RealTime { get; internal set; }

    /// <summary>Game time of the frame, whatever a physics step is doing.</summary>
    public float FrameTime { get; internal set; }

    /// <summary>Game time up to which physics has been stepped.</summary>
    public float StepTime { get; internal set; }

    /// <summary>
    /// Multiplies the passing of game time; 0 freezes game time, physics and every wait in seconds. A negative, NaN or
    /// infinite scale (a division by a zero factor) counts as 0, so that it cannot put game time out for good. A
    /// finite scale above <see cref="MaxScale"/> is refused with <see cref="ArgumentOutOfRangeException"/>, and the
    /// old one kept.
    /// </summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (value > MaxScale && float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The time scale is from 0 to {MaxScale}.");
            scale = value >= 0f && float.IsFinite(value) ? value : 0f;
        }
    }

    /// <summary>
    /// Length of one physics step in seconds, from <see cref="MinStepDelta"/> to <see cref="MaxStepDelta"/>; any other
    /// value is refused with <see cref="ArgumentOutOfRangeException"/>, and the old one kept.
    /// </summary>
    public float StepDelta
    {
        get => stepDelta;
        set
        {
            if (!(value >= MinStepDelta && value <= MaxStepDelta))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The physics step is from {MinStepDelta} to {MaxStepDelta} s.");
            stepDelta = value;
        }
    }

    /// <summary>
    /// Longest real frame time that counts; a longer stall is cut to this, so physics never spirals. A negative or NaN
    /// value is refused and the old one kept.
    /// </summary>
    public float MaxFrameDelta
    {
        get => maxFrameDelta;
        set
        {
            if (value >= 0f) maxFrameDelta = value;
        }
    }

    /// <summary>Frames finished so far.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; internal set; }

    /// <summary>True while the engine runs physics-step callbacks and integrates.</summary>
    public bool InPhysicsStep { get; internal set; }
}
