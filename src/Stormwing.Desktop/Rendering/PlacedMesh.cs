using System.Numerics;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// A batched mesh's vertices as last placed in GL space for one renderer, with what they were placed from: while
/// neither the object's pose, its tint nor the mesh changes, the next frame (and every other camera) copies them
/// instead of transforming every vertex again.
/// </summary>
internal sealed class PlacedMesh
{
    public GpuMesh? Source;
    public int SourceVersion = -1;
    public int PoseStamp = -1;
    public Engine.Maths.Color Tint;
    public int LastUsedFrame;
    public Vector3[] Positions = [];
    public Vector3[] Normals = [];
    public uint[] Colours = [];

    public bool Fits(GpuMesh source, int poseStamp, Engine.Maths.Color tint) =>
        ReferenceEquals(Source, source) && SourceVersion == source.Version && PoseStamp == poseStamp && Tint == tint;

    public void Resize(int vertices)
    {
        if (Positions.Length == vertices) return;
        Positions = new Vector3[vertices];
        Normals = new Vector3[vertices];
        Colours = new uint[vertices];
    }
}
