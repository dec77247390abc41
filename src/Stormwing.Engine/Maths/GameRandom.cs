using System.Numerics;

namespace Stormwing.Engine.Maths;

/// <summary>
/// The game's one source of randomness (xoshiro128**), seedable so that a run can be replayed.
/// Reached through <see cref="Random"/> of the running engine.
/// </summary>
public sealed class GameRandom
{
    private uint s0, s1, s2, s3;

    public GameRandom(int seed) => Reseed(seed);

    /// <summary>The random source of the runtime on this thread.</summary>
    public static GameRandom Shared => Runtime.Current.Random;

    public void Reseed(int seed)
    {
        // SplitMix64 spreads the seed over the whole state, so that nearby seeds give unrelated sequences.
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = (uint)Next64(ref x);
        s1 = (uint)Next64(ref x);
        s2 = (uint)Next64(ref x);
        s3 = (uint)Next64(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    private static ulong Next64(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A uniform integer in [lo, hi); lo when the range is empty.</summary>
    public int Range(int lo, int hi)
    {
        if (hi <= lo) return lo;
        var span = (uint)(hi - lo);
        return lo + (int)(((ulong)NextUInt() * span) >> 32);
    }

    /// <summary>A uniform float in [lo, hi], both ends included.</summary>
    public float Range(float lo, float hi) => lo + (hi - lo) * Value;

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            var v = InsideUnitSphere();
            var sq = v.LengthSquared();
            if (sq > 1e-4f) return v / MathF.Sqrt(sq);
        }
    }

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
