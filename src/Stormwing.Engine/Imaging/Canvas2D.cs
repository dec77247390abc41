using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Imaging;

/// <summary>
/// A small software painter for textures made in code: antialiased discs, rings, rounded boxes and lines,
/// blended over what is already there. Coordinates are pixels from the top left; pixel centres at +0.5.
/// </summary>
public sealed class Canvas2D
{
    private readonly float[] rgba;

    public Canvas2D(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Covers every pixel where <paramref name="coverage"/> is positive, blending by its value in [0, 1].</summary>
    public void Paint(Func<float, float, float> coverage, Color color) => Paint(coverage, color, 0f, 0f, Width, Height);

    /// <summary>
    /// <see cref="Paint(Func{float, float, float}, Color)"/> for a shape known to cover nothing outside
    /// [<paramref name="left"/>, <paramref name="right"/>] × [<paramref name="top"/>, <paramref name="bottom"/>]: only
    /// the pixels around that box are looked at, which paints the same pixels as looking at all of them.
    /// </summary>
    // Content is made once, at load, in loops far too hot for the unoptimised first compile to run them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void Paint(Func<float, float, float> coverage, Color color, float left, float top, float right, float bottom)
    {
        // Two pixels of margin beyond the box, for the soft edge (half a pixel) and for rounding; a box that is not a
        // number looks at everything.
        var x0 = From(left);
        var y0 = From(top);
        var x1 = To(right, Width);
        var y1 = To(bottom, Height);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var c = coverage(x + 0.5f, y + 0.5f);
                if (c > 0f) Blend(x, y, color, MathX.Clamp01(c));
            }
        }
    }

    private static int From(float edge)
    {
        var first = MathF.Floor(edge) - 2f;
        return first > 0f ? (int)first : 0;
    }

    private static int To(float edge, int size)
    {
        var end = MathF.Ceiling(edge) + 2f;
        return end < size ? (int)end : size;
    }

    /// <summary>Coverage of a shape from its signed distance in pixels (negative inside), one pixel of soft edge.</summary>
    public static float Edge(float signedDistance) => MathX.Clamp01(0.5f - signedDistance);

    public void FillCircle(float cx, float cy, float radius, Color color) =>
        Paint((x, y) => Edge(Distance(x - cx, y - cy) - radius), color, cx - MathF.Abs(radius), cy - MathF.Abs(radius), cx + MathF.Abs(radius), cy + MathF.Abs(radius));

    public void Ring(float cx, float cy, float radius, float thickness, Color color)
    {
        var outer = MathF.Abs(radius) + MathF.Abs(thickness) / 2f;
        Paint((x, y) => Edge(MathF.Abs(Distance(x - cx, y - cy) - radius) - thickness / 2f), color, cx - outer, cy - outer, cx + outer, cy + outer);
    }

    /// <summary>A box with rounded corners; <paramref name="radius"/> is the corner radius.</summary>
    public void FillRoundedBox(float left, float top, float width, float height, float radius, Color color) =>
        PaintInBox((x, y) => Edge(RoundedBoxDistance(x, y, left, top, width, height, radius)), color, left, top, width, height, radius);

    /// <summary>The outline of a rounded box, <paramref name="thickness"/> pixels wide, inside its edge.</summary>
    public void StrokeRoundedBox(float left, float top, float width, float height, float radius, float thickness, Color color) =>
        PaintInBox((x, y) =>
        {
            var d = RoundedBoxDistance(x, y, left, top, width, height, radius);
            return Edge(MathF.Abs(d + thickness / 2f) - thickness / 2f);
        }, color, left, top, width, height, radius);

    /// <summary>Paints a shape that stays inside a box (give or take its corner radius).</summary>
    private void PaintInBox(Func<float, float, float> coverage, Color color, float left, float top, float width, float height, float radius)
    {
        var margin = MathF.Abs(radius);
        Paint(coverage, color, MathF.Min(left, left + width) - margin, MathF.Min(top, top + height) - margin,
            MathF.Max(left, left + width) + margin, MathF.Max(top, top + height) + margin);
    }

    /// <summary>A line with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        var half = MathF.Abs(thickness) / 2f;
        Paint((x, y) => Edge(SegmentDistance(x, y, x0, y0, x1, y1) - thickness / 2f), color,
            MathF.Min(x0, x1) - half, MathF.Min(y0, y1) - half, MathF.Max(x0, x1) + half, MathF.Max(y0, y1) + half);
    }

    /// <summary>A filled convex or concave polygon (even-odd), edges softened by a pixel.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void FillPolygon(ReadOnlySpan<float> xy, Color color)
    {
        var points = xy.ToArray();
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var i = 0; i + 1 < points.Length; i += 2)
        {
            left = MathF.Min(left, points[i]);
            right = MathF.Max(right, points[i]);
            top = MathF.Min(top, points[i + 1]);
            bottom = MathF.Max(bottom, points[i + 1]);
        }
        if (points.Length < 2) return;
        Paint((x, y) =>
        {
            var inside = false;
            var nearest = float.MaxValue;
            for (int i = 0, j = points.Length / 2 - 1; i < points.Length / 2; j = i++)
            {
                float xi = points[2 * i], yi = points[2 * i + 1], xj = points[2 * j], yj = points[2 * j + 1];
                if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
                nearest = MathF.Min(nearest, SegmentDistance(x, y, xi, yi, xj, yj));
            }
            return Edge(inside ? -nearest : nearest);
        }, color, left, top, right, bottom);
    }

    /// <summary>A vertical gradient over the whole picture, multiplied into what is painted (for shading).</summary>
    public void ShadeVertical(float topFactor, float bottomFactor)
    {
        for (var y = 0; y < Height; y++)
        {
            var f = topFactor + (bottomFactor - topFactor) * (y + 0.5f) / Height;
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 4;
                rgba[i] *= f;
                rgba[i + 1] *= f;
                rgba[i + 2] *= f;
            }
        }
    }

    public Texture ToTexture(string name)
    {
        var bytes = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i++) bytes[i] = (byte)MathF.Round(MathX.Clamp01(rgba[i]) * 255f);
        return new Texture(name, Width, Height, bytes);
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        var i = (y * Width + x) * 4;
        var a = color.A * coverage;
        var keep = 1f - a;
        var outA = a + rgba[i + 3] * keep;
        if (outA <= 0f) return;
        // Straight (not premultiplied) alpha, so that the uploaded texture blends normally.
        rgba[i] = (color.R * a + rgba[i] * rgba[i + 3] * keep) / outA;
        rgba[i + 1] = (color.G * a + rgba[i + 1] * rgba[i + 3] * keep) / outA;
        rgba[i + 2] = (color.B * a + rgba[i + 2] * rgba[i + 3] * keep) / outA;
        rgba[i + 3] = outA;
    }

    private static float Distance(float dx, float dy) => MathF.Sqrt(dx * dx + dy * dy);

    private static float RoundedBoxDistance(float x, float y, float left, float top, float width, float height, float radius)
    {
        var hx = width / 2f;
        var hy = height / 2f;
        var qx = MathF.Abs(x - (left + hx)) - (hx - radius);
        var qy = MathF.Abs(y - (top + hy)) - (hy - radius);
        var outside = Distance(MathF.Max(qx, 0f), MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private static float SegmentDistance(float x, float y, float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0;
        var lengthSquared = dx * dx + dy * dy;
        var t = lengthSquared <= 0f ? 0f : MathX.Clamp01(((x - x0) * dx + (y - y0) * dy) / lengthSquared);
        return Distance(x - (x0 + t * dx), y - (y0 + t * dy));
    }
}
