using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Audio;

/// <summary>
/// Plays a clip from an object: once, or looping. <see cref="IsPlaying"/> follows the clip's length on the
/// playback clock, so it reads the same with or without a sound device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>Distance at which a sound played at a point is at half its volume.</summary>
    public const float HalfVolumeDistance = 60f;

    private bool playing;
    private double startedAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;

    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Playback speed and pitch together: 1 as recorded, 2 an octave up; held in [0.25, 4].</summary>
    public float Pitch
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 4f) : 1f;
    } = 1f;

    /// <summary>Bumped by every <see cref="Play"/>, so that the device can tell a restart from a sound still going.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying =>
        playing && Clip is not null && (Loop || AudioSystem.Of(SceneObject.Runtime).Clock - startedAt < Clip.Length);

    /// <summary>Seconds into the clip (wrapped when looping).</summary>
    public float PlaybackTime
    {
        get
        {
            if (!playing || Clip is null || Clip.Length <= 0f) return 0f;
            var t = (float)(AudioSystem.Of(SceneObject.Runtime).Clock - startedAt);
            return Loop ? t % Clip.Length : Math.Min(t, Clip.Length);
        }
    }

    /// <summary>Plays the clip from its start (restarting it if it was playing). A source marked <see cref="PlayOnAwake"/> plays each time it is enabled.</summary>
    public void Play()
    {
        var audio = AudioSystem.Of(SceneObject.Runtime);
        audio.Record(AudioCallKind.Play, Clip?.Name, SceneObject.Name, Volume, null);
        if (Clip is null) return;
        playing = true;
        startedAt = audio.Clock;
        PlayCount++;
    }

    /// <summary>Plays a clip once over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        var audio = AudioSystem.Of(SceneObject.Runtime);
        var volume = Volume * Math.Clamp(volumeScale, 0f, 1f);
        audio.Record(AudioCallKind.PlayOneShot, clip?.Name, SceneObject.Name, volume, null);
        if (clip is not null && !audio.IsPaused && IsActiveAndEnabled) audio.QueueOneShot(clip, volume);
    }

    public void Stop()
    {
        AudioSystem.Of(SceneObject.Runtime).Record(AudioCallKind.Stop, Clip?.Name, SceneObject.Name, Volume, null);
        playing = false;
    }

    /// <summary>Plays a clip once at a world point; it fades with the distance from the listener.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        var runtime = Runtime.Current;
        var audio = AudioSystem.Of(runtime);
        var listener = AudioListener.Current;
        var distance = listener is null ? 0f : Vector3.Distance(listener.Transform.Position, position);
        var heard = Math.Clamp(volume, 0f, 1f) * HalfVolumeDistance / (HalfVolumeDistance + distance);
        audio.Record(AudioCallKind.PlayClipAtPoint, clip?.Name, null, heard, position);
        if (clip is not null && !audio.IsPaused) audio.QueueOneShot(clip, heard);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisabled() => playing = false;
}
