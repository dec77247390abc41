/*
 * Checks the shape methods of Canvas2D against a slower way of drawing the same thing. Each case
 * in Shapes pairs a draw call with a coverage function built from a distance to the shape, and the
 * theory paints both on equal backgrounds and compares the pixels. The polygon test has no such
 * partner and looks at single alpha values instead.
 */
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Tests.Imaging;

public sealed class Canvas2DTests
{
    /// <summary>
    /// Partly transparent, so the result depends on what lies beneath and a pixel blended twice
    /// would differ from one blended once.
    /// </summary>
    private static readonly Color Ink = new(0.9f, 0.3f, 0.1f, 0.8f);

    /// <summary>A shape drawn by its own method and the same shape as a coverage function looked at over the whole canvas.</summary>
    public static TheoryData<string, Action<Canvas2D>, Func<float, float, float>> Shapes => new()
    {
        { "circle in the middle", c => c.FillCircle(20f, 18f, 9.3f, Ink), (x, y) => Canvas2D.Edge(Distance(x - 20f, y - 18f) - 9.3f) },
        { "circle over the corner", c => c.FillCircle(1f, 38f, 12f, Ink), (x, y) => Canvas2D.Edge(Distance(x - 1f, y - 38f) - 12f) },
        { "tiny circle", c => c.FillCircle(10.2f, 10.7f, 0.3f, Ink), (x, y) => Canvas2D.Edge(Distance(x - 10.2f, y - 10.7f) - 0.3f) },
        { "ring", c => c.Ring(20f, 20f, 15f, 3f, Ink), (x, y) => Canvas2D.Edge(MathF.Abs(Distance(x - 20f, y - 20f) - 15f) - 1.5f) },
        { "ring wider than the canvas", c => c.Ring(20f, 20f, 26f, 4f, Ink), (x, y) => Canvas2D.Edge(MathF.Abs(Distance(x - 20f, y - 20f) - 26f) - 2f) },
        { "hairline", c => c.Line(3.3f, 30.1f, 35.7f, 4.2f, 0.4f, Ink), (x, y) => Canvas2D.Edge(Segment(x, y, 3.3f, 30.1f, 35.7f, 4.2f) - 0.2f) },
        { "thick line off the edge", c => c.Line(-5f, 20f, 50f, 20f, 7f, Ink), (x, y) => Canvas2D.Edge(Segment(x, y, -5f, 20f, 50f, 20f) - 3.5f) },
        { "dot of a line", c => c.Line(12f, 12f, 12f, 12f, 2f, Ink), (x, y) => Canvas2D.Edge(Segment(x, y, 12f, 12f, 12f, 12f) - 1f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_paints_exactly_the_pixels_its_coverage_gives_over_the_whole_canvas(string shape, Action<Canvas2D> draw, Func<float, float, float> coverage)
    {
        var drawn = Background();
        draw(drawn);
        var reference = Background();
        reference.Paint(coverage, Ink);
        // Compared byte for byte with no tolerance, so a shape that skips a faintly covered edge
        // pixel fails.
        Assert.True(drawn.ToTexture("a").Pixels.AsSpan().SequenceEqual(reference.ToTexture("b").Pixels), shape);
    }

    [Fact]
    public void A_polygon_covers_its_inside_with_a_soft_edge_and_nothing_far_from_it()
    {
        var c = new Canvas2D(40, 40);
        // Corners are given as x, y pairs and make a square from 10.5 to 30.5. Its sides run
        // through pixels 10 and 30, which are therefore partly covered, while 11 is inside and 9
        // outside.
        c.FillPolygon([10.5f, 10.5f, 30.5f, 10.5f, 30.5f, 30.5f, 10.5f, 30.5f], Color.White);
        var pixels = c.ToTexture("square").Pixels;
        // Four bytes a pixel in rows of 40, with alpha as the fourth.
        byte Alpha(int x, int y) => pixels[(y * 40 + x) * 4 + 3];
        Assert.Equal(255, Alpha(20, 20));
        Assert.Equal(255, Alpha(11, 29));
        Assert.InRange(Alpha(10, 20), 1, 254);
        Assert.InRange(Alpha(30, 20), 1, 254);
        Assert.Equal(0, Alpha(9, 20));
        Assert.Equal(0, Alpha(31, 31));
    }

    private static Canvas2D Background()
    {
        var c = new Canvas2D(40, 40);
        // Full coverage everywhere, in a half-transparent colour, so the shapes blend with
        // something other than empty pixels.
        c.Paint((_, _) => 1f, new Color(0.1f, 0.2f, 0.6f, 0.5f));
        return c;
    }

    private static float Distance(float dx, float dy) => MathF.Sqrt(dx * dx + dy * dy);

    /// <summary>
    /// Distance to the nearest point of the segment. The clamp on t keeps that point between the
    /// ends, which gives lines round caps. A segment of no length takes t = 0, avoiding 0/0, and so
    /// becomes a dot, as in the case from (12, 12) to (12, 12).
    /// </summary>
    private static float Segment(float x, float y, float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0;
        var lengthSquared = dx * dx + dy * dy;
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(((x - x0) * dx + (y - y0) * dy) / lengthSquared, 0f, 1f);
        return Distance(x - (x0 + t * dx), y - (y0 + t * dy));
    }
}
