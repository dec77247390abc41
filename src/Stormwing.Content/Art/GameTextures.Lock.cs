using Stormwing.Engine.Imaging;

namespace Stormwing.Content.Art;

public static partial class GameTextures
{
    public const string Locked = "locked";

    /// <summary>The locked-target mark: a solid diamond frame with a centre dot, larger than the lock-on brackets.</summary>
    private static Texture PaintLocked()
    {
        var c = new Canvas2D(80, 80);
        c.Line(40, 4, 76, 40, 4f, Hostile);
        c.Line(76, 40, 40, 76, 4f, Hostile);
        c.Line(40, 76, 4, 40, 4f, Hostile);
        c.Line(4, 40, 40, 4, 4f, Hostile);
        c.FillCircle(40, 40, 4f, Hostile);
        return c.ToTexture(Locked);
    }
}
