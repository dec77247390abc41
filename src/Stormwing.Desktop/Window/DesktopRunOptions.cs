namespace Stormwing.Desktop.Window;

/// <summary>How the window runs beyond what the command line says (the render benchmark turns vsync off and counts frames).</summary>
public sealed record DesktopRunOptions
{
    public bool VSync { get; init; } = true;

    /// <summary>Frames left out of <see cref="Stats"/> while the scene settles and meshes upload.</summary>
    public int WarmupFrames { get; init; } = 30;

    /// <summary>When set, filled with the frame count and wall time after the warm-up.</summary>
    public FrameStats? Stats { get; init; }

    /// <summary>When set, every frame advances the game by this many seconds, so that timed runs fly the same flight.</summary>
    public float? FixedFrameTime { get; init; }
}
