/*
 * Builds three fixed mission sites from literal coordinates, with no randomness, so each call
 * gives the same layout in a new OnFootSite. A public method creates the site, lays ground and
 * strips, adds blocks, houses and, in two of the three, a ring of plants, then returns it. Houses
 * and plants are placed by a point at y = 0, while upright blocks are placed by a centre at half
 * their height. The private helpers take a ground point and do that lifting themselves.
 */
using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Templates;

/// <summary>
/// The three places of the on-foot missions, built in code in the flight scenes' look: a walled compound in the
/// green hills, a town street, and a desert camp. Each stands around the origin, its long axis along z.
/// </summary>
public static class OnFootSites
{
    private static readonly Color Stone = new(0.62f, 0.58f, 0.5f);
    private static readonly Color Sandbag = new(0.66f, 0.58f, 0.4f);
    private static readonly Color Leaves = new(0.3f, 0.5f, 0.24f);

    /// <summary>A yard 80 × 80 inside a 3-unit wall with its gate at the south (z = -40), barracks and cover inside.</summary>
    public static OnFootSite Compound()
    {
        var site = new OnFootSite("Compound", Color.FromHex("#3E78C0"), Color.FromHex("#CFE0EC"), new Color(1f, 0.96f, 0.86f),
            new Color(0.42f, 0.46f, 0.52f), new Vector3(50f, 35f, 0f));
        site.Ground(160f, new Color(0.4f, 0.56f, 0.3f), new Color(0.43f, 0.59f, 0.32f));
        site.Strip(new Vector3(0f, 0f, 0f), 78f, 78f, 0f, new Color(0.62f, 0.56f, 0.44f));
        // Centred on z = -80 and 80 long, the road runs from z = -120 up to the wall line at z =
        // -40; its width of 8 matches the gap between the two south walls.
        site.Strip(new Vector3(0f, 0f, -80f), 8f, 80f, 0f, new Color(0.55f, 0.5f, 0.4f));
        var top = Stone * new Color(1.1f, 1.1f, 1.1f);
        // The length of 81 rather than 80 carries this wall to x = ±40.5, the outer faces of the
        // side walls, which closes both north corners.
        site.Block("WallNorth", new Vector3(0f, 1.5f, 40f), new Vector3(81f, 3f, 1f), Stone, top);
        site.Block("WallEast", new Vector3(40f, 1.5f, 0f), new Vector3(1f, 3f, 80f), Stone, top);
        site.Block("WallWest", new Vector3(-40f, 1.5f, 0f), new Vector3(1f, 3f, 80f), Stone, top);
        // Centre -22 and width 36 span x = -40 to -4; the eastern piece mirrors it, so the gate
        // gap is 8 wide. Move one piece and the road and posts must follow.
        site.Block("WallSouthWest", new Vector3(-22f, 1.5f, -40f), new Vector3(36f, 3f, 1f), Stone, top);
        site.Block("WallSouthEast", new Vector3(22f, 1.5f, -40f), new Vector3(36f, 3f, 1f), Stone, top);
        // Each post covers 3.7 to 5.3 units from the centre line, hiding the wall's end and
        // narrowing the way through to 7.4.
        site.Block("GatePostWest", new Vector3(-4.5f, 2.2f, -40f), new Vector3(1.6f, 4.4f, 1.6f), top);
        site.Block("GatePostEast", new Vector3(4.5f, 2.2f, -40f), new Vector3(1.6f, 4.4f, 1.6f), top);

        var wall = new Color(0.78f, 0.74f, 0.64f);
        var roof = new Color(0.45f, 0.3f, 0.22f);
        site.House("Barracks1", new Vector3(-24f, 0f, 20f), new Vector3(12f, 4f, 18f), wall, roof, false);
        site.House("Barracks2", new Vector3(24f, 0f, 20f), new Vector3(12f, 4f, 18f), wall, roof, false);
        site.House("Office", new Vector3(0f, 0f, 28f), new Vector3(14f, 5f, 8f), wall, new Color(0.35f, 0.37f, 0.4f), true);
        site.Block("Tower", new Vector3(34f, 4f, -34f), new Vector3(3f, 8f, 3f), new Color(0.42f, 0.34f, 0.24f));
        Cover(site, new Vector3(-12f, 0f, -8f), 0f);
        Cover(site, new Vector3(12f, 0f, -2f), 90f);
        Cover(site, new Vector3(-4f, 0f, 10f), 0f);
        site.Block("Crates1", new Vector3(16f, 0.6f, -20f), new Vector3(2.2f, 1.2f, 1.4f), new Color(0.42f, 0.34f, 0.2f));
        site.Block("Crates2", new Vector3(-20f, 0.6f, -24f), new Vector3(1.4f, 1.2f, 2.4f), new Color(0.42f, 0.34f, 0.2f));
        for (var i = 0; i < 12; i++)
        {
            // Round the wall, leaving the road to the gate (to the south, at three quarters of the turn) clear.
            var a = 5.2f + i * 0.43f;
            // Angles are in radians and run from 5.2 to 9.93, leaving about 1.55 radians empty
            // around the gate's direction, 3π/2 (4.71, or 11.0 a turn later). The circle is
            // centred on z = 10, and its radius of 70 exceeds the 64 units to the farthest wall
            // corners, so the trees stay outside.
            site.Plant(new Vector3(MathF.Cos(a) * 70f, 0f, MathF.Sin(a) * 70f + 10f), 0.8f + 0.05f * (i % 4), SceneryKind.Broadleaf, Leaves);
        }
        return site;
    }

    /// <summary>A street 12 wide along z from -110 to 110, lined with houses, parked cars and crossings.</summary>
    public static OnFootSite Street()
    {
        var site = new OnFootSite("Street", Color.FromHex("#4A7FC2"), Color.FromHex("#D7E2EA"), new Color(1f, 0.93f, 0.82f),
            new Color(0.44f, 0.46f, 0.5f), new Vector3(40f, -60f, 0f));
        site.Ground(150f, new Color(0.5f, 0.5f, 0.47f), new Color(0.52f, 0.52f, 0.49f));
        site.Strip(Vector3.Zero, 12f, 230f, 0f, new Color(0.24f, 0.25f, 0.27f));
        // Dashes 4 long every 10 units leave gaps of 6. The lift of 0.005 keeps them out of the
        // road's own plane, where the two surfaces would compete for the same pixels.
        for (var z = -105f; z <= 105f; z += 10f) site.Strip(new Vector3(0f, 0.005f, z), 0.3f, 4f, 0f, new Color(0.9f, 0.88f, 0.7f));
        // Spans x = -10 to -6, meeting the road's edge; the house fronts begin at x = ±11.
        site.Strip(new Vector3(-8f, 0f, 0f), 4f, 230f, 0f, new Color(0.66f, 0.64f, 0.6f));
        site.Strip(new Vector3(8f, 0f, 0f), 4f, 230f, 0f, new Color(0.66f, 0.64f, 0.6f));
        Color[] walls = [new(0.82f, 0.72f, 0.58f), new(0.72f, 0.78f, 0.8f), new(0.86f, 0.82f, 0.74f), new(0.7f, 0.6f, 0.52f)];
        Color[] roofs = [new(0.52f, 0.26f, 0.2f), new(0.3f, 0.32f, 0.36f)];
        // Counts plots, not houses: it drives the name, height, colours and gaps alike.
        var n = 0;
        // Gives 13 rows, z = -100 to 92. Houses 12 deep on a pitch of 16 leave 4 units between
        // neighbours.
        for (var z = -100f; z <= 100f; z += 16f)
        {
            // Left comes first and each row uses two numbers, so n is even on the left and odd on
            // the right. The tests on n % 2 below therefore choose by side. The gaps fall at n = 7
            // and 17 on the right, 8 and 18 on the left.
            foreach (var side in new[] { -1f, 1f })
            {
                // A gap every few houses opens an alley to hide in.
                if ((n + (side > 0 ? 1 : 0)) % 5 == 3)
                {
                    // An empty plot still uses up its number; without this step the even and odd
                    // numbers would swap sides from here on.
                    n++;
                    continue;
                }
                // Heights cycle through 5, 7 and 9.
                var height = 5f + 2f * (n % 3);
                // The footprint is square, so the quarter turns leave the spacing and the distance
                // to the pavement unchanged.
                site.House("House" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(side * 17f, 0f, z),
                    new Vector3(12f, height, 12f), walls[n % walls.Length], roofs[n % roofs.Length], n % 2 == 0, side > 0 ? 270f : 90f);
                n++;
            }
        }
        // Cars stand about 4 units off the centre line, within the road's half-width of 6, leaving
        // the middle open.
        ParkedCar(site, new Vector3(-4f, 0f, -50f), new Color(0.6f, 0.16f, 0.14f));
        ParkedCar(site, new Vector3(4.2f, 0f, -18f), new Color(0.2f, 0.3f, 0.5f));
        ParkedCar(site, new Vector3(-4.2f, 0f, 16f), new Color(0.75f, 0.75f, 0.72f));
        ParkedCar(site, new Vector3(4f, 0f, 62f), new Color(0.3f, 0.42f, 0.24f));
        Cover(site, new Vector3(0f, 0f, 34f), 0f);
        Cover(site, new Vector3(-3f, 0f, -30f), 0f);
        return site;
    }

    /// <summary>A desert camp: tents and sandbag lines around z = 20 to 60, a ridge to the south at z = -60.</summary>
    public static OnFootSite DesertCamp()
    {
        var site = new OnFootSite("DesertCamp", Color.FromHex("#4F86C6"), Color.FromHex("#EAD9B8"), new Color(1f, 0.9f, 0.74f),
            new Color(0.5f, 0.46f, 0.42f), new Vector3(55f, 120f, 0f));
        site.Ground(170f, new Color(0.8f, 0.66f, 0.44f), new Color(0.83f, 0.69f, 0.47f));
        site.Strip(new Vector3(0f, 0f, 10f), 6f, 140f, 0f, new Color(0.72f, 0.6f, 0.42f));
        var canvas = new Color(0.66f, 0.6f, 0.44f);
        var canvasRoof = new Color(0.56f, 0.5f, 0.36f);
        site.House("Tent1", new Vector3(-16f, 0f, 30f), new Vector3(6f, 2.4f, 8f), canvas, canvasRoof, false);
        site.House("Tent2", new Vector3(16f, 0f, 36f), new Vector3(6f, 2.4f, 8f), canvas, canvasRoof, false, 180f);
        site.House("Tent3", new Vector3(-14f, 0f, 52f), new Vector3(6f, 2.4f, 8f), canvas, canvasRoof, false);
        site.House("Command", new Vector3(14f, 0f, 58f), new Vector3(10f, 3.5f, 8f), new Color(0.74f, 0.66f, 0.5f), new Color(0.5f, 0.44f, 0.34f), true, 180f);
        Cover(site, new Vector3(-6f, 0f, 20f), 0f);
        Cover(site, new Vector3(8f, 0f, 46f), 90f);
        Cover(site, new Vector3(-4f, 0f, 62f), 0f);
        site.Block("Watchtower", new Vector3(-28f, 3.5f, 12f), new Vector3(3f, 7f, 3f), new Color(0.45f, 0.36f, 0.24f));
        site.Block("Ridge", new Vector3(0f, 2.5f, -62f), new Vector3(30f, 5f, 14f), new Color(0.72f, 0.58f, 0.38f), new Color(0.78f, 0.64f, 0.42f));
        // Covers z = -55 to -49 and so touches the ridge's north face. At 2.5 high it splits the
        // climb to the ridge's top at 5 into two equal rises.
        site.Block("RidgeStep", new Vector3(0f, 1.25f, -52f), new Vector3(12f, 2.5f, 6f), new Color(0.72f, 0.58f, 0.38f), new Color(0.78f, 0.64f, 0.42f));
        for (var i = 0; i < 14; i++)
        {
            // Fourteen steps of 0.45 make 6.3 radians, just over a full turn, so the ring closes
            // with nearly even spacing.
            var a = i * 0.45f + 0.2f;
            // The ring is an ellipse centred on z = 10, reaching z = -70 at its southern end. The
            // cactus at i = 10 stands there, about one unit behind the ridge, so check it before
            // moving the ridge south.
            site.Plant(new Vector3(MathF.Cos(a) * 90f, 0f, MathF.Sin(a) * 80f + 10f), 0.7f + 0.06f * (i % 3), SceneryKind.Cactus, new Color(0.36f, 0.5f, 0.26f));
        }
        return site;
    }

    /// <summary>A bent line of sandbags, waist high, to crouch behind.</summary>
    private static void Cover(OnFootSite site, Vector3 at, float heading)
    {
        // One straight block, 5 long and 1.1 high; the lift of 0.55 rests it on the ground point
        // passed in. A heading of 90 lays its length along z.
        site.Block("Sandbags", at + new Vector3(0f, 0.55f, 0f), new Vector3(5f, 1.1f, 0.9f), Sandbag, Sandbag * new Color(1.08f, 1.08f, 1.08f), heading);
    }

    /// <summary>
    /// Takes a ground point and makes the car from two pieces, a block for the body and a drawn
    /// cabin, which share the position and paint and must move together.
    /// </summary>
    private static void ParkedCar(OnFootSite site, Vector3 at, Color paint)
    {
        // The body is 1 high around y = 0.7, so it spans 0.2 to 1.2 and leaves a gap beneath it.
        site.Block("Car", at + new Vector3(0f, 0.7f, 0f), new Vector3(2f, 1f, 4.4f), paint);
        site.Shape(at, 0f, b => CarShapes.Cabin(b, paint));
    }
}
