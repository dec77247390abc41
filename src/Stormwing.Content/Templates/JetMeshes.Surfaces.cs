/*
 * Supplies the wings, tail, nozzle, gun and missile rails from which the jet models are put
 * together. Each method adds its shapes to the caller's ShapeBuilder in jet coordinates, with the
 * nose along +z. Flat surfaces are outlines in the x-z plane that Slab thickens and Placement then
 * moves, mirrors or stands up. Placement is shared state on the builder: methods that change it
 * restore identity before returning, and Nozzle and GunFairing rely on finding it so.
 */
using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

public static partial class JetMeshes
{
    /// <summary>
    /// Negates x to give the opposite side's copy. It is combined with translations that have no x
    /// part, so the order of the two does not matter there.
    /// </summary>
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private static void Wings(ShapeBuilder b, JetPaint paint, bool stripes)
    {
        // Outlines in the x-z plane, clockwise seen from above: root leading edge, tip, root trailing edge.
        Vector2[] inner = [new(0.6f, 1.4f), new(2.6f, -1.0f), new(2.6f, -3.0f), new(0.6f, -3.3f)];
        Vector2[] outer = [new(2.6f, -1.0f), new(3.9f, -2.22f), new(3.9f, -3.07f), new(2.6f, -3.0f)];
        Vector2[] tip = [new(3.9f, -2.22f), new(4.3f, -2.6f), new(4.3f, -3.1f), new(3.9f, -3.07f)];
        foreach (var placement in new[] { Matrix4x4.Identity, Mirror })
        {
            b.Placement = Matrix4x4.CreateTranslation(0f, -0.1f, 0f) * placement;
            b.Slab(inner, 0.16f, paint.Panel(7, 1), paint.Belly, paint.Metal);
            b.Slab(outer, 0.1f, paint.Panel(9, 4), paint.Belly, paint.Metal);
            b.Slab(tip, 0.1f, stripes ? paint.Accent : paint.Panel(2, 6), paint.Belly, paint.Metal);
        }
        b.Placement = Matrix4x4.Identity;
    }

    private static void Tail(ShapeBuilder b, JetPaint paint, bool twinFins, bool stabilisers = true)
    {
        Vector2[] stabiliser = [new(0.5f, -2.6f), new(2.3f, -3.9f), new(2.3f, -4.4f), new(0.5f, -4.6f)];
        // Without stabilisers the list is empty and the loop is skipped; the fins below set their
        // own Placement.
        foreach (var placement in stabilisers ? new[] { Matrix4x4.Identity, Mirror } : [])
        {
            b.Placement = Matrix4x4.CreateTranslation(0f, 0.05f, 0f) * placement;
            b.Slab(stabiliser, 0.1f, paint.Panel(3, 8), paint.Belly, paint.Metal);
        }
        // A fin is built lying in the x-z plane (height along x), then stood up.
        Vector2[] fin = [new(0f, -1.8f), new(2.2f, -3.6f), new(2.2f, -4.3f), new(0f, -4.6f)];
        var standUp = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        if (twinFins)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Tilts each fin about 15 degrees outward: for side 1 the angle is 75, so the 2.2
                // high tip lands near x 1.07, y 2.58. Rotation comes before translation, or the
                // root offset would be swung round as well.
                var cant = Matrix4x4.CreateRotationZ(MathF.PI / 2f - side * 0.26f);
                b.Placement = cant * Matrix4x4.CreateTranslation(side * 0.5f, 0.45f, 0f);
                b.Slab(fin, 0.1f, paint.Panel(5, side > 0 ? 2 : 3), paint.Panel(6, 1), paint.Metal);
            }
        }
        else
        {
            b.Placement = standUp * Matrix4x4.CreateTranslation(0f, 0.5f, 0f);
            b.Slab(fin, 0.12f, paint.Panel(5, 2), paint.Panel(5, 2), paint.Metal);
            // The accent cap starts at 2.1 and is 0.6 high, ending level with the fin's top at 0.5
            // + 2.2 = 2.7.
            b.Placement = standUp * Matrix4x4.CreateTranslation(0f, 2.1f, 0f);
            Vector2[] finTip = [new(0f, -3.25f), new(0.6f, -3.75f), new(0.6f, -4.3f), new(0f, -4.25f)];
            b.Slab(finTip, 0.13f, paint.Accent, paint.Accent, paint.Accent);
        }
        b.Placement = Matrix4x4.Identity;
    }

    private static void Nozzle(ShapeBuilder b, JetPaint paint)
    {
        var rings = new List<Vector3[]>
        {
            ShapeBuilder.Ring(-5.1f, 0.5f, 0.5f, Sides),
            ShapeBuilder.Ring(-4.6f, 0.45f, 0.45f, Sides),
        };
        // Alternating colours close cleanly round the ring because Sides is even; an odd count
        // would put two equal panels side by side.
        b.Loft(rings, (_, around) => around % 2 == 0 ? paint.Metal : new Color(0.2f, 0.2f, 0.21f));
        // The inside of the can, seen from behind.
        var inner = new List<Vector3[]>
        {
            ShapeBuilder.Ring(-4.6f, 0.44f, 0.44f, Sides),
            ShapeBuilder.Ring(-5.1f, 0.49f, 0.49f, Sides),
        };
        // Listing the rings front to back, the reverse of the outer shell, turns these faces
        // inward. Radii 0.01 smaller keep the two skins apart.
        b.Loft(inner, (_, _) => new Color(0.1f, 0.09f, 0.09f));
    }

    private static void GunFairing(ShapeBuilder b, JetPaint paint)
    {
        b.Box(new Vector3(0.62f, 0.15f, 3.0f), new Vector3(0.2f, 0.22f, 1.6f), paint.Pattern[1]);
        // The barrel starts at z 3.7, inside the fairing that ends at 3.8, and sticks out to 4.3.
        b.Box(new Vector3(0.62f, 0.15f, 4.0f), new Vector3(0.08f, 0.08f, 0.6f), paint.Metal);
    }

    private static void WingRails(ShapeBuilder b, JetPaint paint)
    {
        var body = new Color(0.84f, 0.87f, 0.9f);
        foreach (var side in new[] { -2.2f, 2.2f, -3.6f, 3.6f })
        {
            b.Box(new Vector3(side, -0.3f, -1.4f), new Vector3(0.08f, 0.18f, 1.4f), paint.Metal);
            var rings = new List<Vector3[]>
            {
                ShapeBuilder.Ring(-2.5f, 0.11f, 0.11f, 6),
                ShapeBuilder.Ring(0.2f, 0.11f, 0.11f, 6),
                new[] { new Vector3(0f, 0f, 0.6f) },
            };
            // Set only after the rail, whose box already includes the side offset, and cleared
            // again before the next rail is drawn.
            b.Placement = Matrix4x4.CreateTranslation(side, -0.5f, 0f);
            b.Loft(rings, (section, _) => section == 1 ? paint.Accent : body);
            b.Placement = Matrix4x4.Identity;
        }
    }
}
