/*
 * Fires the player's missile or a burst of shells at a flying interceptor, from behind and from
 * ahead, and checks that it loses hit points or is destroyed. The jet gets a second to settle into
 * flight before its hit points are noted and the first round leaves.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Tests.Enemies;

public class PlayerFireOnEnemyTests
{
    [Theory]
    // From behind, chasing a jet at full throttle; and head on.
    [InlineData(150f, false)]
    [InlineData(150f, true)]
    [InlineData(-400f, false)]
    [InlineData(-400f, true)]
    public void The_players_missiles_and_shells_hit_an_enemy_jet_from_behind_and_head_on(float behind, bool cannon)
    {
        SceneObject jet = null!;
        var catalog = new SceneCatalog().Add("Range", () =>
        {
            // Something far ahead for the pilot to make for, so that it flies straight on at full throttle.
            var far = new SceneObject("Far") { Tag = PlayerJets.PlayerTag };
            far.Transform.Position = new Vector3(0f, 100f, 100_000f);
            jet = EnemyJets.Template(EnemyKind.Interceptor, new EnemySkill(100, -1, 300)).Instantiate(new Vector3(0f, 100f, 0f), Quaternion.Identity);
        });
        var stepper = new Stepper(catalog, 3, 60).Load("Range");
        stepper.Seconds(1f);
        var hp = jet.GetComponent<DamageManager>()!.HP;
        // Either one missile or up to 12 shells 0.15 seconds apart, ending early once the jet is
        // destroyed.
        for (var shot = 0; shot < (cannon ? 12 : 1) && jet.IsAlive; shot++)
        {
            // The jet flies along +z, so 150 puts the round behind its tail and -400 puts it 400
            // ahead, facing back. Worked out again for each shot, as the jet has moved on.
            var from = jet.Transform.Position - new Vector3(0f, 0f, behind);
            var round = SceneObject.Instantiate(cannon ? Projectiles.PlayerShell : Projectiles.PlayerMissile, from,
                Rotation.LookRotation(Vector3.Normalize(jet.Transform.Position - from)));
            if (round.GetComponent<WeaponBase>() is { } mover)
            {
                mover.Target = jet;
                mover.TargetTag = [EnemyJets.EnemyTag];
            }
            stepper.Seconds(0.15f);
        }
        stepper.Seconds(3f);
        // IsAlive is tested first, so the component is only asked for while the jet still exists.
        Assert.True(!jet.IsAlive || jet.GetComponent<DamageManager>()!.HP < hp, "no hit");
    }
}
