/*
 * Paints the pictures of the flight display: crosshairs, lock-on brackets, radar, compass, horizon
 * and target markers. Each method draws on a fresh Canvas2D and returns a texture under its name;
 * the Painters table of this class leads Install to them when that name is missing from the
 * library. Coordinates are canvas pixels with y growing downwards, and later shapes cover earlier
 * ones, so dark backings come before coloured shapes. Methods that take a name and a colour serve
 * several table entries with one drawing.
 */
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Art;

public static partial class GameTextures
{
    private static Texture PaintCrosshair()
    {
        var c = new Canvas2D(64, 64);
        c.Ring(32, 32, 14, 2.5f, Paper);
        // The four ticks stop short of the ring: the top one ends at y = 14, while the ring of
        // radius 14 begins near y = 18.
        foreach (var (x0, y0, x1, y1) in new[] { (32f, 4f, 32f, 14f), (32f, 50f, 32f, 60f), (4f, 32f, 14f, 32f), (50f, 32f, 60f, 32f) })
        {
            c.Line(x0, y0, x1, y1, 3f, Paper);
        }
        c.FillCircle(32, 32, 2.2f, Paper);
        return c.ToTexture(Crosshair);
    }

    private static Texture PaintCockpitCrosshair()
    {
        var c = new Canvas2D(96, 96);
        c.Ring(48, 48, 30, 2f, Hud);
        // These three ticks cross the ring, which spans 18 to 78. There is none at the top, so the
        // view above the dot stays open.
        c.Line(10, 48, 30, 48, 2.5f, Hud);
        c.Line(66, 48, 86, 48, 2.5f, Hud);
        c.Line(48, 66, 48, 80, 2.5f, Hud);
        c.FillCircle(48, 48, 2.5f, Hud);
        return c.ToTexture(CrosshairCockpit);
    }

    private static Texture PaintLockOn(string name, Color color)
    {
        var c = new Canvas2D(64, 64);
        const float a = 6f, b = 58f, l = 16f;
        // Each entry is a corner and the directions that lead inwards from it. The top right one,
        // (58, 6, -1, 1), draws from x = 58 to 42 along the top and from y = 6 to 22 down the
        // side.
        foreach (var (x, y, dx, dy) in new[] { (a, a, 1f, 1f), (b, a, -1f, 1f), (a, b, 1f, -1f), (b, b, -1f, -1f) })
        {
            c.Line(x, y, x + dx * l, y, 3.5f, color);
            c.Line(x, y, x, y + dy * l, 3.5f, color);
        }
        c.Ring(32, 32, 5f, 2f, color);
        return c.ToTexture(name);
    }

    private static Texture PaintRadar()
    {
        var c = new Canvas2D(256, 256);
        // See-through enough that the blips under it (the background is drawn over them) stay bright.
        c.FillCircle(128, 128, 124, Color.FromHex("#06200F66"));
        c.Ring(128, 128, 123, 3f, Hud.WithAlpha(0.9f));
        // The inner rings lie at two thirds and one third of the outer radius: 82 and 41 of 123.
        c.Ring(128, 128, 82, 1.5f, Hud.WithAlpha(0.45f));
        c.Ring(128, 128, 41, 1.5f, Hud.WithAlpha(0.45f));
        c.Line(128, 8, 128, 248, 1.2f, Hud.WithAlpha(0.35f));
        c.Line(8, 128, 248, 128, 1.2f, Hud.WithAlpha(0.35f));
        c.FillPolygon([128, 116, 121, 136, 128, 132, 135, 136], Paper);
        return c.ToTexture(RadarBackground);
    }

    private static Texture PaintBlip(string name, Color color)
    {
        // Painted large: the radar draws blips at the texture's size divided by its scale.
        var c = new Canvas2D(56, 56);
        c.FillCircle(28, 28, 27f, Ink.WithAlpha(0.7f));
        c.FillCircle(28, 28, 20f, color);
        return c.ToTexture(name);
    }

    private static Texture PaintCompass()
    {
        var c = new Canvas2D(128, 128);
        c.Ring(64, 64, 58, 2f, Paper.WithAlpha(0.7f));
        c.FillPolygon([64, 10, 57, 30, 71, 30], Hostile);
        c.FillPolygon([64, 118, 58, 102, 70, 102], Paper.WithAlpha(0.8f));
        c.FillPolygon([10, 64, 26, 58, 26, 70], Paper.WithAlpha(0.8f));
        c.FillPolygon([118, 64, 102, 58, 102, 70], Paper.WithAlpha(0.8f));
        return c.ToTexture(Compass);
    }

    private static Texture PaintHorizonLine()
    {
        var c = new Canvas2D(512, 32);
        c.Line(8, 16, 200, 16, 3f, Paper);
        c.Line(312, 16, 504, 16, 3f, Paper);
        c.Line(200, 16, 200, 26, 3f, Paper);
        c.Line(312, 16, 312, 26, 3f, Paper);
        return c.ToTexture(HorizonLine);
    }

    private static Texture PaintLadder()
    {
        var c = new Canvas2D(128, 80);
        c.Line(16, 4, 112, 4, 2.5f, Paper);
        c.Line(40, 44, 88, 44, 2f, Paper.WithAlpha(0.8f));
        var t = c.ToTexture(HorizonLadder);
        // Tiling works because the rungs stay evenly spaced across the seam: they lie at 4 and 44
        // on a canvas 80 high, so the next copy's first rung falls at 84, again 40 further down.
        t.Repeat = true;
        return t;
    }

    private static Texture PaintOffScreenMarker()
    {
        var c = new Canvas2D(48, 48);
        // Points left: the marker turns it toward the enemy from there.
        c.FillPolygon([4, 24, 40, 6, 32, 24, 40, 42], Ink.WithAlpha(0.55f));
        c.FillPolygon([8, 24, 38, 10, 31, 24, 38, 38], Hostile);
        return c.ToTexture(OffScreenMarker);
    }

    private static Texture PaintOnScreenMarker(string name, Color color)
    {
        // A small hollow diamond over the contact, open in the middle so the aircraft itself stays visible.
        var c = new Canvas2D(48, 48);
        float[] diamond = [24, 6, 42, 24, 24, 42, 6, 24];
        // All dark edges are drawn before the coloured ones. In a single loop the dark backing of
        // one edge would cover the coloured end of the edge before it at their shared corner.
        for (var i = 0; i < 4; i++)
        {
            var j = (i + 1) % 4;
            c.Line(diamond[2 * i], diamond[2 * i + 1], diamond[2 * j], diamond[2 * j + 1], 5f, Ink.WithAlpha(0.45f));
        }
        for (var i = 0; i < 4; i++)
        {
            // The remainder closes the outline: the last corner, i = 3, joins back to corner 0.
            var j = (i + 1) % 4;
            c.Line(diamond[2 * i], diamond[2 * i + 1], diamond[2 * j], diamond[2 * j + 1], 2.5f, color);
        }
        return c.ToTexture(name);
    }

    private static Texture PaintWayPoint()
    {
        var c = new Canvas2D(64, 64);
        c.FillPolygon([32, 6, 54, 28, 32, 58, 10, 28], Ink.WithAlpha(0.55f));
        c.FillPolygon([32, 10, 50, 28, 32, 52, 14, 28], Amber);
        c.FillCircle(32, 28, 7f, Ink);
        return c.ToTexture(WayPoint);
    }

    private static Texture PaintNavMark()
    {
        // A thin ring: "in range ahead", lighter than the launcher's lock-on brackets that may sit round it.
        var c = new Canvas2D(56, 56);
        c.Ring(28, 28, 22, 3.5f, Ink.WithAlpha(0.4f));
        c.Ring(28, 28, 22, 2f, Paper);
        return c.ToTexture(NavMark);
    }
}
