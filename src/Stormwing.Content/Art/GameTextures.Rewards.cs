using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Art;

public static partial class GameTextures
{
    /// <summary>The lucky wheel: eight sectors in two alternating blues under a gold rim, sector 0 centred on the top.</summary>
    public const string PrizeWheel = "prize_wheel";

    /// <summary>The pointer above the lucky wheel.</summary>
    public const string PrizePointer = "prize_pointer";

    private const int WheelSectors = 8;
    private const int WheelSize = 256;

    private static Texture PaintPrizeWheel()
    {
        var c = new Canvas2D(WheelSize, WheelSize);
        const float centre = WheelSize / 2f;
        const float radius = centre - 6f;
        c.FillCircle(centre, centre, radius + 4f, Color.FromHex("#C98A12"));
        var light = Color.FromHex("#2F7FD8");
        var dark = Color.FromHex("#1B4F8C");
        // Sector 0 is centred on the top; the others follow clockwise, 45 degrees apart. The sectors do not overlap, so
        // all the light ones are painted in one pass and all the dark ones in another.
        for (var parity = 0; parity < 2; parity++)
        {
            var odd = parity;
            c.Paint((x, y) =>
            {
                var dx = x - centre;
                var dy = centre - y;
                if (dx * dx + dy * dy > radius * radius) return 0f;
                var clockwise = MathF.Atan2(dx, dy) * 180f / MathF.PI;
                var index = (int)MathF.Floor(((clockwise + 22.5f) % 360f + 360f) % 360f / 45f);
                return index < WheelSectors && index % 2 == odd ? 1f : 0f;
            }, odd == 0 ? light : dark);
        }
        c.Ring(centre, centre, radius, 5f, Gold);
        c.FillCircle(centre, centre, 22f, Gold);
        c.FillCircle(centre, centre, 14f, Color.FromHex("#FFE89A"));
        return c.ToTexture(PrizeWheel);
    }

    private static Texture PaintPrizePointer()
    {
        var c = new Canvas2D(64, 64);
        c.FillPolygon([32, 60, 8, 8, 56, 8], Color.FromHex("#C98A12"));
        c.FillPolygon([32, 50, 16, 12, 48, 12], Stop);
        return c.ToTexture(PrizePointer);
    }
}
