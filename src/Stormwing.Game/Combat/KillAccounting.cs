using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Level;

namespace Stormwing.Game.Combat;

/// <summary>
/// What a destroyed enemy is worth to the level. It runs only from a death, never from a removal: an enemy that a
/// scene unload or a script takes away was not shot down.
/// </summary>
public static class KillAccounting
{
    /// <summary>One fewer enemy left, the minimap icon gone and one more kill on the statistics (no coins).</summary>
    public static void CountKill(SceneObject enemy)
    {
        if (EnemyLeft.instance is { IsAlive: true } counter) counter.myenemiesleft--;
        RemoveIcon(enemy);
        if (Statistics.instance is { IsAlive: true } statistics) statistics.killingEnemies();
    }

    /// <summary>The coins of a kill and the reward cue beside the purse.</summary>
    public static void Pay()
    {
        if (ScoreScript.instance is { IsAlive: true } score) score.NewRandomObject();
    }

    private static void RemoveIcon(SceneObject enemy)
    {
        if (enemy.GetComponent<MinimapIcon>() is { } icon) icon.Destroy();
    }
}
