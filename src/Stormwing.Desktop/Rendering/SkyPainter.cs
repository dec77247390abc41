using System.Numerics;
using Raylib_cs;
using Stormwing.Engine.Rendering;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// The backdrop: the zenith colour fading down to the horizon colour at the true horizon of the camera on screen,
/// with the haze colour below it, so the sky tilts with the aircraft's pitch and meets the fogged ground.
/// </summary>
internal static class SkyPainter
{
    public static void Draw(Camera? camera, Sky? sky, int width, int height)
    {
        var zenith = Rgba.From(sky?.ZenithColor ?? Sky.DefaultZenith);
        var horizon = Rgba.From(sky?.HorizonColor ?? Sky.DefaultHorizon);
        var haze = Rgba.From(sky?.FogColor ?? Sky.DefaultHorizon);
        var horizonY = camera is null ? height * 0.6f : HorizonY(camera, height);
        var gradientTop = horizonY - height * 0.9f;
        Raylib.ClearBackground(haze);
        if (gradientTop > 0f) Raylib.DrawRectangle(0, 0, width, (int)MathF.Ceiling(gradientTop), zenith);
        Raylib.DrawRectangleGradientV(0, (int)gradientTop, width, (int)(horizonY - gradientTop) + 1, zenith, horizon);
    }

    /// <summary>Pixels from the top of the screen to where the camera sees the horizon (off screen when looking far up or down).</summary>
    private static float HorizonY(Camera camera, int height)
    {
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-6f) return forward.Y > 0f ? height * 3f : -height * 2f;
        var far = camera.Transform.Position + Vector3.Normalize(flat) * MathF.Max(camera.FarClip, 1f);
        var screen = camera.WorldToScreenPoint(far);
        return Math.Clamp(height - screen.Y, -height * 2f, height * 3f);
    }
}
