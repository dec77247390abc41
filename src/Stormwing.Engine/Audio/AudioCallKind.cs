/*
 * Tells apart the audio requests that an AudioCall can record.
 */
namespace Stormwing.Engine.Audio;

public enum AudioCallKind
{
    Play,
    PlayOneShot,
    PlayClipAtPoint,
    Stop,
    Pause,
    PauseAll,
    UnpauseAll,
}
