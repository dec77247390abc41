using System.Numerics;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// A batched mesh's vertices as last placed in GL space for one still renderer, with what they were placed from:
/// while neither the object's pose, its tint nor the mesh changes, the next frame (and every other camera) copies
/// them instead of transforming every vertex again. The arrays are a power of two long (at least
/// <see cref="SmallestRoom"/>), so that a released one can serve any mesh of its size class.
/// </summary>
internal sealed class PlacedMesh
{
    public const int SmallestRoom = 16;

    public PlacedMesh(int room)
    {
        Positions = new Vector3[room];
        Normals = new Vector3[room];
        Colours = new uint[room];
    }

    public GpuMesh? Source;
    public int SourceVersion = -1;
    public int PoseStamp = -1;
    public Engine.Maths.Color Tint;
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public uint[] Colours { get; }

    public int Room => Positions.Length;

    /// <summary>The array length kept for a mesh of this many vertices.</summary>
    public static int RoomFor(int vertices) => (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(vertices, SmallestRoom));

    public bool Fits(GpuMesh source, int poseStamp, Engine.Maths.Color tint) =>
        ReferenceEquals(Source, source) && SourceVersion == source.Version && PoseStamp == poseStamp && Tint == tint;

    /// <summary>Forgets what the vertices were placed from, so that the next use places them again.</summary>
    public void Clear()
    {
        Source = null;
        SourceVersion = -1;
        PoseStamp = -1;
    }
}
