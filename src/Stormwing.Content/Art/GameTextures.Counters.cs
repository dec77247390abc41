using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Art;

public static partial class GameTextures
{
    // The icons beside the HUD counters and the result rows; bold shapes that still read at 30 pixels.
    private static Texture PaintKill()
    {
        var c = new Canvas2D(64, 64);
        c.Ring(32, 32, 20, 4.5f, Hostile);
        foreach (var (x0, y0, x1, y1) in new[] { (32f, 3f, 32f, 17f), (32f, 47f, 32f, 61f), (3f, 32f, 17f, 32f), (47f, 32f, 61f, 32f) })
        {
            c.Line(x0, y0, x1, y1, 4.5f, Hostile);
        }
        c.Line(24, 24, 40, 40, 4f, Paper);
        c.Line(40, 24, 24, 40, 4f, Paper);
        return c.ToTexture(Kill);
    }

    private static Texture PaintClock()
    {
        var c = new Canvas2D(64, 64);
        c.FillRoundedBox(26, 2, 12, 7, 2, Paper);
        c.FillCircle(32, 36, 26, Paper);
        c.FillCircle(32, 36, 21, Ink);
        c.Paint((x, y) =>
        {
            // A sweep of the dial from twelve o'clock to four: the time already gone.
            var angle = MathF.Atan2(x - 32, 36 - y);
            var r = MathF.Sqrt((x - 32) * (x - 32) + (y - 36) * (y - 36));
            return angle is >= 0f and <= 2.1f ? Canvas2D.Edge(r - 19f) : 0f;
        }, Accent);
        c.Line(32, 36, 32, 20, 4f, Paper);
        c.Line(32, 36, 43, 42, 4f, Paper);
        c.FillCircle(32, 36, 3.5f, Amber);
        return c.ToTexture(Clock);
    }

    private static Texture PaintEnemy()
    {
        var c = new Canvas2D(64, 64);
        // A jet seen from above, nose up: fuselage, swept wings and tailplanes.
        c.FillPolygon([32, 3, 37, 18, 38, 30, 60, 44, 60, 49, 38, 44, 37, 52, 46, 58, 46, 61, 32, 58, 18, 61, 18, 58, 27, 52, 26, 44, 4, 49, 4, 44, 26, 30, 27, 18], Hostile);
        c.FillPolygon([32, 10, 35, 20, 32, 26, 29, 20], Ink.WithAlpha(0.75f));
        return c.ToTexture(Enemy);
    }

    private static Texture PaintHealth()
    {
        var c = new Canvas2D(64, 64);
        c.FillCircle(21, 24, 15, Stop);
        c.FillCircle(43, 24, 15, Stop);
        c.FillPolygon([7.5f, 30, 56.5f, 30, 32, 58], Stop);
        c.FillRoundedBox(28, 18, 8, 24, 2, Paper);
        c.FillRoundedBox(20, 26, 24, 8, 2, Paper);
        return c.ToTexture(Health);
    }
}
