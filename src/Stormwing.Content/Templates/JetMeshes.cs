using System.Numerics;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

/// <summary>
/// The low-poly jet models, about 11 units from nozzle to nose along +z. Both variants share the fuselage; the
/// missile jet carries a single fin and wing rails, the cannon jet twin canted fins and a gun fairing.
/// </summary>
public static partial class JetMeshes
{
    private const int Sides = 10;

    /// <summary>Fuselage sections (z, half width, half height), nozzle to nose tip.</summary>
    private static readonly Vector3[] Sections =
    [
        new(-4.6f, 0.45f, 0.45f), new(-4.0f, 0.62f, 0.6f), new(-2.5f, 0.78f, 0.7f), new(0f, 0.82f, 0.76f),
        new(2.0f, 0.7f, 0.68f), new(3.5f, 0.5f, 0.5f), new(4.6f, 0.26f, 0.26f), new(5.8f, 0f, 0f),
    ];

    /// <summary>The airframe of variant M (missiles).</summary>
    public static Mesh MissileJet() => Airframe(JetPaint.GreyBlue, twinFins: false, "MissileJet");

    /// <summary>The airframe of variant B (cannon).</summary>
    public static Mesh BulletJet() => Airframe(JetPaint.DesertCamo, twinFins: true, "BulletJet");

    private static Mesh Airframe(JetPaint paint, bool twinFins, string name)
    {
        var b = new ShapeBuilder();
        Fuselage(b, paint, stripes: !twinFins);
        Canopy(b);
        Intakes(b, paint);
        Wings(b, paint, stripes: !twinFins);
        Tail(b, paint, twinFins);
        Nozzle(b, paint);
        if (twinFins) GunFairing(b, paint);
        else WingRails(b, paint);
        return b.ToMesh(name);
    }

    private static void Fuselage(ShapeBuilder b, JetPaint paint, bool stripes)
    {
        var rings = new List<Vector3[]>();
        foreach (var s in Sections)
        {
            rings.Add(s.Y == 0f ? [new Vector3(0f, 0f, s.X)] : ShapeBuilder.Ring(s.X, s.Y, s.Z, Sides));
        }
        b.Loft(rings, (section, around) =>
        {
            if (section >= 5) return paint.Radome;
            // Ring points 3 to 6 run along the underside.
            var belly = around is >= 4 and <= 6;
            if (stripes && section == 3 && !belly) return paint.Accent;
            return belly ? paint.Belly : paint.Panel(section, around);
        });
    }

    private static void Canopy(ShapeBuilder b)
    {
        var glass = new Color(0.12f, 0.2f, 0.3f);
        var frame = new Color(0.08f, 0.1f, 0.12f);
        var rings = new List<Vector3[]>
        {
            new[] { new Vector3(0f, 0.62f, 0.3f) },
            ShapeBuilder.Ring(1.0f, 0.3f, 0.3f, 8, 0.62f),
            ShapeBuilder.Ring(2.0f, 0.36f, 0.4f, 8, 0.66f),
            ShapeBuilder.Ring(3.0f, 0.28f, 0.28f, 8, 0.6f),
            new[] { new Vector3(0f, 0.52f, 3.7f) },
        };
        b.Loft(rings, (section, _) => section == 2 ? frame : glass);
    }

    private static void Intakes(ShapeBuilder b, JetPaint paint)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * 0.85f, -0.15f, 0.4f), new Vector3(0.42f, 0.62f, 2.4f), paint.Pattern[0], paint.Pattern[^1]);
            b.Box(new Vector3(side * 0.85f, -0.15f, 1.62f), new Vector3(0.34f, 0.5f, 0.05f), new Color(0.05f, 0.05f, 0.06f));
        }
    }
}
