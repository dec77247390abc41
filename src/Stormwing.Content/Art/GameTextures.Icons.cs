/*
 * Paints the 64 by 64 icons for money, weapons and menu controls from a few flat shapes each.
 * Every method builds its own canvas, layers shapes from back to front and returns the texture
 * under its name constant, through which the Painters table and the library find it. Nothing is
 * shared between them but the palette colours.
 */
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Art;

public static partial class GameTextures
{
    private static Texture PaintCoin()
    {
        var c = new Canvas2D(64, 64);
        // The dark disc sits two pixels lower and is three wider than the gold face, so it shows
        // one pixel at the top (3 against 4) and five at the bottom (61 against 56), which reads
        // as the coin's thickness.
        c.FillCircle(32, 32, 29, Color.FromHex("#C98A12"));
        c.FillCircle(32, 30, 26, Gold);
        c.Ring(32, 30, 19, 2.5f, Color.FromHex("#E0A21E"));
        c.FillRoundedBox(28, 18, 8, 24, 3, Color.FromHex("#FFE89A"));
        return c.ToTexture(Coin);
    }

    private static Texture PaintDiamond()
    {
        var c = new Canvas2D(64, 64);
        c.FillPolygon([32, 58, 4, 24, 16, 8, 48, 8, 60, 24], Color.FromHex("#3FD6FF"));
        c.FillPolygon([32, 58, 18, 24, 46, 24], Color.FromHex("#A8F0FF"));
        c.FillPolygon([16, 8, 24, 24, 4, 24], Color.FromHex("#1FA8E0"));
        c.FillPolygon([48, 8, 60, 24, 40, 24], Color.FromHex("#1FA8E0"));
        return c.ToTexture(Diamond);
    }

    private static Texture PaintMissile()
    {
        var c = new Canvas2D(64, 64);
        c.Line(14, 50, 46, 18, 9f, Color.FromHex("#D8DEE6"));
        c.FillPolygon([46, 10, 56, 8, 54, 18, 46, 26, 38, 18], Stop);
        c.FillPolygon([10, 44, 20, 44, 14, 50], Color.FromHex("#8A96A8"));
        c.FillPolygon([20, 54, 20, 44, 14, 50], Color.FromHex("#8A96A8"));
        c.FillPolygon([6, 58, 12, 46, 18, 52], Amber);
        return c.ToTexture(Missile);
    }

    private static Texture PaintBullet()
    {
        var c = new Canvas2D(64, 64);
        foreach (var x in new[] { 16f, 32f, 48f })
        {
            c.FillRoundedBox(x - 6, 24, 12, 34, 2, Color.FromHex("#C98A12"));
            // The tip starts at y = 25, one pixel inside the case that begins at 24, so no gap
            // shows between them.
            c.FillPolygon([x - 6, 25, x + 6, 25, x + 6, 18, x, 6, x - 6, 18], Color.FromHex("#E8B84A"));
        }
        return c.ToTexture(Bullet);
    }

    private static Texture PaintPause()
    {
        var c = new Canvas2D(64, 64);
        c.FillRoundedBox(16, 12, 11, 40, 3, Paper);
        c.FillRoundedBox(37, 12, 11, 40, 3, Paper);
        return c.ToTexture(Pause);
    }

    private static Texture PaintSettings()
    {
        var c = new Canvas2D(64, 64);
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth, 45 degrees apart, run from radius 14 to 26. For i = 2 the tooth goes
            // from (32, 46) to (32, 58), straight down. The ring painted afterwards covers their
            // inner ends.
            var a = i * MathF.PI / 4f;
            c.Line(32 + 14 * MathF.Cos(a), 32 + 14 * MathF.Sin(a), 32 + 26 * MathF.Cos(a), 32 + 26 * MathF.Sin(a), 9f, Paper);
        }
        c.Ring(32, 32, 15, 8f, Paper);
        return c.ToTexture(Settings);
    }

    private static Texture PaintSound()
    {
        var c = new Canvas2D(64, 64);
        c.FillPolygon([8, 24, 20, 24, 34, 10, 34, 54, 20, 40, 8, 40], Paper);
        // The value passed to Edge is negative inside a band two pixels either side of radius 12
        // around (34, 32): at (46, 32) it is -2, at (52, 32) it is 4. The test on x keeps just the
        // part right of the speaker.
        c.Paint((x, y) => x > 40 ? Canvas2D.Edge(MathF.Abs(MathF.Sqrt((x - 34) * (x - 34) + (y - 32) * (y - 32)) - 12) - 2f) : 0f, Paper);
        c.Paint((x, y) => x > 44 ? Canvas2D.Edge(MathF.Abs(MathF.Sqrt((x - 34) * (x - 34) + (y - 32) * (y - 32)) - 22) - 2f) : 0f, Paper);
        return c.ToTexture(Sound);
    }

    private static Texture PaintCamera()
    {
        var c = new Canvas2D(64, 64);
        c.FillRoundedBox(6, 18, 52, 36, 7, Paper);
        c.FillRoundedBox(22, 11, 20, 10, 3, Paper);
        c.FillCircle(32, 36, 12, Ink);
        c.FillCircle(32, 36, 8, Paper);
        return c.ToTexture(Camera);
    }

    private static Texture PaintArrow()
    {
        var c = new Canvas2D(64, 64);
        c.FillPolygon([58, 32, 30, 8, 30, 22, 6, 22, 6, 42, 30, 42, 30, 56], Paper);
        return c.ToTexture(Arrow);
    }
}
