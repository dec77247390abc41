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
    // Large enough that 1080p headings are drawn from the atlas at or below their baked size.
    public const int BakeSize = 64;

    private static readonly string[] LatinPaths = ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"];
    private static readonly string[] BoldPaths = ["/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"];
    private static readonly string[] CjkPaths =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
    ];

    private const string LatinFiller = "ÀÁÂÄÅÇÈÉÊËÌÍÎÏÑÒÓÔÖØÙÚÛÜàáâäåçèéêëìíîïñòóôöøùúûüßÆæŒœ¿¡«»§¶";
    private const string CjkFiller =
        "的一是不了人我在有他这中大来上国个到说们为子和你地出道也时年得就那要下以生会自着去之过家学对可她里后小么心多天而能好都然没日于起还发成事只作当想看文无开手十用主行方又如前所本见经头面公同三已老从动两长知民样现分将外但身些与高意进把法此实回二理美点月明其种声全工己话儿者向情部正名定女问力机给等几很业最间新什打便位因重被走电四第门相次东政海口使教西再平真听世气信北少关并内加化由却代军产入先山五太水万市眼体别处总才场师书比住员九笑性通目华报立马命张活难神数件安表原车白应路期叫死常提感金何更反合放做系计或司利受光王果亲界及今京务制解各任至清物台象记边共风战干接它许八特觉望直服";

    private readonly HashSet<int> latinPoints = [];
    private readonly HashSet<int> cjkPoints = [];
    // Both sets are made at the size they are cleared at, so that a HUD writing new strings every frame never
    // makes them grow: clearing keeps the room.
    private const int ScannedLimit = 4096;
    private readonly HashSet<string> scanned = new(ScannedLimit + 1, StringComparer.Ordinal);

    // The very string objects noted before: a label noted every frame is the same object frame after frame, and
    // finding it by reference costs no hashing of its text.
    private readonly HashSet<string> scannedObjects = new(ScannedLimit + 1, ReferenceEqualityComparer.Instance);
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
        if (text.Length == 0 || scannedObjects.Contains(text)) return;
        if (scannedObjects.Count >= ScannedLimit) scannedObjects.Clear();
        scannedObjects.Add(text);
        if (scanned.Contains(text)) return;
        if (scanned.Count >= ScannedLimit) scanned.Clear();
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
            latin = Load(latinPath, latinPoints, LatinFiller);
            bold = boldPath is null ? latin : Load(boldPath, latinPoints, LatinFiller);
            latinDirty = false;
        }
        if (cjkDirty)
        {
            Release(cjk);
            cjk = cjkPath is null || cjkPoints.Count == 0 ? default : Load(cjkPath, cjkPoints, CjkFiller);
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

    /// <summary>Whether the baked fonts hold a drawable glyph for the code point (not a lost or substituted one).</summary>
    public bool HasGlyph(int cp, bool isBold = false)
    {
        var font = FontFor(cp, isBold);
        var index = Raylib.GetGlyphIndex(font, cp);
        return font.Glyphs[index].Value == cp && font.Recs[index].Width >= 1f && font.Recs[index].Height >= 1f;
    }

    private Font FontFor(int cp, bool isBold) => IsCjk(cp) && cjk.GlyphCount > 0 ? cjk : isBold ? bold : latin;

    // CJK ideographs, kana, hangul, CJK punctuation and full-width forms come from the CJK font.
    private static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x2FFFF;

    // Raylib sizes the atlas from an estimate that can come out too small for a few large glyphs, and then
    // leaves the glyphs that did not fit with empty rectangles. Baking again with more glyphs of the same
    // script makes the atlas larger, so a bake that lost glyphs is retried with a few common ones added.
    private static Font Load(string? path, HashSet<int> points, string filler)
    {
        if (path is null) return Raylib.GetFontDefault();
        var codepoints = points.ToList();
        var extra = filler.EnumerateRunes().Select(r => r.Value).Where(cp => !points.Contains(cp)).ToList();
        for (var attempt = 0; attempt < 6; attempt++)
        {
            var array = codepoints.ToArray();
            var font = Raylib.LoadFontEx(path, BakeSize, array, array.Length);
            if (font.GlyphCount == 0) return Raylib.GetFontDefault();
            if (AllPacked(font))
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return font;
            }
            Raylib.UnloadFont(font);
            var add = Math.Min(extra.Count, 8 << attempt);
            codepoints.AddRange(extra.Take(add));
            extra.RemoveRange(0, add);
        }
        return Raylib.GetFontDefault();
    }

    private static bool AllPacked(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            // A glyph that did not fit has an empty rectangle and image, so its image cannot tell whether it has
            // ink: any printing character must have a rectangle.
            var value = font.Glyphs[i].Value;
            var visible = value > ' ' && !Rune.IsWhiteSpace(new Rune(value));
            if (visible && (r.Width < 1f || r.Height < 1f || r.X + r.Width > font.Texture.Width || r.Y + r.Height > font.Texture.Height)) return false;
        }
        return true;
    }

    private static string? FirstExisting(string[] paths) => paths.FirstOrDefault(File.Exists);
}
