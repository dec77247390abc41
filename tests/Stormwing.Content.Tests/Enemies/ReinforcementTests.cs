using Stormwing.Content.Levels;
using Stormwing.Game.Ai;
using Stormwing.Game.Combat;
using Stormwing.Game.Hud;
using Stormwing.Game.Level;

namespace Stormwing.Content.Tests.Enemies;

public class ReinforcementTests
{
    [Fact]
    public void Reinforcements_join_once_the_placed_enemies_thin_out_and_each_one_shot_down_counts()
    {
        var plan = LevelTable.For(3);
        var run = GameRun.Play(3).Frames(1);
        var placed = run.Enemies();
        // Held where they start, so that nothing but the test thins them out (a chase low over the hills can end in
        // one), and the unsteered jet kept from the ground.
        foreach (var pilot in run.Object("Levels/Level3").GetComponentsInChildren<AIController>())
        {
            pilot.Enabled = false;
            pilot.GetComponent<Stormwing.Engine.Physics.Rigidbody>()!.IsKinematic = true;
        }
        run.Object("MissilePlayer").GetComponent<FlightOnHit>()!.Enabled = false;
        run.Seconds(plan.Reinforcements.Every + 1f);
        // Everything placed is still there: no reinforcement yet.
        Assert.Equal(placed.Length, run.Enemies().Length);

        // Shoot down one jet: the level now holds fewer enemies than the spawner keeps it topped up to.
        var first = placed.First(e => e.GetComponent<AIController>() is not null);
        CombatMessages.ApplyDamage(first, new DamagePackage(100_000, null));
        run.Frames(1);
        var left = EnemyLeft.instance!.myenemiesleft;
        Assert.True(run.Stepper.RunUntil(() => run.Enemies().Length == placed.Length, plan.Reinforcements.Every + 0.5f));
        var newcomer = run.Enemies().Single(e => !placed.Contains(e));
        Assert.NotNull(newcomer.GetComponent<AIController>());
        Assert.NotNull(newcomer.GetComponent<TargetIndicator>());
        Assert.Equal(left, EnemyLeft.instance!.myenemiesleft);

        CombatMessages.ApplyDamage(newcomer, new DamagePackage(100_000, null));
        run.Frames(1);
        Assert.Equal(left - 1, EnemyLeft.instance!.myenemiesleft);
        Assert.Equal(0, run.Errors);
    }
}
