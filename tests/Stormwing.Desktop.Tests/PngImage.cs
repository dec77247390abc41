/*
 * Decodes a PNG file into a plain byte array in which tests can look up pixels. Load walks the
 * chunks, taking size and format from IHDR and gathering the IDAT data, then inflates that data
 * and passes it to Unfilter, which undoes the row filters. Files of another bit depth, colour type
 * or interlacing are refused with an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Stormwing.Desktop.Tests;

/// <summary>Just enough of PNG to read back a screenshot: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class PngImage
{
    private readonly byte[] pixels;
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at (x, y), y counted from the top.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows follow each other without gaps, so x must stay below Width or the lookup lands
            // in the next row. Alpha, if present, is skipped.
            var i = (y * Width + x) * channels;
            return (pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || BinaryPrimitives.ReadUInt64BigEndian(data) != 0x89504E470D0A1A0AUL)
            throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= data.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs are read");
                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"colour type {body[9]} is not read"),
                };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, even in mid-code, so they
                // are joined before inflating.
                compressed.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }
            // Twelve bytes surround the body: length, type and checksum, four each. IHDR at 8 with
            // its 13-byte body puts the next chunk at 33.
            at += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        return new PngImage(width, height, channels, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var output = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row starts with its filter byte, so raw rows are one byte longer than
            // output rows. With a stride of 12, row 1 has its filter at 12 + 1 = 13, its data from
            // 14, and goes to output 12.
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // The neighbours left, above and above left come from bytes already decoded, so
                // the order of the loops matters; outside the picture they count as 0.
                int a = x >= channels ? output[row + x - channels] : 0;
                int b = y > 0 ? output[row - stride + x] : 0;
                int c = x >= channels && y > 0 ? output[row - stride + x - channels] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
                // The sum wraps at 256 as the format requires: 200 + 100 gives 44.
                output[row + x] = (byte)(raw[src + x] + predictor);
            }
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. For 100, 50 and 60
        // the estimate is 90, at distances 10, 40 and 30, so a wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
