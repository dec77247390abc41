using Stormwing.Engine.Maths;

namespace Stormwing.Desktop.Rendering;

/// <summary>Engine colours as Raylib's 8-bit channels.</summary>
internal static class Rgba
{
    public static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    public static Raylib_cs.Color From(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The four channels packed in memory order R, G, B, A (as a vertex colour buffer holds them).</summary>
    public static uint Pack(Color c) =>
        Byte(c.R) | ((uint)Byte(c.G) << 8) | ((uint)Byte(c.B) << 16) | ((uint)Byte(c.A) << 24);
}
