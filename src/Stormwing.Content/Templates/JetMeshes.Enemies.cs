/*
 * Assembles three enemy airframes by passing one ShapeBuilder through a chain of part methods and
 * turning the result into a new mesh on each call. The models differ in which parts they call and
 * with which flags, and the wing shapes and canards used only here are defined below. Part methods
 * that move the builder's Placement set it back to identity, because later parts draw straight in
 * jet coordinates. The paint needs at least two pattern colours, since each model reads Pattern[1]
 * directly or through GunFairing.
 */
using System.Numerics;
using Stormwing.Engine.Rendering;

namespace Stormwing.Content.Templates;

public static partial class JetMeshes
{
    /// <summary>The interceptor: a tailless delta with canards and one tall fin, in <paramref name="paint"/>.</summary>
    public static Mesh Interceptor(JetPaint paint)
    {
        var b = new ShapeBuilder();
        Fuselage(b, paint, stripes: true);
        Canopy(b);
        Intakes(b, paint);
        DeltaWings(b, paint);
        Canards(b, paint);
        // With both flags off, Tail adds just the single centre fin; the delta reaches back to z
        // -4.3, into the space the stabilisers would fill.
        Tail(b, paint, twinFins: false, stabilisers: false);
        Nozzle(b, paint);
        GunFairing(b, paint);
        return b.ToMesh("Interceptor");
    }

    /// <summary>The fighter: swept wings, twin canted fins, a gun and missile rails, in <paramref name="paint"/>.</summary>
    public static Mesh Fighter(JetPaint paint)
    {
        var b = new ShapeBuilder();
        Fuselage(b, paint, stripes: false);
        Canopy(b);
        Intakes(b, paint);
        Wings(b, paint, stripes: true);
        Tail(b, paint, twinFins: true);
        Nozzle(b, paint);
        GunFairing(b, paint);
        WingRails(b, paint);
        return b.ToMesh("Fighter");
    }

    /// <summary>The heavy striker: the fighter's layout with long straight wings, canards and a dorsal spine.</summary>
    public static Mesh Striker(JetPaint paint)
    {
        var b = new ShapeBuilder();
        Fuselage(b, paint, stripes: true);
        Canopy(b);
        Intakes(b, paint);
        LongWings(b, paint);
        Canards(b, paint);
        Tail(b, paint, twinFins: true);
        Nozzle(b, paint);
        WingRails(b, paint);
        // The spine spans y 0.63 to 0.93, so its base is sunk in the hull, and it ends at z 0.1,
        // just behind the canopy's start at 0.3.
        b.Box(new Vector3(0f, 0.78f, -1.6f), new Vector3(0.5f, 0.3f, 3.4f), paint.Pattern[1], paint.Pattern[0]);
        return b.ToMesh("Striker");
    }

    private static void DeltaWings(ShapeBuilder b, JetPaint paint)
    {
        // One broad triangle per side, from just behind the intakes to the nozzle.
        Vector2[] delta = [new(0.6f, 1.8f), new(4.1f, -3.6f), new(4.1f, -4.1f), new(0.6f, -4.3f)];
        foreach (var placement in new[] { Matrix4x4.Identity, Mirror })
        {
            b.Placement = Matrix4x4.CreateTranslation(0f, -0.15f, 0f) * placement;
            b.Slab(delta, 0.16f, paint.Panel(7, 3), paint.Belly, paint.Metal);
            // The tip overlaps the wing from x 3.7 to 4.1, so it is made thicker, 0.18 against
            // 0.16, to show over the wing's paint.
            Vector2[] tip = [new(3.7f, -3.1f), new(4.15f, -3.6f), new(4.15f, -4.15f), new(3.7f, -4.15f)];
            b.Slab(tip, 0.18f, paint.Accent, paint.Accent, paint.Accent);
        }
        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>
    /// Builds each side from panels that share their edges, at x 3.2 and 5.6: a corner moved in one
    /// outline must move in its neighbour too, or a gap opens. The half span is 5.9, against 4.3
    /// for Wings.
    /// </summary>
    private static void LongWings(ShapeBuilder b, JetPaint paint)
    {
        Vector2[] inner = [new(0.6f, 1.0f), new(3.2f, -0.6f), new(3.2f, -2.6f), new(0.6f, -3.2f)];
        Vector2[] outer = [new(3.2f, -0.6f), new(5.6f, -1.3f), new(5.6f, -2.3f), new(3.2f, -2.6f)];
        foreach (var placement in new[] { Matrix4x4.Identity, Mirror })
        {
            b.Placement = Matrix4x4.CreateTranslation(0f, -0.05f, 0f) * placement;
            b.Slab(inner, 0.2f, paint.Panel(4, 1), paint.Belly, paint.Metal);
            b.Slab(outer, 0.12f, paint.Panel(8, 5), paint.Belly, paint.Metal);
            Vector2[] tip = [new(5.6f, -1.3f), new(5.9f, -1.45f), new(5.9f, -2.3f), new(5.6f, -2.3f)];
            b.Slab(tip, 0.12f, paint.Accent, paint.Accent, paint.Accent);
        }
        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>
    /// Small foreplanes that end at z 2.15, ahead of both wing roots they are paired with (1.8 and
    /// 1.0), and sit higher, at y 0.15.
    /// </summary>
    private static void Canards(ShapeBuilder b, JetPaint paint)
    {
        Vector2[] canard = [new(0.7f, 3.4f), new(1.9f, 2.5f), new(1.9f, 2.15f), new(0.7f, 2.2f)];
        foreach (var placement in new[] { Matrix4x4.Identity, Mirror })
        {
            b.Placement = Matrix4x4.CreateTranslation(0f, 0.15f, 0f) * placement;
            b.Slab(canard, 0.08f, paint.Panel(2, 9), paint.Belly, paint.Metal);
        }
        b.Placement = Matrix4x4.Identity;
    }
}
