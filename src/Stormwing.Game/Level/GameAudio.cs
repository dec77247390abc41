namespace Stormwing.Game.Level;

/// <summary>
/// The one place where level play pauses and resumes all game audio. It only remembers the state until the
/// audio system is connected here.
/// </summary>
public static class GameAudio
{
    public static bool Paused { get; private set; }

    public static void PauseAll() => Paused = true;

    public static void UnpauseAll() => Paused = false;
}
