using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>Width over height of the screen the camera draws on (1 while the screen has no size).</summary>
    public float Aspect
    {
        get
        {
            var runtime = SceneObject.Runtime;
            return runtime.ScreenWidth > 0 && runtime.ScreenHeight > 0 ? (float)runtime.ScreenWidth / runtime.ScreenHeight : 1f;
        }
    }

    private float TanHalfFov => MathF.Tan(MathX.Clamp(FieldOfView, 1e-3f, 179.9f) * 0.5f * MathX.Deg2Rad);

    /// <summary>A world point in the camera's own frame: +x right, +y up, +z along the view (scale ignored).</summary>
    public Vector3 WorldToCameraPoint(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// Where a world point appears, from 0 to 1 across the view from the bottom left; z is its depth along the
    /// camera's forward axis, negative behind the camera (where x and y come out mirrored through the centre).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = WorldToCameraPoint(world);
        var depth = local.Z;
        // A point in the camera's own plane has no image; nudging the depth keeps the result finite.
        var divisor = MathF.Abs(depth) < MathX.Epsilon ? (depth < 0f ? -MathX.Epsilon : MathX.Epsilon) : depth;
        var tan = TanHalfFov;
        var x = local.X / (divisor * tan * Aspect);
        var y = local.Y / (divisor * tan);
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, depth);
    }

    /// <summary>Where a world point appears in screen pixels from the bottom left; z as in <see cref="WorldToViewportPoint"/>.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var runtime = SceneObject.Runtime;
        return new Vector3(v.X * runtime.ScreenWidth, v.Y * runtime.ScreenHeight, v.Z);
    }

    /// <summary>The world point at a viewport position (0..1 from the bottom left) and a depth z along the view.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewDirection(viewport.X, viewport.Y) * viewport.Z;
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The world point at a screen position in pixels from the bottom left and a depth z along the view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var runtime = SceneObject.Runtime;
        return ViewportToWorldPoint(new Vector3(screen.X / Math.Max(1, runtime.ScreenWidth), screen.Y / Math.Max(1, runtime.ScreenHeight), screen.Z));
    }

    /// <summary>The ray from the near plane through a viewport position (0..1 from the bottom left).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var local = ViewDirection(viewport.X, viewport.Y);
        var world = Vector3.Transform(local, Transform.Rotation);
        return new Ray(Transform.Position + world * NearClip, world);
    }

    /// <summary>The ray from the near plane through a screen position in pixels from the bottom left.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var runtime = SceneObject.Runtime;
        return ViewportPointToRay(new Vector2(screen.X / Math.Max(1, runtime.ScreenWidth), screen.Y / Math.Max(1, runtime.ScreenHeight)));
    }

    /// <summary>The direction through a viewport position in the camera's frame, scaled so that its z is 1.</summary>
    private Vector3 ViewDirection(float vx, float vy)
    {
        var tan = TanHalfFov;
        return new Vector3((vx * 2f - 1f) * tan * Aspect, (vy * 2f - 1f) * tan, 1f);
    }
}
