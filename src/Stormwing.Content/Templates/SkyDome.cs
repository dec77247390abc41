using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>The sky: an unlit dome seen from inside, shading from the horizon colour to the zenith colour.</summary>
public static class SkyDome
{
    public const float Radius = 4600f;

    public static void Build(SceneObject root, EnvironmentStyle style)
    {
        var b = new ShapeBuilder();
        const int around = 32;
        float[] elevations = [-12f, 0f, 6f, 15f, 30f, 50f, 70f, 90f];
        for (var r = 0; r + 1 < elevations.Length; r++)
        {
            var low = Shade(style, elevations[r]);
            var high = Shade(style, elevations[r + 1]);
            for (var i = 0; i < around; i++)
            {
                var a0 = i * 2f * MathF.PI / around;
                var a1 = (i + 1) * 2f * MathF.PI / around;
                var p00 = Point(a0, elevations[r]);
                var p10 = Point(a1, elevations[r]);
                var p01 = Point(a0, elevations[r + 1]);
                var p11 = Point(a1, elevations[r + 1]);
                // Wound to face the inside, where the camera is.
                b.Triangle(p00, p10, p11, low, low, high);
                b.Triangle(p00, p11, p01, low, high, high);
            }
        }
        Environments.Part(root, "Sky", b.ToMesh("Sky"), unlit: true);
    }

    private static Color Shade(EnvironmentStyle style, float elevation) =>
        Color.Lerp(style.SkyLow, style.SkyTop, MathF.Pow(Math.Clamp(elevation / 90f, 0f, 1f), 0.6f));

    private static Vector3 Point(float azimuth, float elevation)
    {
        // The zenith is one exact point, so the top row closes without sliver faces.
        if (elevation >= 90f) return new Vector3(0f, Radius, 0f);
        var e = elevation * MathF.PI / 180f;
        return new Vector3(MathF.Cos(azimuth) * MathF.Cos(e), MathF.Sin(e), MathF.Sin(azimuth) * MathF.Cos(e)) * Radius;
    }
}
