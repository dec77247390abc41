namespace Stormwing.Desktop.Window;

/// <summary>Frames drawn and the wall time they took, measured after the warm-up.</summary>
public sealed class FrameStats
{
    public int Frames { get; internal set; }
    public double Seconds { get; internal set; }
    public int DrawCalls { get; internal set; }

    /// <summary>Bytes the main thread allocated over the measured frames (game code included).</summary>
    public long AllocatedBytes { get; internal set; }

    /// <summary>The part of <see cref="AllocatedBytes"/> allocated inside the game's own frame (logic, physics, GUI pass).</summary>
    public long GameAllocatedBytes { get; internal set; }

    /// <summary>
    /// The part of <see cref="AllocatedBytes"/> allocated around the game's frame: input, audio, drawing the world
    /// and the UI. Meant to be none once the scene's meshes and texts are known.
    /// </summary>
    public long WindowAllocatedBytes => AllocatedBytes - GameAllocatedBytes;

    /// <summary>Measured frames in which anything was allocated around the game's frame (a mesh or a text seen for the first time).</summary>
    public int WindowAllocatingFrames { get; internal set; }

    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;
}
