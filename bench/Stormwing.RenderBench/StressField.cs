using System.Numerics;

namespace Stormwing.RenderBench;

/// <summary>The 2,000 cubes both loops draw: a block in front of a camera at the origin looking along +z, each spinning.</summary>
internal static class StressField
{
    public const int Count = 2000;
    public const float Side = 1f;
    public const float SpinDegreesPerSecond = 45f;

    public static Vector3 Position(int i)
    {
        var x = i % 20;
        var y = i / 20 % 5;
        var z = i / 100;
        return new Vector3(-23.75f + x * 2.5f, -0.5f + y * 2.5f, 14f + z * 4f);
    }

    /// <summary>Each cube's own spin axis, so the field does not turn in lockstep.</summary>
    public static Vector3 Axis(int i) => Vector3.Normalize(new Vector3(1f + i % 3, 1f + i % 5, 1f + i % 7));
}
