using System.Text;

namespace Stormwing.Engine.Tests.Fuzz;

/// <summary>
/// Damages a text file the ways files get damaged: bytes flipped, cut, repeated or inserted, a cut-off end, and
/// the tokens that parsers trip on (a lone surrogate escape, invalid UTF-8, a huge number, a string where a
/// number belongs, a repeated key).
/// </summary>
public sealed class Mutator(int seed)
{
    private static readonly byte[][] Tokens =
    [
        .. new[]
        {
            "\\ud800", "\\udc00", "\"", "\\", "{", "}", "[", "]", ",", ":", "null", "true", "false", "\"1\"", "-0",
            "1e308", "-1e308", "1e-30", "3e38", "1e39", "2147483648", "-2147483649", "9999999999999999999", "0.5",
            " ", "\t", "\n", "\u00e9", "飞", "😀", "\"format\"", "\"version\"", "\"values\"", "\"int\"", "\"float\"",
            "\"string\"", "\"steps\"", "\"wait\"", "\"frames\"", "\"click\"", "\"set\"", "\"call\"", "\"load\"", "{}",
            "[]", "//", "/*", "\"\":", "NaN", "Infinity", "0x7FC00000",
        }.Select(Encoding.UTF8.GetBytes),
        [0xFF], [0xC3], [0x80], [0xEF, 0xBB, 0xBF], [0xED, 0xA0, 0x80], [0x00],
    ];

    private readonly Random random = new(seed);

    /// <summary>One to four damages to a copy of <paramref name="original"/>.</summary>
    public byte[] Mutate(byte[] original)
    {
        var data = new List<byte>(original);
        var count = random.Next(1, 5);
        for (var i = 0; i < count; i++) MutateOnce(data);
        return [.. data];
    }

    private void MutateOnce(List<byte> data)
    {
        var at = data.Count == 0 ? 0 : random.Next(data.Count);
        switch (random.Next(8))
        {
            case 0 when data.Count > 0:
                data[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1 when data.Count > 0:
                data.RemoveRange(at, Math.Min(data.Count - at, random.Next(1, 16)));
                break;
            case 2:
                data.InsertRange(at, Tokens[random.Next(Tokens.Length)]);
                break;
            case 3 when data.Count > 0:
                var length = Math.Min(data.Count - at, random.Next(1, 64));
                data.InsertRange(random.Next(data.Count), data.GetRange(at, length));
                break;
            case 4 when data.Count > 0:
                data.RemoveRange(at, data.Count - at);
                break;
            case 5 when data.Count > 0:
                data[at] = (byte)random.Next(256);
                break;
            default:
                ReplaceToken(data);
                break;
        }
    }

    // A value swapped for a token: digits for a huge number, a quoted text for a broken escape, and so on.
    private void ReplaceToken(List<byte> data)
    {
        if (data.Count == 0) return;
        var start = random.Next(data.Count);
        var end = start;
        while (end < data.Count && end - start < 24 && data[end] is not ((byte)',' or (byte)'}' or (byte)']' or (byte)':')) end++;
        data.RemoveRange(start, end - start);
        data.InsertRange(start, Tokens[random.Next(Tokens.Length)]);
    }
}
