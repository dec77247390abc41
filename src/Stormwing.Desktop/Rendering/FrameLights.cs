using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Rendering;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// The scene's lights gathered for one frame, in GL space: one sun, the summed ambient and, for each camera, the
/// nearest point lights that can show.
/// </summary>
internal sealed class FrameLights
{
    private static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(-0.4f, -0.8f, -0.45f));

    private readonly List<Light> found = new(256);
    private readonly List<Light> points = new(256);
    private readonly List<(float Distance, Light Light)> near = new(256);

    public Vector3 SunDirection { get; private set; }
    public Vector3 SunColor { get; private set; }
    public Vector3 Ambient { get; private set; }

    public void Gather(Runtime runtime)
    {
        found.Clear();
        points.Clear();
        runtime.World.FindAll(found);
        var haveSun = false;
        var any = false;
        var ambient = Vector3.Zero;
        foreach (var light in found)
        {
            if (!light.IsActiveAndEnabled) continue;
            any = true;
            var colour = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            switch (light.Kind)
            {
                case LightKind.Directional when !haveSun:
                    haveSun = true;
                    SunDirection = Vector3.Normalize(GlSpace.Point(light.Transform.Forward));
                    SunColor = colour;
                    break;
                case LightKind.Ambient:
                    ambient += colour;
                    break;
                // A dark point light (a muzzle flash between shots) adds nothing, so it costs the shader nothing.
                case LightKind.Point when light.Intensity > 0f && light.Color.R + light.Color.G + light.Color.B > 0f:
                    points.Add(light);
                    break;
            }
        }
        if (!any)
        {
            // A scene without lights still wants to be seen: a plain sun from above and behind, and soft fill.
            SunDirection = DefaultSun;
            SunColor = new Vector3(0.8f);
            ambient = new Vector3(0.45f);
        }
        else if (!haveSun)
        {
            SunDirection = DefaultSun;
            SunColor = Vector3.Zero;
        }
        Ambient = ambient;
    }

    /// <summary>
    /// Writes the point lights (position and range, colour) that reach nearer than <paramref name="reach"/> to
    /// <paramref name="eye"/> (world space), the nearest first when there are more than the arrays hold; returns how many.
    /// </summary>
    public int CopyPoints(Vector3 eye, float reach, Vector4[] positions, Vector3[] colours)
    {
        near.Clear();
        foreach (var light in points)
        {
            var range = MathF.Max(light.Range, 1e-3f);
            var distance = Vector3.Distance(light.Transform.Position, eye);
            if (distance - range < reach) near.Add((distance, light));
        }
        var n = Math.Min(near.Count, positions.Length);
        for (var i = 0; i < n; i++)
        {
            // Selection of the nearest few: there are rarely more than a handful, and a sort would want a comparer.
            var best = i;
            for (var j = i + 1; j < near.Count; j++)
            {
                if (near[j].Distance < near[best].Distance) best = j;
            }
            (near[i], near[best]) = (near[best], near[i]);
            var light = near[i].Light;
            var p = GlSpace.Point(light.Transform.Position);
            positions[i] = new Vector4(p, MathF.Max(light.Range, 1e-3f));
            colours[i] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        }
        return n;
    }
}
