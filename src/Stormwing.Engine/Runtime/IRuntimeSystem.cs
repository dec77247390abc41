namespace Stormwing.Engine;

/// <summary>
/// An engine subsystem that takes part in every frame at fixed points (the UI event system, particles, audio).
/// Systems run in the order they were added.
/// </summary>
public interface IRuntimeSystem
{
    /// <summary>After queued messages are delivered, before physics: input-driven work such as UI pointer events.</summary>
    void EarlyFrame() { }

    /// <summary>After LateUpdate, before the GUI pass: work that follows this frame's poses (particles, animations).</summary>
    void LateFrame() { }

    /// <summary>After removals at the end of the frame.</summary>
    void EndFrame() { }
}
