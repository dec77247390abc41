using Raylib_cs;
using Stormwing.Engine;
using Stormwing.Engine.Audio;

namespace Stormwing.Desktop.Audio;

/// <summary>
/// Plays the game's audio through Raylib; silent when no device opens. Each clip is uploaded once; every source
/// plays through an alias of its clip's sound, so that many sources can play one clip at once. A one-shot's alias
/// goes back to its clip's pool when it has played, for the next shot of that clip, rather than being made and
/// unloaded for every shot.
/// </summary>
internal sealed class AudioDevice
{
    private readonly Dictionary<AudioClip, Sound> clips = [];
    private readonly Dictionary<AudioSource, Voice> voices = [];
    private readonly List<AudioSource> sources = [];
    private readonly List<OneShot> oneShots = [];
    private readonly List<(AudioClip Clip, Sound Sound)> shotsPlaying = [];
    private readonly Dictionary<AudioClip, Stack<Sound>> idleShots = [];
    private readonly List<AudioSource> gone = [];

    // Enough for a burst of one clip (cannon fire) to reuse aliases; beyond it finished ones are unloaded.
    private const int IdleShotsPerClip = 16;
    private bool ready;
    private bool paused;

    public void Open(Runtime runtime)
    {
        AlsaErrors.Silence();
        // Raylib's own warning about a missing device would repeat the info line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) runtime.Log.Info("Audio: no sound device opened; the game runs silent.");
    }

    /// <summary>Starts, stops and mixes what the frame asked for; call after each Tick.</summary>
    public void Update(Runtime runtime)
    {
        var audio = AudioSystem.Of(runtime);
        oneShots.Clear();
        audio.TakeOneShots(oneShots);
        if (!ready) return;

        SetPaused(audio.IsPaused);
        sources.Clear();
        runtime.World.FindAll(sources);
        foreach (var source in sources) Sync(source);
        DropGoneSources();
        foreach (var shot in oneShots) PlayOneShot(shot);
        ReapOneShots();
    }

    public void Close()
    {
        if (!ready) return;
        foreach (var v in voices.Values) Raylib.UnloadSoundAlias(v.Sound);
        foreach (var (_, s) in shotsPlaying) Raylib.UnloadSoundAlias(s);
        foreach (var pool in idleShots.Values)
        {
            foreach (var s in pool) Raylib.UnloadSoundAlias(s);
        }
        foreach (var s in clips.Values) Raylib.UnloadSound(s);
        voices.Clear();
        shotsPlaying.Clear();
        idleShots.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
        ready = false;
    }

    private void Sync(AudioSource source)
    {
        if (source.Clip is not { } clip) return;
        if (!voices.TryGetValue(source, out var voice) || voice.Clip != clip)
        {
            if (voice.Clip is not null) Raylib.UnloadSoundAlias(voice.Sound);
            voice = new Voice(clip, Raylib.LoadSoundAlias(SoundOf(clip)), 0);
        }
        Raylib.SetSoundVolume(voice.Sound, source.Volume);
        Raylib.SetSoundPitch(voice.Sound, source.Pitch);
        if (!source.IsPlaying)
        {
            if (Raylib.IsSoundPlaying(voice.Sound)) Raylib.StopSound(voice.Sound);
        }
        else if (voice.PlayCount != source.PlayCount || (source.Loop && !paused && !Raylib.IsSoundPlaying(voice.Sound)))
        {
            // A restart, or a looping source whose sound ran to its end: Raylib sounds do not loop by themselves.
            Raylib.PlaySound(voice.Sound);
            if (paused) Raylib.PauseSound(voice.Sound);
        }
        voices[source] = voice with { PlayCount = source.PlayCount };
    }

    private void DropGoneSources()
    {
        gone.Clear();
        foreach (var (source, _) in voices)
        {
            if (!source.IsAlive || !source.IsActiveAndEnabled) gone.Add(source);
        }
        foreach (var source in gone)
        {
            var voice = voices[source];
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
            voices.Remove(source);
        }
    }

    private void SetPaused(bool value)
    {
        if (value == paused) return;
        paused = value;
        foreach (var v in voices.Values)
        {
            if (paused) Raylib.PauseSound(v.Sound);
            else Raylib.ResumeSound(v.Sound);
        }
    }

    private void PlayOneShot(OneShot shot)
    {
        var alias = idleShots.TryGetValue(shot.Clip, out var pool) && pool.Count > 0 ? pool.Pop() : Raylib.LoadSoundAlias(SoundOf(shot.Clip));
        Raylib.SetSoundVolume(alias, shot.Volume);
        Raylib.PlaySound(alias);
        shotsPlaying.Add((shot.Clip, alias));
    }

    private void ReapOneShots()
    {
        for (var i = shotsPlaying.Count - 1; i >= 0; i--)
        {
            var (clip, alias) = shotsPlaying[i];
            if (Raylib.IsSoundPlaying(alias)) continue;
            shotsPlaying.RemoveAt(i);
            if (!idleShots.TryGetValue(clip, out var pool)) idleShots[clip] = pool = new Stack<Sound>();
            if (pool.Count < IdleShotsPerClip) pool.Push(alias);
            else Raylib.UnloadSoundAlias(alias);
        }
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clips[clip] = sound;
        return sound;
    }

    private readonly record struct Voice(AudioClip? Clip, Sound Sound, int PlayCount);
}
