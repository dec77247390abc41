namespace Stormwing.Engine.Audio;

/// <summary>The whole game's audio at once, for the runtime on this thread.</summary>
public static class Audio
{
    private static AudioSystem System => AudioSystem.Of(Runtime.Current);

    /// <summary>Pauses every playing source (a won level goes quiet); one-shots asked for meanwhile are dropped.</summary>
    public static void PauseAll() => System.PauseAll();

    public static void UnpauseAll() => System.UnpauseAll();

    public static bool IsPaused => System.IsPaused;
}
