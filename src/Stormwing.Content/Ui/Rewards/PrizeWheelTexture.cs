using Stormwing.Content.Art;
using Stormwing.Engine;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Ui.Rewards;

/// <summary>The lucky wheel's pictures: eight sectors in two alternating colours with a gold rim, and the pointer above it.</summary>
public static class PrizeWheelTexture
{
    public const string Wheel = "prize_wheel";
    public const string Pointer = "prize_pointer";
    public const int Sectors = 8;

    private const int Size = 256;

    /// <summary>Paints the pictures into the runtime's library unless it has them already.</summary>
    public static void Install(Runtime runtime)
    {
        var library = TextureLibrary.Of(runtime);
        if (!library.Contains(Wheel)) library.Add(PaintWheel());
        if (!library.Contains(Pointer)) library.Add(PaintPointer());
    }

    private static Texture PaintWheel()
    {
        var c = new Canvas2D(Size, Size);
        const float centre = Size / 2f;
        const float radius = centre - 6f;
        c.FillCircle(centre, centre, radius + 4f, Color.FromHex("#C98A12"));
        var light = Color.FromHex("#2F7FD8");
        var dark = Color.FromHex("#1B4F8C");
        for (var i = 0; i < Sectors; i++)
        {
            var sector = i;
            // Sector 0 is centred on the top; the others follow clockwise, 45 degrees apart.
            c.Paint((x, y) =>
            {
                var dx = x - centre;
                var dy = centre - y;
                if (dx * dx + dy * dy > radius * radius) return 0f;
                var clockwise = MathF.Atan2(dx, dy) * 180f / MathF.PI;
                var index = (int)MathF.Floor(((clockwise + 22.5f) % 360f + 360f) % 360f / 45f);
                return index == sector ? 1f : 0f;
            }, sector % 2 == 0 ? light : dark);
        }
        c.Ring(centre, centre, radius, 5f, GameTextures.Gold);
        c.FillCircle(centre, centre, 22f, GameTextures.Gold);
        c.FillCircle(centre, centre, 14f, Color.FromHex("#FFE89A"));
        return c.ToTexture(Wheel);
    }

    private static Texture PaintPointer()
    {
        var c = new Canvas2D(64, 64);
        c.FillPolygon([32, 60, 8, 8, 56, 8], Color.FromHex("#C98A12"));
        c.FillPolygon([32, 50, 16, 12, 48, 12], GameTextures.Stop);
        return c.ToTexture(Pointer);
    }
}
