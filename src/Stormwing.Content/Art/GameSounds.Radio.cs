using Stormwing.Engine.Audio;

namespace Stormwing.Content.Art;

public static partial class GameSounds
{
    /// <summary>The tower on the radio: a squelch, a short burst of speech-like chatter, the roger beep.</summary>
    public static AudioClip RadioTower => Get("radio_tower", static () => Radio(1.5f, 118f, 5.2f));

    /// <summary>The radar controller: a higher, quicker voice.</summary>
    public static AudioClip RadioControl => Get("radio_control", static () => Radio(1.3f, 164f, 6.4f));

    /// <summary>The flight lead: a low voice and a longer call.</summary>
    public static AudioClip RadioLead => Get("radio_lead", static () => Radio(1.7f, 102f, 4.6f));

    private static float[] Radio(float seconds, float pitch, float syllables)
    {
        const float squelch = 0.06f;
        const float beep = 0.09f;
        var speechEnd = seconds - beep - 0.05f;
        return Synth(seconds, (t, n) =>
        {
            if (t < squelch) return 0.45f * n * (1f - t / squelch);
            if (t > speechEnd)
            {
                var b = t - speechEnd;
                return b < beep ? 0.22f * MathF.Sin(b * 1150f * Tau) : 0.08f * n;
            }
            // Speech-like: a buzz at the voice's pitch shaped by two moving vowel bands, in syllable-long puffs,
            // with the hiss of a narrow radio channel under it.
            var s = t - squelch;
            var puff = MathF.Max(0f, MathF.Sin(s * syllables * MathF.PI));
            var wobble = 1f + 0.06f * MathF.Sin(s * 2.3f * Tau);
            var f0 = pitch * wobble;
            var vowel1 = 650f + 250f * MathF.Sin(s * syllables * 0.7f * Tau);
            var vowel2 = 1500f + 400f * MathF.Sin(s * syllables * 0.45f * Tau + 1f);
            var voice = 0f;
            for (var h = 1; h <= 14; h++)
            {
                var f = f0 * h;
                var gain = Band(f, vowel1, 220f) + 0.6f * Band(f, vowel2, 300f);
                voice += gain * MathF.Sin(t * f * Tau);
            }
            return 0.16f * puff * voice + 0.05f * n;
        });
    }

    private static float Band(float f, float centre, float width)
    {
        var d = (f - centre) / width;
        return 1f / (1f + d * d);
    }
}
