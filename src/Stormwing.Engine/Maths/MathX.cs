/*
 * Supplies clamping, interpolation, stepping, angle wrapping and vector arithmetic as pure
 * functions with no shared state. Clamp underlies the bounded forms: Clamp01 limits interpolation
 * factors, and Repeat, on which DeltaAngle relies, uses it to contain rounding. Epsilon guards
 * several divisions against near-zero vectors, compared in some methods with a length and in
 * others with a squared length or a product of lengths.
 */
using System.Numerics;

namespace Stormwing.Engine.Maths;

/// <summary>Scalar and vector helpers in the game's conventions: angles in degrees, interpolation factors clamped to [0, 1].</summary>
public static class MathX
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1e-6f;

    /// <summary>
    /// NaN fails both comparisons and so comes back unchanged, here and through Clamp01.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Linear interpolation with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends return 0 instead of dividing by zero. A descending range works too: from 10 to 0,
    /// the value 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Clamp01(t));

    /// <summary>
    /// Landing on the target once it is within reach prevents overshoot: towards 10 by 3, 0 gives 3
    /// and 8 gives 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var length = delta.Length();
        return length <= maxDistance || length < Epsilon ? target : current + delta / length * maxDistance;
    }

    /// <summary>Wraps <paramref name="t"/> into [0, length).</summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    /// <summary>Shortest signed difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        // Wrapping first makes the turn cross zero correctly: 350 to 10 gives 20, and 10 to 350
        // gives 340, then -20.
        var delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>An angle in degrees wrapped into [0, 360).</summary>
    public static float WrapAngle(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f) wrapped += 360f;
        // A tiny negative angle plus 360 can round to exactly 360, which would break the half-open
        // range.
        return wrapped >= 360f ? 0f : wrapped;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        var sq = v.LengthSquared();
        return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
    }

    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        var sq = v.LengthSquared();
        return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
    }

    /// <summary>The unit vector along <paramref name="v"/>, or zero for a (near) zero vector.</summary>
    public static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length > Epsilon ? v / length : Vector3.Zero;
    }

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < Epsilon) return 0f;
        // Rounding can push the cosine of parallel vectors just past 1, where Acos returns NaN.
        var dot = Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Rad2Deg;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal)
    {
        var sq = planeNormal.LengthSquared();
        // Dividing by the squared length lets the normal have any length: (1, 1, 0) against (0, 2,
        // 0) gives (1, 0, 0).
        return sq < Epsilon ? v : v - planeNormal * (Vector3.Dot(v, planeNormal) / sq);
    }
}
