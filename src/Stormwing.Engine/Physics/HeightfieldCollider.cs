using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>
/// Terrain: a regular grid of heights spanning <see cref="Size"/> (x by z) from its corner at the object's position
/// plus <see cref="Collider.Center"/>. Heights are in world units above that corner. Each grid cell is two
/// triangles split along the diagonal from its (0, 0) to its (1, 1) corner. The terrain stays level and unscaled:
/// the object's rotation and scale do not apply to it. Its surface is one-sided: what is below it is pushed up.
/// </summary>
public sealed partial class HeightfieldCollider : Collider
{
    private float[] heights = new float[4];
    private float minHeight;
    private float maxHeight;

    // A lower bound on the distance to the surface is the height above it times this factor.
    private float distanceFactor = 1f;

    /// <summary>Samples along x.</summary>
    public int SamplesX { get; private set; } = 2;

    /// <summary>Samples along z.</summary>
    public int SamplesZ { get; private set; } = 2;

    /// <summary>The world size of the grid along x and z.</summary>
    public Vector2 Size { get; private set; } = new(10f, 10f);

    /// <summary>
    /// How far below its lowest point the terrain reaches for overlaps and contacts: what sinks under the surface
    /// within this depth is still found, and pushed back up.
    /// </summary>
    public float Thickness
    {
        get => thickness;
        set => Set(ref thickness, value);
    }

    private float thickness = 100f;

    /// <summary>The world position of the grid's (0, 0) corner.</summary>
    public Vector3 Origin => Transform.Position + Center;

    private float CellX => Size.X / (SamplesX - 1);
    private float CellZ => Size.Y / (SamplesZ - 1);

    /// <summary>Takes heights indexed [x, z], at least 2 by 2, spread evenly over <paramref name="size"/>.</summary>
    public void SetHeights(float[,] samples, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(samples);
        int nx = samples.GetLength(0), nz = samples.GetLength(1);
        Resize(nx, nz, size);
        for (var z = 0; z < nz; z++)
        {
            for (var x = 0; x < nx; x++) heights[z * nx + x] = samples[x, z];
        }
        FindRange();
    }

    /// <summary>
    /// Fills the grid from <paramref name="height"/>, called with each sample's position (x, z) measured from the
    /// grid's corner, in world units.
    /// </summary>
    public void SetHeights(Func<float, float, float> height, int samplesX, int samplesZ, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(height);
        Resize(samplesX, samplesZ, size);
        for (var z = 0; z < samplesZ; z++)
        {
            for (var x = 0; x < samplesX; x++) heights[z * samplesX + x] = height(x * CellX, z * CellZ);
        }
        FindRange();
    }

    /// <summary>The height of sample (x, z) above the corner.</summary>
    public float GetHeight(int x, int z) => heights[z * SamplesX + x];

    private void Resize(int nx, int nz, Vector2 size)
    {
        if (nx < 2 || nz < 2) throw new ArgumentException("A heightfield needs at least 2 by 2 samples.");
        if (!(size.X > 0f && size.Y > 0f)) throw new ArgumentException("A heightfield needs a positive size.", nameof(size));
        SamplesX = nx;
        SamplesZ = nz;
        Size = size;
        if (heights.Length != nx * nz) heights = new float[nx * nz];
    }

    private void FindRange()
    {
        minHeight = float.PositiveInfinity;
        maxHeight = float.NegativeInfinity;
        foreach (var h in heights)
        {
            minHeight = MathF.Min(minHeight, h);
            maxHeight = MathF.Max(maxHeight, h);
        }
        var steepest = 0f;
        float cx = CellX, cz = CellZ;
        for (var z = 0; z < SamplesZ - 1; z++)
        {
            for (var x = 0; x < SamplesX - 1; x++)
            {
                float h00 = GetHeight(x, z), h10 = GetHeight(x + 1, z), h01 = GetHeight(x, z + 1), h11 = GetHeight(x + 1, z + 1);
                var a = new Vector2((h10 - h00) / cx, (h11 - h10) / cz).LengthSquared();
                var b = new Vector2((h11 - h01) / cx, (h01 - h00) / cz).LengthSquared();
                steepest = MathF.Max(steepest, MathF.Max(a, b));
            }
        }
        distanceFactor = 1f / MathF.Sqrt(1f + steepest);
        // New heights may change the bounds: queries should not wait for the next step to see them.
        SettingsChanged();
        world?.ShapeChanged();
    }

    internal override ShapeData ComputeShape()
    {
        var origin = Origin;
        return new ShapeData
        {
            Kind = ShapeKind.Heightfield,
            Center = origin,
            Rotation = Quaternion.Identity,
            Terrain = this,
            Min = new Vector3(origin.X, origin.Y + minHeight - MathF.Max(Thickness, 0f), origin.Z),
            Max = new Vector3(origin.X + Size.X, origin.Y + maxHeight, origin.Z + Size.Y),
        };
    }
}
