/*
 * Paints the stretchable panel and button backgrounds, a plain white tile and the round touch
 * controls. The panel and buttons are layered as fill, then outline; the pad and fire button are
 * discs with rings on top. Results are fetched by name through the texture library, like the
 * class's other pictures.
 */
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;

namespace Stormwing.Content.Art;

public static partial class GameTextures
{
    // Widget pictures are small and drawn sliced: their corners keep their size however large the element is.
    private static Texture PaintPanel()
    {
        var c = new Canvas2D(64, 64);
        c.FillRoundedBox(1, 1, 62, 62, 18, PanelFill);
        c.StrokeRoundedBox(1, 1, 62, 62, 18, 2.5f, PanelEdge.WithAlpha(0.85f));
        return c.ToTexture(Panel);
    }

    private static Texture PaintButton(string name, Color color)
    {
        var c = new Canvas2D(64, 64);
        // The dark box reaches y = 63 while the face above it ends at 59, leaving a four pixel lip
        // that looks like a shadow.
        c.FillRoundedBox(1, 3, 62, 60, 16, Ink.WithAlpha(0.55f));
        c.FillRoundedBox(1, 1, 62, 58, 16, color);
        // Shading changes what is already on the canvas, so it must come before the outline, which
        // would otherwise be shaded too.
        c.ShadeVertical(1.25f, 0.8f);
        c.StrokeRoundedBox(1, 1, 62, 58, 16, 2f, Paper.WithAlpha(0.35f));
        return c.ToTexture(name);
    }

    private static Texture PaintWhite()
    {
        var c = new Canvas2D(4, 4);
        c.Paint((_, _) => 1f, Paper);
        return c.ToTexture(White);
    }

    private static Texture PaintPadBase()
    {
        var c = new Canvas2D(192, 192);
        c.FillCircle(96, 96, 92, Ink.WithAlpha(0.35f));
        c.Ring(96, 96, 90, 3f, Paper.WithAlpha(0.55f));
        c.Ring(96, 96, 46, 1.5f, Paper.WithAlpha(0.25f));
        return c.ToTexture(PadBase);
    }

    private static Texture PaintPadKnob()
    {
        var c = new Canvas2D(96, 96);
        c.FillCircle(48, 48, 44, Paper.WithAlpha(0.85f));
        c.Ring(48, 48, 42, 3f, Accent);
        return c.ToTexture(PadKnob);
    }

    private static Texture PaintFireButton()
    {
        var c = new Canvas2D(160, 160);
        c.FillCircle(80, 80, 76, Stop.WithAlpha(0.8f));
        c.Ring(80, 80, 74, 4f, Paper.WithAlpha(0.8f));
        c.Ring(80, 80, 30, 4f, Paper);
        c.Line(80, 34, 80, 62, 4f, Paper);
        c.Line(80, 98, 80, 126, 4f, Paper);
        c.Line(34, 80, 62, 80, 4f, Paper);
        c.Line(98, 80, 126, 80, 4f, Paper);
        return c.ToTexture(FireButton);
    }
}
