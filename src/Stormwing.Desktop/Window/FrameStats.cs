namespace Stormwing.Desktop.Window;

/// <summary>Frames drawn and the wall time they took, measured after the warm-up.</summary>
public sealed class FrameStats
{
    public int Frames { get; internal set; }
    public double Seconds { get; internal set; }
    public int DrawCalls { get; internal set; }

    /// <summary>Bytes the main thread allocated over the measured frames (game code included).</summary>
    public long AllocatedBytes { get; internal set; }

    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;
}
