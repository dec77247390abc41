using System.Collections.Concurrent;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Art;

/// <summary>
/// Every sound of the game, synthesised in code on first use and shared (clips never change once made). Noise
/// comes from a fixed-seed generator, so a clip is the same in every run.
/// </summary>
public static partial class GameSounds
{
    public const int SampleRate = 22050;

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);

    public static AudioClip EngineHum => Get("engine_hum", static () => Synth(1f, (t, n) =>
        0.35f * Saw(t * 92f) * 0.5f + 0.25f * MathF.Sin(t * 46f * Tau) + 0.12f * n));

    public static AudioClip Cannon => Get("cannon", static () => Synth(0.12f, (t, n) =>
        Decay(t, 0.035f) * (0.8f * n + 0.4f * MathF.Sin(t * 180f * Tau))));

    public static AudioClip MissileLaunch => Get("missile_launch", static () => Synth(1.1f, (t, n) =>
        MathX.Clamp01(t * 12f) * Decay(t, 0.45f) * (0.6f * n + 0.3f * Saw(t * (120f + 300f * t)))));

    public static AudioClip Explosion => Get("explosion", static () => Synth(1.6f, (t, n) =>
        Decay(t, 0.35f) * (0.9f * n * (0.6f + 0.4f * MathF.Sin(t * 30f)) + 0.5f * MathF.Sin(t * (60f - 25f * t) * Tau))));

    public static AudioClip Click => Get("click", static () => Synth(0.06f, (t, _) =>
        Decay(t, 0.012f) * MathF.Sin(t * 1400f * Tau)));

    /// <summary>Four bars of a calm loop: a bass line and a soft arpeggio over it, seamless when looped.</summary>
    public static AudioClip MusicLoop => Get("music_loop", static () =>
    {
        float[] roots = [110f, 87.31f, 130.81f, 98f];
        const float bar = 2f;
        return Synth(bar * roots.Length, (t, _) =>
        {
            var root = roots[(int)(t / bar) % roots.Length];
            var step = t % 0.25f;
            float[] arp = [2f, 3f, 4f, 3f];
            var note = root * arp[(int)(t / 0.25f) % arp.Length];
            return 0.25f * MathF.Sin(t * root * Tau) + 0.12f * Decay(step, 0.12f) * MathF.Sin(t * note * Tau);
        });
    });

    private const float Tau = MathF.PI * 2f;

    private static AudioClip Get(string name, Func<float[]> make) =>
        Made.GetOrAdd(name, static (n, m) => new Lazy<AudioClip>(() => new AudioClip(n, SampleRate, m())), make).Value;

    /// <summary>
    /// Starts making <paramref name="clips"/> on worker threads, so that a scene built next finds them made instead of
    /// synthesising them one after the other. A clip still being made is waited for; the samples are the same either way.
    /// </summary>
    public static void MakeAhead(params Func<AudioClip>[] clips)
    {
        foreach (var clip in clips) _ = Task.Run(clip);
    }

    /// <summary>Long clips are worked out in pieces of this many samples on several cores at once.</summary>
    private const int Piece = 16384;

    private static float[] Synth(float seconds, Func<float, float, float> sample)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        // The noise comes from one generator in order; each sample depends on nothing else but its time and its noise,
        // so once the noise is drawn the pieces can be worked out in any order.
        var noise = new GameRandom(7);
        for (var i = 0; i < samples.Length; i++) samples[i] = noise.Range(-1f, 1f);
        var pieces = (samples.Length + Piece - 1) / Piece;
        if (pieces <= 1) Fill(samples, 0, samples.Length, sample);
        else Parallel.For(0, pieces, p => Fill(samples, p * Piece, Math.Min(samples.Length, (p + 1) * Piece), sample));
        return samples;
    }

    /// <summary>Turns the noise in samples [<paramref name="from"/>, <paramref name="to"/>) into the sound.</summary>
    private static void Fill(float[] samples, int from, int to, Func<float, float, float> sample)
    {
        for (var i = from; i < to; i++) samples[i] = Math.Clamp(sample(i / (float)SampleRate, samples[i]), -1f, 1f);
    }

    private static float Decay(float t, float halfLife) => MathF.Pow(0.5f, t / halfLife);

    private static float Saw(float cycles) => 2f * (cycles - MathF.Floor(cycles)) - 1f;
}
