using System.Numerics;

namespace Stormwing.RenderBench;

/// <summary>What one frame of a recorded flight shows: the top camera (in GL space) and the meshes in view.</summary>
internal sealed record RecordedFrame(Vector3 Eye, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far, RecordedDraw[] Draws);
