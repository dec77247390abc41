using System.Numerics;

namespace Stormwing.Content.Templates;

/// <summary>Ground heights on a square grid of samples: row j runs along x at z = Origin.Z + j × CellSize.</summary>
public sealed class TerrainGrid
{
    private TerrainGrid(int samples, float size, float[] heights)
    {
        Samples = samples;
        Size = size;
        Heights = heights;
    }

    public int Samples { get; }

    /// <summary>Side of the square covered, in units.</summary>
    public float Size { get; }

    public float CellSize => Size / (Samples - 1);

    /// <summary>The corner of sample (0, 0).</summary>
    public Vector3 Origin => new(-Size / 2f, 0f, -Size / 2f);

    /// <summary>Heights, row by row: index j × Samples + i.</summary>
    public float[] Heights { get; }

    // Content is made once, at load, in loops far too hot for the unoptimised first compile to run them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal static TerrainGrid Sample(EnvironmentStyle style, int samples)
    {
        var size = EnvironmentStyle.HalfSize * 2f;
        var heights = new float[samples * samples];
        var cell = size / (samples - 1);
        for (var j = 0; j < samples; j++)
        {
            for (var i = 0; i < samples; i++)
            {
                heights[j * samples + i] = Environments.HeightAt(style, -size / 2f + i * cell, -size / 2f + j * cell);
            }
        }
        return new TerrainGrid(samples, size, heights);
    }

    public float Height(int i, int j) => Heights[Math.Clamp(j, 0, Samples - 1) * Samples + Math.Clamp(i, 0, Samples - 1)];

    public Vector3 Point(int i, int j) => Origin + new Vector3(i * CellSize, Height(i, j), j * CellSize);

    /// <summary>The smooth surface normal at a sample, from its neighbours.</summary>
    public Vector3 Normal(int i, int j)
    {
        var dx = (Height(i + 1, j) - Height(i - 1, j)) / (2f * CellSize);
        var dz = (Height(i, j + 1) - Height(i, j - 1)) / (2f * CellSize);
        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }
}
