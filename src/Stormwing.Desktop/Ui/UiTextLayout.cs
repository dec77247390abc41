using System.Numerics;
using Raylib_cs;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Ui;

/// <summary>Sets a text in a box: breaks it at newlines and, when wrapping, at spaces (or anywhere in CJK runs).</summary>
internal sealed class UiTextLayout(UiFonts fonts)
{
    private readonly List<(int Start, int Length)> lines = [];

    /// <summary>Draws <paramref name="text"/> in <paramref name="box"/> (pixels from the top left).</summary>
    public void Draw(string text, Rectangle box, float size, TextAlignment alignment, bool wrap, bool bold, Color color, Color? shadow = null)
    {
        if (text.Length == 0 || size <= 0f) return;
        Break(text, wrap ? box.Width : float.MaxValue, size, bold);
        var lineHeight = size * 1.18f;
        var total = lines.Count * lineHeight;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var y = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - total) / 2f,
            _ => box.Y + box.Height - total,
        };
        foreach (var (start, length) in lines)
        {
            var line = text.AsSpan(start, length).TrimEnd(' ');
            var width = fonts.Measure(line, size, bold);
            var x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) / 2f,
                _ => box.X + box.Width - width,
            };
            // The glyph box is a little taller than the letters; this keeps a line visually centred.
            var top = y + (lineHeight - size) / 2f;
            if (shadow is { } s) fonts.DrawLine(line, new Vector2(x + size * 0.06f, top + size * 0.08f), size, bold, s);
            fonts.DrawLine(line, new Vector2(x, top), size, bold, color);
            y += lineHeight;
        }
    }

    private void Break(string text, float maxWidth, float size, bool bold)
    {
        lines.Clear();
        var lineStart = 0;
        var lastBreak = -1;
        // The width of text[lineStart..i), grown a character at a time rather than measured again from the line's
        // start for every character; NaN when it has to be measured (after a cut, or around a surrogate pair).
        var width = 0f;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                lines.Add((lineStart, i - lineStart));
                lineStart = i + 1;
                lastBreak = -1;
                width = 0f;
                continue;
            }
            if (text[i] == ' ' || text[i] >= 0x2E80) lastBreak = text[i] == ' ' ? i + 1 : i;
            if (maxWidth == float.MaxValue) continue;
            // The same sum, in the same order, as measuring the whole prefix would make.
            width = char.IsSurrogate(text[i]) || float.IsNaN(width)
                ? fonts.Measure(text.AsSpan(lineStart, i - lineStart + 1), size, bold)
                : width + fonts.Measure(text.AsSpan(i, 1), size, bold);
            if (char.IsHighSurrogate(text[i])) width = float.NaN;
            if (!(width > maxWidth) && !float.IsNaN(width)) continue;
            if (float.IsNaN(width) && fonts.Measure(text.AsSpan(lineStart, i - lineStart + 1), size, bold) <= maxWidth) continue;
            var cut = lastBreak > lineStart ? lastBreak : Math.Max(i, lineStart + 1);
            lines.Add((lineStart, cut - lineStart));
            lineStart = cut;
            lastBreak = -1;
            width = float.NaN;
        }
    }
}
