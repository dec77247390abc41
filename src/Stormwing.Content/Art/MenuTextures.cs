using Stormwing.Engine;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Art;

/// <summary>
/// The menus' own pictures: the padlock of a locked level (one plain, one per level group in its group's colour)
/// and the ring that marks the chosen level. Painted into the runtime's texture library once per run.
/// </summary>
public static class MenuTextures
{
    public const string Lock = "lock";
    public const string SelectRing = "select_ring";
    public const string Play = "icon_play";
    public const string Chevron = "icon_chevron";
    public const string ChevronLeft = "icon_chevron_left";

    /// <summary>The padlock of level group 1, 2 or 3 in the multiple-lock style.</summary>
    public static string GroupLock(int group) => "lock_group" + group.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The colour of level group 1 (the snowy coast), 2 (the desert) or 3 (the green hills).</summary>
    public static Color GroupColour(int group) => group switch
    {
        1 => Color.FromHex("#5FB8F0"),
        2 => Color.FromHex("#F0A040"),
        _ => Color.FromHex("#6CD07A"),
    };

    /// <summary>Every picture of the menus, by name.</summary>
    public static IEnumerable<string> Names => [Lock, GroupLock(1), GroupLock(2), GroupLock(3), SelectRing, Play, Chevron, ChevronLeft];

    public static void Install(Runtime runtime)
    {
        var library = TextureLibrary.Of(runtime);
        Add(library, Lock, () => PaintLock(Lock, GameTextures.Paper));
        for (var g = 1; g <= 3; g++)
        {
            var group = g;
            Add(library, GroupLock(group), () => PaintLock(GroupLock(group), GroupColour(group)));
        }
        Add(library, SelectRing, PaintSelectRing);
        Add(library, Play, PaintPlay);
        Add(library, Chevron, () => PaintChevron(Chevron, 1f));
        Add(library, ChevronLeft, () => PaintChevron(ChevronLeft, -1f));
    }

    private static void Add(TextureLibrary library, string name, Func<Texture> paint)
    {
        if (!library.Contains(name)) library.Add(paint());
    }

    private static Texture PaintLock(string name, Color metal)
    {
        var c = new Canvas2D(64, 64);
        // The shackle first, so the body covers its feet.
        c.Ring(32, 24, 13, 5f, metal.WithAlpha(0.95f));
        c.FillRoundedBox(12, 26, 40, 32, 7, GameTextures.Ink.WithAlpha(0.6f));
        c.FillRoundedBox(12, 24, 40, 32, 7, metal);
        c.ShadeVertical(1.15f, 0.75f);
        c.FillCircle(32, 37, 5, GameTextures.Ink);
        c.FillRoundedBox(30, 38, 4, 10, 2, GameTextures.Ink);
        return c.ToTexture(name);
    }

    private static Texture PaintSelectRing()
    {
        var c = new Canvas2D(64, 64);
        c.StrokeRoundedBox(2, 2, 60, 60, 18, 5f, GameTextures.Gold);
        c.StrokeRoundedBox(7, 7, 50, 50, 14, 1.5f, GameTextures.Gold.WithAlpha(0.5f));
        return c.ToTexture(SelectRing);
    }

    private static Texture PaintPlay()
    {
        var c = new Canvas2D(64, 64);
        c.FillPolygon([18, 10, 54, 32, 18, 54], GameTextures.Paper);
        return c.ToTexture(Play);
    }

    /// <summary>An arrow head pointing right (<paramref name="direction"/> 1) or left (−1).</summary>
    private static Texture PaintChevron(string name, float direction)
    {
        var c = new Canvas2D(64, 64);
        float X(float x) => 32f + direction * (x - 32f);
        c.Line(X(22), 10, X(44), 32, 9f, GameTextures.Paper);
        c.Line(X(44), 32, X(22), 54, 9f, GameTextures.Paper);
        return c.ToTexture(name);
    }
}
