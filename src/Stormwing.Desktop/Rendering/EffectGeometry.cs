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

    private static readonly Vector2[] Rim = MakeRim();

    private static Vector2[] MakeRim()
    {
        var rim = new Vector2[Sides];
        for (var i = 0; i < Sides; i++)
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
            batch.Reserve(Sides + 1, Sides * 3, material);
            var half = system.SizeOf(p) * 0.5f;
            var outer = Rgba.Pack(colour.WithAlpha(0f));
            var r = right * half;
            var u = up * half;
            var centre = GlSpace.Point(p.Position);
            var middle = batch.Add(centre, Vector3.UnitY, Rgba.Pack(colour));
            for (var s = 0; s < Sides; s++) batch.Add(centre + r * Rim[s].X + u * Rim[s].Y, Vector3.UnitY, outer);
            for (var s = 0; s < Sides; s++) batch.Triangle(middle, middle + 1 + s, middle + 1 + (s + 1) % Sides);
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
        var previous = -1;
        Vector3 lastLeft = default, lastRight = default;
        uint lastColour = 0;
        for (var k = 0; k < total; k++)
        {
            batch.Reserve(4, 6, material);
            if (previous >= 0 && batch.IsEmpty)
            {
                // The batch was drawn to make room: the ribbon goes on from a copy of its last pair of vertices.
                previous = batch.Add(lastLeft, Vector3.UnitY, lastColour);
                batch.Add(lastRight, Vector3.UnitY, lastColour);
            }
            var p = GlSpace.Point(PointAt(trail, k, n, head));
            var before = GlSpace.Point(PointAt(trail, Math.Max(k - 1, 0), n, head));
            var after = GlSpace.Point(PointAt(trail, Math.Min(k + 1, total - 1), n, head));
            var life = k < n ? trail.LifeFraction(trail[k].Time) : 0f;
            var side = Vector3.Cross(after - before, glEye - p);
            side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) * (trail.WidthAt(life) * 0.5f) : Vector3.Zero;
            lastColour = Rgba.Pack(trail.ColorAt(life));
            lastLeft = p - side;
            lastRight = p + side;
            var left = batch.Add(lastLeft, Vector3.UnitY, lastColour);
            batch.Add(lastRight, Vector3.UnitY, lastColour);
            if (previous >= 0)
            {
                batch.Triangle(previous, previous + 1, left + 1);
                batch.Triangle(previous, left + 1, left);
            }
            previous = left;
        }
    }

    private static Vector3 PointAt(Trail trail, int k, int n, Vector3 head) => k < n ? trail[k].Position : head;
}
