namespace Stormwing.Desktop.Window;

/// <summary>
/// What the main thread allocates over the measured frames, told apart: inside the game's own frame (its logic,
/// physics and GUI pass) and around it (input, audio, drawing), with how many frames allocated around it at all.
/// </summary>
internal sealed class FrameAllocations
{
    private long frameStart;
    private long tickStart;
    private long gameThisFrame;

    public long Total { get; private set; }
    public long Game { get; private set; }
    public int WindowAllocatingFrames { get; private set; }

    public void BeginFrame()
    {
        gameThisFrame = 0;
        frameStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void BeginTick() => tickStart = GC.GetAllocatedBytesForCurrentThread();

    public void EndTick() => gameThisFrame += GC.GetAllocatedBytesForCurrentThread() - tickStart;

    public void EndFrame()
    {
        var all = GC.GetAllocatedBytesForCurrentThread() - frameStart;
        Total += all;
        Game += gameThisFrame;
        if (all > gameThisFrame) WindowAllocatingFrames++;
    }
}
