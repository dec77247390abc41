using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>The colour scheme of a jet: base, belly, accents and a camouflage pattern picked per panel.</summary>
public sealed record JetPaint(Color[] Pattern, Color Belly, Color Accent, Color Radome, Color Metal)
{
    /// <summary>Variant M: grey-blue with red stripes.</summary>
    public static readonly JetPaint GreyBlue = new(
        [new Color(0.4f, 0.49f, 0.64f), new Color(0.37f, 0.46f, 0.6f)],
        new Color(0.68f, 0.72f, 0.77f),
        new Color(0.78f, 0.1f, 0.1f),
        new Color(0.22f, 0.23f, 0.25f),
        new Color(0.3f, 0.3f, 0.32f));

    /// <summary>Variant B: desert tan with brown and olive patches.</summary>
    public static readonly JetPaint DesertCamo = new(
        [new Color(0.76f, 0.66f, 0.45f), new Color(0.55f, 0.42f, 0.26f), new Color(0.42f, 0.45f, 0.25f), new Color(0.72f, 0.62f, 0.42f)],
        new Color(0.82f, 0.77f, 0.62f),
        new Color(0.3f, 0.34f, 0.18f),
        new Color(0.3f, 0.27f, 0.2f),
        new Color(0.28f, 0.27f, 0.25f));

    /// <summary>The panel colour at a grid position: a steady hash, so the pattern is the same on every copy.</summary>
    public Color Panel(int a, int b)
    {
        var h = (uint)(a * 73856093) ^ (uint)(b * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return Pattern[h % (uint)Pattern.Length];
    }
}
