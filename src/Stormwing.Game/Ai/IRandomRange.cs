namespace Stormwing.Game.Ai;

/// <summary>
/// Where the AI components draw their random integers. Left unset they use the runtime's seeded source; a test
/// hands in its own sequence to pin each draw.
/// </summary>
public interface IRandomRange
{
    /// <summary>A uniform integer in [lo, hi).</summary>
    int Range(int lo, int hi);
}
