using System.Numerics;
using Raylib_cs;
using Stormwing.Engine.Rendering;

namespace Stormwing.Desktop.Rendering;

/// <summary>
/// Camera-facing geometry for particles and trails. A particle is a small hexagon, opaque in the middle and clear
/// at the rim, which reads as a soft round puff without needing a texture.
/// </summary>
internal static class EffectGeometry
{
    private const int Sides = 6;
    public const int VerticesPerParticle = Sides * 3;

    private static readonly Vector2[] Rim = MakeRim();

    private static Vector2[] MakeRim()
    {
        var rim = new Vector2[Sides + 1];
        for (var i = 0; i <= Sides; i++)
        {
            var a = 2f * MathF.PI * i / Sides;
            rim[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return rim;
    }

    /// <summary>Adds every live particle of a system, facing the camera whose GL right and up axes are given.</summary>
    public static void AddParticles(VertexBatch batch, Material material, ParticleSystem system, Vector3 right, Vector3 up)
    {
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var colour = system.ColorOf(p);
            if (colour.A <= 0.003f) continue;
            batch.Reserve(VerticesPerParticle, material);
            var centre = GlSpace.Point(p.Position);
            var half = system.SizeOf(p) * 0.5f;
            var inner = Rgba.Pack(colour);
            var outer = Rgba.Pack(colour.WithAlpha(0f));
            var r = right * half;
            var u = up * half;
            for (var s = 0; s < Sides; s++)
            {
                batch.Add(centre, Vector3.UnitY, inner);
                batch.Add(centre + r * Rim[s].X + u * Rim[s].Y, Vector3.UnitY, outer);
                batch.Add(centre + r * Rim[s + 1].X + u * Rim[s + 1].Y, Vector3.UnitY, outer);
            }
        }
    }

    /// <summary>Adds a trail as a ribbon turned toward the camera, from its oldest point up to its object.</summary>
    public static void AddTrail(VertexBatch batch, Material material, Trail trail, Vector3 glEye)
    {
        var n = trail.PointCount;
        if (n == 0) return;
        var head = trail.Transform.Position;
        var withHead = trail.Emitting && Vector3.DistanceSquared(trail[n - 1].Position, head) > 1e-6f;
        var total = withHead ? n + 1 : n;
        if (total < 2) return;
        Vector3 prevLeft = default, prevRight = default;
        uint prevColour = 0;
        for (var k = 0; k < total; k++)
        {
            var p = GlSpace.Point(PointAt(trail, k, n, head));
            var before = GlSpace.Point(PointAt(trail, Math.Max(k - 1, 0), n, head));
            var after = GlSpace.Point(PointAt(trail, Math.Min(k + 1, total - 1), n, head));
            var life = k < n ? trail.LifeFraction(trail[k].Time) : 0f;
            var side = Vector3.Cross(after - before, glEye - p);
            side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) * (trail.WidthAt(life) * 0.5f) : Vector3.Zero;
            var left = p - side;
            var right = p + side;
            var colour = Rgba.Pack(trail.ColorAt(life));
            if (k > 0)
            {
                batch.Reserve(6, material);
                batch.Add(prevLeft, Vector3.UnitY, prevColour);
                batch.Add(prevRight, Vector3.UnitY, prevColour);
                batch.Add(right, Vector3.UnitY, colour);
                batch.Add(prevLeft, Vector3.UnitY, prevColour);
                batch.Add(right, Vector3.UnitY, colour);
                batch.Add(left, Vector3.UnitY, colour);
            }
            prevLeft = left;
            prevRight = right;
            prevColour = colour;
        }
    }

    private static Vector3 PointAt(Trail trail, int k, int n, Vector3 head) => k < n ? trail[k].Position : head;
}
