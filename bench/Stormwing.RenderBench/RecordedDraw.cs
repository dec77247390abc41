using System.Numerics;

namespace Stormwing.RenderBench;

/// <summary>One mesh drawn in a recorded frame: which mesh, where (object to GL space) and in what tint.</summary>
internal readonly record struct RecordedDraw(int Mesh, Matrix4x4 Model, Engine.Maths.Color Tint);
