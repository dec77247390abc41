namespace Stormwing.Engine.Audio;

/// <summary>
/// The audio state of one runtime: every call recorded in order (the newest <see cref="MaxRecorded"/>), the
/// global pause, and the one-shot sounds waiting for the device. The clock of playback is real time that stands
/// still while audio is paused, so a paused source resumes where it was.
/// </summary>
public sealed class AudioSystem
{
    public const int MaxRecorded = 4096;

    private readonly Runtime runtime;
    private readonly List<AudioCall> calls = [];
    private readonly List<OneShot> oneShots = [];
    private double pausedAt;
    private double pausedTotal;

    private AudioSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The audio of a runtime, made on first use.</summary>
    public static AudioSystem Of(Runtime runtime) => runtime.Services.GetOrAdd(runtime, static r => new AudioSystem(r));

    public IReadOnlyList<AudioCall> Calls => calls;

    public bool IsPaused { get; private set; }

    /// <summary>Seconds of playback so far: real time less the time spent paused.</summary>
    public double Clock => (IsPaused ? pausedAt : runtime.Time.RealTime) - pausedTotal;

    public void PauseAll()
    {
        Record(AudioCallKind.PauseAll, null, null, 0f, null);
        if (IsPaused) return;
        IsPaused = true;
        pausedAt = runtime.Time.RealTime;
    }

    public void UnpauseAll()
    {
        Record(AudioCallKind.UnpauseAll, null, null, 0f, null);
        if (!IsPaused) return;
        IsPaused = false;
        pausedTotal += runtime.Time.RealTime - pausedAt;
    }

    /// <summary>Moves the one-shots asked for since the last call into <paramref name="into"/>.</summary>
    public void TakeOneShots(List<OneShot> into)
    {
        into.AddRange(oneShots);
        oneShots.Clear();
    }

    internal void QueueOneShot(AudioClip clip, float volume)
    {
        // A device that never drains (headless) must not grow without end.
        if (oneShots.Count >= MaxRecorded) oneShots.RemoveAt(0);
        oneShots.Add(new OneShot(clip, volume));
    }

    internal void Record(AudioCallKind kind, string? clip, string? source, float volume, System.Numerics.Vector3? position)
    {
        if (calls.Count >= MaxRecorded) calls.RemoveRange(0, MaxRecorded / 4);
        calls.Add(new AudioCall(kind, clip, source, volume, position, runtime.Time.FrameCount));
    }
}
