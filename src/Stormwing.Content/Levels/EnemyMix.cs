using Stormwing.Content.Templates;

namespace Stormwing.Content.Levels;

/// <summary>How many of each enemy type a level places at its battle.</summary>
public readonly record struct EnemyMix(int Interceptors, int Fighters, int Strikers)
{
    public int Count => Interceptors + Fighters + Strikers;

    /// <summary>The placed jets in order: interceptors first, then fighters, then strikers.</summary>
    public EnemyKind KindAt(int index) =>
        index < Interceptors ? EnemyKind.Interceptor : index < Interceptors + Fighters ? EnemyKind.Fighter : EnemyKind.Striker;

    /// <summary>The types that appear in the mix, lightest first.</summary>
    public IEnumerable<EnemyKind> Kinds()
    {
        if (Interceptors > 0) yield return EnemyKind.Interceptor;
        if (Fighters > 0) yield return EnemyKind.Fighter;
        if (Strikers > 0) yield return EnemyKind.Striker;
    }
}
