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

    private static readonly ConcurrentDictionary<string, AudioClip> Made = new(StringComparer.Ordinal);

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
        Made.GetOrAdd(name, n => new AudioClip(n, SampleRate, make()));

    private static float[] Synth(float seconds, Func<float, float, float> sample)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        var noise = new GameRandom(7);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(sample(i / (float)SampleRate, noise.Range(-1f, 1f)), -1f, 1f);
        }
        return samples;
    }

    private static float Decay(float t, float halfLife) => MathF.Pow(0.5f, t / halfLife);

    private static float Saw(float cycles) => 2f * (cycles - MathF.Floor(cycles)) - 1f;
}
