/*
 * Calls Dead on the closest tagged enemy that carries a DamageManager, once per interval,
 * measuring from its own object's position.
 */
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Scenes;

/// <summary>Every few seconds shoots down the enemy jet nearest to its object, to show how the enemies die.</summary>
public sealed class ShootDownNearest : Behaviour
{
    public float Every = 3f;

    private readonly List<SceneObject> enemies = [];
    private float next;

    /// <summary>
    /// The first kill waits a full interval too.
    /// </summary>
    protected override void Start() => next = Time.Now + Every;

    protected override void Update()
    {
        if (Time.Now < next) return;
        // Counted from now and not from the missed due time, so a long frame causes one kill and
        // no burst of catching up.
        next = Time.Now + Every;
        // The list is reused between rounds, so the last round's enemies must go first.
        enemies.Clear();
        Scene.FindAllWithTag(Templates.EnemyJets.EnemyTag, enemies);
        DamageManager? nearest = null;
        var best = float.MaxValue;
        foreach (var enemy in enemies)
        {
            if (enemy.GetComponent<DamageManager>() is not { } hull) continue;
            var d = System.Numerics.Vector3.Distance(enemy.Transform.Position, Transform.Position);
            if (d >= best) continue;
            best = d;
            nearest = hull;
        }
        // With no candidate nothing happens until the next interval.
        nearest?.Dead();
    }
}
