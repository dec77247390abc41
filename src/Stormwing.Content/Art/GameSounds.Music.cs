using Stormwing.Engine.Audio;

namespace Stormwing.Content.Art;

public static partial class GameSounds
{
    /// <summary>
    /// Eight bars of the battle loop, seamless when looped: a driving bass in eighths under a two-note lead that
    /// climbs every other bar, brighter and faster than the menu's calm loop.
    /// </summary>
    public static AudioClip BattleLoop => Get("battle_loop", static () =>
    {
        float[] roots = [82.41f, 82.41f, 98f, 73.42f, 82.41f, 82.41f, 110f, 98f];
        const float bar = 1.6f;
        const float eighth = bar / 8f;
        return Synth(bar * roots.Length, (t, n) =>
        {
            var barIndex = (int)(t / bar) % roots.Length;
            var root = roots[barIndex];
            var inEighth = t % eighth;
            var bass = 0.3f * Decay(inEighth, 0.07f) * Saw(t * root);
            var lead = barIndex % 2 == 0 ? 3f : 4f;
            var melody = 0.1f * Decay(t % (bar / 2f), 0.3f) * MathF.Sin(t * root * lead * Tau);
            var hat = 0.04f * Decay(inEighth, 0.01f) * n;
            return bass + melody + hat;
        });
    });
}
