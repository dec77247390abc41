using System.Numerics;

namespace Stormwing.Engine.Ui;

/// <summary>
/// One property eased from one value to another between two times of a clip. Values are four floats: x, y, z
/// for position and scale, the angle in x for rotation, r, g, b, a for colour, the alpha in x for alpha.
/// </summary>
public readonly record struct Tween(TweenProperty Property, Vector4 From, Vector4 To, float Start, float Duration, bool Smooth = true)
{
    public float End => Start + Duration;

    /// <summary>The value at clip time <paramref name="t"/>; before the start it is <see cref="From"/>, after the end <see cref="To"/>.</summary>
    public Vector4 Sample(float t)
    {
        var f = Duration <= 0f ? (t >= Start ? 1f : 0f) : Math.Clamp((t - Start) / Duration, 0f, 1f);
        if (Smooth) f = f * f * (3f - 2f * f);
        return Vector4.Lerp(From, To, f);
    }
}
