namespace Stormwing.Engine.Imaging;

/// <summary>
/// A named picture made in code: RGBA bytes, four per pixel, rows from the top. The desktop uploads each texture
/// once by name; game code reads its size to place it.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels is not null && pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        }
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top left.</summary>
    public byte[] Pixels { get; }

    /// <summary>Whether texture coordinates outside [0, 1] repeat the picture (tiled ladders, patterns).</summary>
    public bool Repeat { get; set; }

    public override string ToString() => $"Texture({Name}, {Width}x{Height})";
}
