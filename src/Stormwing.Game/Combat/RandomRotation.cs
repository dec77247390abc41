using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Game.Combat;

/// <summary>Rotations drawn uniformly over every orientation (three uniform Euler angles crowd the poles).</summary>
internal static class RandomRotation
{
    public static Quaternion Uniform(GameRandom random)
    {
        var u1 = random.Value;
        var a = 2f * MathF.PI * random.Value;
        var b = 2f * MathF.PI * random.Value;
        var s = MathF.Sqrt(1f - u1);
        var t = MathF.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(s * MathF.Sin(a), s * MathF.Cos(a), t * MathF.Sin(b), t * MathF.Cos(b)));
    }
}
