using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Stormwing.Desktop.Ui;

/// <summary>
/// The fonts of the UI: DejaVu Sans (regular and bold) for Latin and most scripts, and Droid Sans Fallback for
/// CJK, chosen per character. Raylib bakes only the code points it is given, so every text drawn is scanned and
/// the fonts are baked again when new code points turn up (once per frame at most, not every frame). Without
/// the font files Raylib's default font stands in.
/// </summary>
internal sealed unsafe class UiFonts
{
    public const int BakeSize = 48;

    private static readonly string[] LatinPaths = ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"];
    private static readonly string[] BoldPaths = ["/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"];
    private static readonly string[] CjkPaths =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
    ];

    private readonly HashSet<int> latinPoints = [];
    private readonly HashSet<int> cjkPoints = [];
    private readonly HashSet<string> scanned = new(StringComparer.Ordinal);
    private readonly string? latinPath = FirstExisting(LatinPaths);
    private readonly string? boldPath = FirstExisting(BoldPaths);
    private readonly string? cjkPath = FirstExisting(CjkPaths);
    private Font latin;
    private Font bold;
    private Font cjk;
    private bool loaded;
    private bool latinDirty = true;
    private bool cjkDirty = true;

    public UiFonts()
    {
        for (var c = 32; c < 127; c++) latinPoints.Add(c);
        foreach (var c in "°×·…–—’“”€£¥©®•←↑→↓") latinPoints.Add(c);
    }

    /// <summary>Whether a file was found for CJK text.</summary>
    public bool HasCjk => cjkPath is not null;

    /// <summary>Remembers the code points of a text that is about to be drawn.</summary>
    public void Note(string text)
    {
        if (text.Length == 0 || scanned.Contains(text)) return;
        if (scanned.Count > 4096) scanned.Clear();
        scanned.Add(text);
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp < 32) continue;
            if (IsCjk(cp) && cjkPath is not null)
            {
                if (cjkPoints.Add(cp)) cjkDirty = true;
            }
            else if (latinPoints.Add(cp))
            {
                latinDirty = true;
            }
        }
    }

    /// <summary>Bakes again the fonts whose texts brought new code points since the last bake.</summary>
    public void Refresh()
    {
        if (!loaded)
        {
            latinDirty = cjkDirty = true;
            loaded = true;
        }
        if (latinDirty)
        {
            Release(latin, bold);
            latin = Load(latinPath, latinPoints);
            bold = boldPath is null ? latin : Load(boldPath, latinPoints);
            latinDirty = false;
        }
        if (cjkDirty)
        {
            Release(cjk);
            cjk = cjkPath is null || cjkPoints.Count == 0 ? default : Load(cjkPath, cjkPoints);
            cjkDirty = false;
        }
    }

    public void Unload()
    {
        if (!loaded) return;
        Release(latin, bold, cjk);
        latin = bold = cjk = default;
        loaded = false;
    }

    private static void Release(params Font[] fonts)
    {
        var defaultTexture = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in fonts.DistinctBy(f => f.Texture.Id))
        {
            if (f.Texture.Id != 0 && f.Texture.Id != defaultTexture) Raylib.UnloadFont(f);
        }
    }

    /// <summary>The width of a line of text at a pixel size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, bool isBold)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += Advance(rune.Value, size, isBold);
        return width;
    }

    /// <summary>Draws one line with its top left at <paramref name="at"/>.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 at, float size, bool isBold, Color color)
    {
        var x = at.X;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            var font = FontFor(cp, isBold);
            if (cp != ' ') Raylib.DrawTextCodepoint(font, cp, new Vector2(MathF.Round(x), MathF.Round(at.Y)), size, color);
            x += Advance(cp, size, isBold);
        }
    }

    private float Advance(int cp, float size, bool isBold)
    {
        var font = FontFor(cp, isBold);
        var index = Raylib.GetGlyphIndex(font, cp);
        var advance = font.Glyphs[index].AdvanceX;
        var w = advance != 0 ? advance : font.Recs[index].Width;
        return w * size / font.BaseSize;
    }

    private Font FontFor(int cp, bool isBold) => IsCjk(cp) && cjk.GlyphCount > 0 ? cjk : isBold ? bold : latin;

    // CJK ideographs, kana, hangul, CJK punctuation and full-width forms come from the CJK font.
    private static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x2FFFF;

    private static Font Load(string? path, HashSet<int> points)
    {
        if (path is null) return Raylib.GetFontDefault();
        var codepoints = points.ToArray();
        var font = Raylib.LoadFontEx(path, BakeSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0) return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static string? FirstExisting(string[] paths) => paths.FirstOrDefault(File.Exists);
}
