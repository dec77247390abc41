namespace Stormwing.Content.Levels;

/// <summary>
/// A level's reinforcements: one more jet of the level's mix every <see cref="Every"/> seconds while fewer than
/// <see cref="TopUpTo"/> enemy aircraft fly in the level (ground targets do not count).
/// </summary>
public sealed record Reinforcements(int TopUpTo, float Every)
{
    /// <summary>No reinforcements.</summary>
    public static readonly Reinforcements None = new(0, 0f);

    public bool Arrive => TopUpTo > 0 && Every > 0f;

    /// <summary>The most that can arrive within <paramref name="seconds"/>: one per interval at most.</summary>
    public int MostWithin(float seconds) => Arrive ? (int)MathF.Floor(seconds / Every) : 0;
}
