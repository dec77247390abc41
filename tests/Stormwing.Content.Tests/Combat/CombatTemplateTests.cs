/*
 * Runs the projectile, blast and ground-target templates in a stepped world and checks what is
 * left of them. Each test builds its objects in the callback given to ContentWorld.Start, advances
 * a fixed number of frames, then asserts on which objects still live and on an error count of
 * zero. The shot and blast tests work at a height of 3000, while the ground-target test lines its
 * pieces up along Z near the origin.
 */
using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Content.Tests.Flight;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Tests.Combat;

public class CombatTemplateTests
{
    public static TheoryData<string, bool> Shots() => new()
    {
        { nameof(Projectiles.PlayerShell), true },
        { nameof(Projectiles.PlayerMissile), false },
        { nameof(Projectiles.EnemyShell), false },
        { nameof(Projectiles.EnemyMissile), false },
    };

    /// <summary>
    /// Theory data carries field names instead of templates, so the name is resolved here by
    /// reflection. It must be a public static field of Projectiles, or the lookup gives null and
    /// the call throws.
    /// </summary>
    private static Template Named(string name) => (Template)typeof(Projectiles).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Shots))]
    public void Only_the_players_shell_is_tagged_to_destroy_ground_targets_and_every_shot_expires(string name, bool bullet)
    {
        SceneObject shot = null!;
        var world = ContentWorld.Start(() => shot = Named(name).Instantiate(new Vector3(0f, 3000f, 0f), Quaternion.Identity));

        Assert.Equal(bullet, shot.Tag == Target.BulletTag);
        Assert.NotNull(shot.GetComponent<Rigidbody>());
        Assert.NotNull(shot.GetComponent<Collider>());
        Assert.NotNull(shot.GetComponent<Damage>());
        Assert.True(shot.GetComponent<MoverBullet>() is { Lifetime: > 0 } || shot.GetComponent<MoverMissile>() is { LifeTime: > 0 });
        // These 420 frames must outlast each shot listed in Shots; a template with a longer life
        // needs a longer run here.
        world.Stepper.Frames(60 * 7);
        Assert.False(shot.IsAlive);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_missile_flies_at_three_times_a_jets_speed_and_leaves_its_smoke_to_fade_when_it_ends()
    {
        SceneObject missile = null!;
        var world = ContentWorld.Start(() => missile = Projectiles.PlayerMissile.Instantiate(new Vector3(0f, 3000f, 0f), Quaternion.Identity));
        world.Stepper.Frames(30);
        var speed = missile.GetComponent<Rigidbody>()!.Velocity.Length();
        // Fetched while the missile still lives, because the smoke is followed after the missile
        // is gone.
        var smoke = missile.Transform.Find("Smoke")!.SceneObject;
        Assert.InRange(speed, 170f, 260f);
        Assert.True(smoke.GetComponent<Trail>()!.PointCount > 0);

        missile.GetComponent<Damage>()!.Active();
        world.Stepper.Frames(2);

        Assert.False(missile.IsAlive);
        Assert.True(smoke.IsAlive);
        Assert.False(smoke.GetComponent<Trail>()!.Emitting);
        world.Stepper.Frames(60 * 4);
        Assert.False(smoke.IsAlive);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_blast_throws_debris_and_clears_itself_with_all_of_it()
    {
        SceneObject blast = null!;
        var world = ContentWorld.Start(() => blast = Effects.Blast.Instantiate(new Vector3(0f, 3000f, 0f), Quaternion.Identity));
        world.Stepper.Frames(2);
        // Debris is recognised by the chunk template's name, so the instances must keep that name
        // for either check to mean anything.
        var debris = Engine.Scenes.Scene.FindAll<MeshRenderer>().Count(r => r.Name == Effects.DebrisChunk.Name);
        Assert.Equal(8, debris);

        world.Stepper.Frames(60 * 4);

        Assert.False(blast.IsAlive);
        Assert.DoesNotContain(Engine.Scenes.Scene.FindAll<MeshRenderer>(), r => r.Name == Effects.DebrisChunk.Name);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(GroundTargetKind.Vehicle)]
    [InlineData(GroundTargetKind.AntiAircraft)]
    [InlineData(GroundTargetKind.Bunker)]
    public void Every_kind_of_ground_target_falls_to_one_cannon_shell_and_a_missile_leaves_it_standing(GroundTargetKind kind)
    {
        Target target = null!;
        var world = ContentWorld.Start(() =>
        {
            var level = new SceneObject("Level");
            target = GroundTargets.Build(kind, "GroundTarget1", level, new Vector3(0f, 0f, 60f), heading: 30f).GetComponent<Target>()!;
            // The missile starts 20 short of the target and gets 60 frames before the shell
            // exists, so the first Death check concerns the missile alone.
            Projectiles.EnemyMissile.Instantiate(new Vector3(0f, 0f, 40f), Quaternion.Identity);
        });
        world.Stepper.Frames(60);
        Assert.False(target.Death);

        Projectiles.PlayerShell.Instantiate(Vector3.Zero, Quaternion.Identity);
        world.Stepper.Frames(30);

        Assert.True(target.Death);
        Assert.False(target.SceneObject.IsAlive);
        // The tag is read through the component after its object has been destroyed, and must
        // still answer.
        Assert.Equal(GroundTargets.Tag, target.Tag);
        Assert.Equal(0, world.Errors);
    }
}
