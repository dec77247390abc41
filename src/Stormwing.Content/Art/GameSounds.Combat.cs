using Stormwing.Engine.Audio;

namespace Stormwing.Content.Art;

public static partial class GameSounds
{
    /// <summary>The magazine coming out: two dry clicks.</summary>
    public static AudioClip Reloading => Get("reloading", static () => Synth(0.3f, (t, n) =>
        Decay(t, 0.01f) * (0.6f * n + 0.4f * MathF.Sin(t * 2200f * Tau))
        + (t > 0.16f ? Decay(t - 0.16f, 0.012f) * (0.5f * n + 0.3f * MathF.Sin(t * 1700f * Tau)) : 0f)));

    /// <summary>The magazine seated and the bolt sent home: a knock and a ring.</summary>
    public static AudioClip Reloaded => Get("reloaded", static () => Synth(0.35f, (t, n) =>
        Decay(t, 0.02f) * 0.7f * n + Decay(t, 0.08f) * 0.35f * MathF.Sin(t * 900f * Tau)));

    /// <summary>A shell striking a hull: a sharp metallic knock.</summary>
    public static AudioClip Hit => Get("hit", static () => Synth(0.25f, (t, n) =>
        Decay(t, 0.03f) * (0.5f * n + 0.5f * MathF.Sin(t * 620f * Tau) * MathF.Sin(t * 1450f * Tau))));

    /// <summary>A shell striking the ground or a missile's small blast: a dull thud.</summary>
    public static AudioClip Impact => Get("impact", static () => Synth(0.4f, (t, n) =>
        Decay(t, 0.06f) * (0.7f * n + 0.4f * MathF.Sin(t * (90f - 60f * t) * Tau))));

    /// <summary>An enemy cannon: lower and rougher than the player's.</summary>
    public static AudioClip EnemyCannon => Get("enemy_cannon", static () => Synth(0.14f, (t, n) =>
        Decay(t, 0.045f) * (0.7f * n + 0.45f * MathF.Sin(t * 120f * Tau))));
}
