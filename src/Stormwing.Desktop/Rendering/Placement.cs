namespace Stormwing.Desktop.Rendering;

/// <summary>
/// What the renderer remembers of one batched renderer between frames: the pose it was last drawn in, when, and,
/// once it has been seen standing still, its placed vertices.
/// </summary>
internal struct Placement
{
    public int PoseStamp;
    public int LastUsedFrame;

    /// <summary>Frames in a row the renderer has been drawn in the same pose.</summary>
    public int StillFrames;
    public PlacedMesh? Kept;
}
