using System.Numerics;
using Stormwing.Engine.Rendering;

namespace Stormwing.Desktop.Rendering;

/// <summary>A camera's view volume in world space, for skipping objects that lie wholly outside it.</summary>
internal struct ViewFrustum
{
    private Vector3 origin, forward, right, up;
    private float near, far, tanX, tanY, slackX, slackY;

    public void Set(Camera camera)
    {
        var t = camera.Transform;
        origin = t.Position;
        forward = t.Forward;
        right = t.Right;
        up = t.Up;
        near = camera.NearClip;
        far = camera.FarClip;
        tanY = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        tanX = tanY * camera.Aspect;
        // A sphere touches a side plane when its centre is within radius × sqrt(1 + tan²) of the edge along x or y.
        slackX = MathF.Sqrt(1f + tanX * tanX);
        slackY = MathF.Sqrt(1f + tanY * tanY);
    }

    public readonly bool Sees(Vector3 centre, float radius)
    {
        var d = centre - origin;
        var z = Vector3.Dot(d, forward);
        if (z + radius < near || z - radius > far) return false;
        if (MathF.Abs(Vector3.Dot(d, right)) > z * tanX + radius * slackX) return false;
        return MathF.Abs(Vector3.Dot(d, up)) <= z * tanY + radius * slackY;
    }
}
