namespace Stormwing.Content.Templates;

/// <summary>Smooth value noise from a seed, without any shared random state: the same seed always gives the same land.</summary>
public static class TerrainNoise
{
    /// <summary>Value noise in [-1, 1] with smooth steps between lattice points one unit apart.</summary>
    // Content is made once, at load, in loops far too hot for the unoptimised first compile to run them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static float Value(int seed, float x, float z)
    {
        var x0 = (int)MathF.Floor(x);
        var z0 = (int)MathF.Floor(z);
        var tx = Smooth(x - x0);
        var tz = Smooth(z - z0);
        var a = Lattice(seed, x0, z0);
        var b = Lattice(seed, x0 + 1, z0);
        var c = Lattice(seed, x0, z0 + 1);
        var d = Lattice(seed, x0 + 1, z0 + 1);
        var top = a + (b - a) * tx;
        var bottom = c + (d - c) * tx;
        return top + (bottom - top) * tz;
    }

    /// <summary>Octaves of value noise, each twice as fine and half as strong; about [-1, 1].</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(int seed, float x, float z, int octaves)
    {
        float sum = 0f, amplitude = 1f, norm = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(seed + i * 1013, x, z) * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            x *= 2.03f;
            z *= 2.03f;
        }
        return sum / norm;
    }

    /// <summary>Ridged octaves in [0, 1]: sharp crests where the noise crosses zero (mountain chains).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static float Ridged(int seed, float x, float z, int octaves)
    {
        float sum = 0f, amplitude = 1f, norm = 0f;
        for (var i = 0; i < octaves; i++)
        {
            var r = 1f - MathF.Abs(Value(seed + i * 7919, x, z));
            sum += r * r * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            x *= 2.1f;
            z *= 2.1f;
        }
        return sum / norm;
    }

    /// <summary>Hermite step from 0 at <paramref name="edge0"/> to 1 at <paramref name="edge1"/>.</summary>
    public static float SmoothStep(float edge0, float edge1, float v)
    {
        var t = Math.Clamp((v - edge0) / (edge1 - edge0), 0f, 1f);
        return Smooth(t);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static float Lattice(int seed, int x, int z)
    {
        var h = (uint)seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)z * 0xC2B2AE3Du;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }
}
