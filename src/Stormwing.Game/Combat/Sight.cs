using System.Numerics;

namespace Stormwing.Game.Combat;

/// <summary>How a point lies from a launcher or a missile: how far, and how far off its nose.</summary>
internal static class Sight
{
    /// <summary>
    /// The distance from <paramref name="from"/> to <paramref name="at"/> and the cosine of its angle off
    /// <paramref name="forward"/>; a point right on <paramref name="from"/> counts as square to the side.
    /// </summary>
    public static (float Distance, float Cosine) Of(Vector3 from, Vector3 forward, Vector3 at)
    {
        var offset = at - from;
        var d = offset.Length();
        return (d, d > 0f ? Vector3.Dot(offset / d, forward) : 0f);
    }
}
