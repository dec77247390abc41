/*
 * Checks that an enemy jet's shots pass its own side and reach the player. A one-scene catalog
 * lines up shooter, wingman, gun and player along Z, and after loading both jets are pinned and
 * all but the shooter silenced. Four seconds of stepping then leave their mark in the hit points
 * and Death flags that the assertions read.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Ai;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Tests.Enemies;

public class EnemyFireTests
{
    [Theory]
    [InlineData(EnemyKind.Interceptor)]
    [InlineData(EnemyKind.Striker)]
    public void Enemy_fire_flies_through_the_enemys_own_jets_and_guns_and_hurts_the_player(EnemyKind kind)
    {
        // Filled in by the scene callback, so they can be used only after Load has run it.
        SceneObject shooter = null!, wingman = null!, gun = null!, player = null!;
        var catalog = new SceneCatalog().Add("Line", () =>
        {
            // Placed under a level object, as the levels do, so that the hierarchy's root is not the jet.
            var level = new SceneObject("Level");
            var skill = new EnemySkill(100, 99, 400);
            shooter = EnemyJets.Template(kind, skill).Instantiate(new Vector3(0f, 100f, 0f), Quaternion.Identity, level.Transform);
            wingman = EnemyJets.Template(EnemyKind.Fighter, skill).Instantiate(new Vector3(0f, 100f, 90f), Quaternion.Identity, level.Transform);
            // The gun stands 3 lower than the jets, between the wingman at 90 and the player at
            // 250.
            gun = AaTurret.Build("Turret", level.Transform, new Vector3(0f, 97f, 140f));
            player = new SceneObject("Player") { Tag = PlayerJets.PlayerTag };
            player.Transform.Position = new Vector3(0f, 100f, 250f);
            player.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            player.AddComponent<CapsuleCollider>(c =>
            {
                c.Radius = 1.2f;
                c.Height = 11f;
                c.Direction = Axis.Z;
            });
            player.AddComponent<DamageManager>(d =>
            {
                d.isPlayer = true;
                d.HP = 100_000;
            });
        });
        var stepper = new Stepper(catalog, 5, 60).Load("Line");
        foreach (var jet in new[] { shooter, wingman })
        {
            // Kinematic bodies hold the line-up still, and with only the shooter's controller
            // enabled the wingman fires nothing that could be mistaken for its shots.
            jet.GetComponent<Rigidbody>()!.IsKinematic = true;
            jet.GetComponent<AIController>()!.Enabled = jet == shooter;
        }
        gun.GetComponentInChildren<AILook>()!.Enabled = false;

        stepper.Seconds(4f);

        Assert.True(player.GetComponent<DamageManager>()!.HP < 100_000, "the player was never hit");
        // Still at the template's full hit points, so not one shot on its way to the player cost
        // the wingman anything.
        Assert.Equal(EnemyJets.Fighter.HitPoints, wingman.GetComponent<DamageManager>()!.HP);
        Assert.True(shooter.IsAlive && gun.IsAlive && !gun.GetComponent<Target>()!.Death);
        Assert.Equal(0, stepper.Runtime.Log.CountAt(LogLevel.Error) + stepper.Runtime.Exceptions.Count);
    }
}
