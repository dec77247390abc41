using Stormwing.Engine;

namespace Stormwing.Desktop.Audio;

/// <summary>Plays the game's audio through Raylib; silent when no device opens.</summary>
internal sealed class AudioDevice
{
    public void Open(Runtime runtime) { }

    /// <summary>Starts, stops and mixes what the frame asked for; call after each Tick.</summary>
    public void Update(Runtime runtime) { }

    public void Close() { }
}
