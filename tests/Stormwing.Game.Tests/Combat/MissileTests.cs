/*
 * Covers the motion of fired projectiles: how fast they fly, how a missile follows or drops its
 * target, and when a bullet stops accelerating or expires. Some missiles come from a launcher,
 * which hands over its locked target; others are instantiated directly to isolate the mover. The
 * tests depend on the 0.02 s physics step, because the movers multiply speed and growth by it.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;

namespace Stormwing.Game.Tests.Combat;

public class MissileTests
{
    /// <summary>
    /// Speed equals SpeedMax and the noise is zero, so the missile flies at a constant, repeatable
    /// speed. The 30 s lifetime outlasts these tests.
    /// </summary>
    private static Template MissileTemplate(bool seeker, float speed = 80f) => new("Missile", "Missile", root =>
    {
        root.AddComponent<Rigidbody>(b => b.UseGravity = false);
        root.AddComponent<MoverMissile>(m => (m.Speed, m.SpeedMax, m.Noise, m.Seeker, m.Damping, m.LifeTime) = (speed, speed, Vector3.Zero, seeker, 2f, 30f));
    });

    private static SceneObject Target(Vector3 at)
    {
        var target = new SceneObject("Enemy") { Tag = "Enemy" };
        target.Transform.Position = at;
        return target;
    }

    /// <summary>
    /// Finds the one missile in the scene; the launchers here hold a single round, so there is no
    /// second one to confuse it with.
    /// </summary>
    private static MoverMissile Fired() => Scene.FindFirst<MoverMissile>()!;

    [Fact]
    public void A_missile_flies_at_its_speed_times_the_step_exactly_along_its_nose_without_noise()
    {
        var arena = Arena.Start(() => Arena.Launcher(w => (w.Missile, w.Ammo, w.Spread) = (MissileTemplate(false), 1, 0f)));
        arena.Frames(10);
        Scene.FindFirst<WeaponLauncher>()!.Shoot();
        arena.Frames(2);

        var body = Fired().GetComponent<Rigidbody>()!;
        // The body's velocity is the speed already multiplied by the step: 80 * 0.02 = 1.6 units a
        // second, not 80.
        Assert.Equal(80f * 0.02f, body.Velocity.Z, 1e-4f);
        Assert.Equal(0f, body.Velocity.X, 1e-5f);
        Assert.Equal(0f, body.Velocity.Y, 1e-5f);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void A_missile_fired_on_a_held_lock_homes_on_that_target_as_it_moves()
    {
        WeaponLauncher rack = null!;
        SceneObject enemy = null!;
        var arena = Arena.Start(() =>
        {
            enemy = Target(new Vector3(10f, 0f, 150f));
            // The missile has no seeker of its own, so its target can come only from the
            // launcher's lock. A speed of 4000 gives 80 units a second, or 64 units in the 40
            // frames of flight, so it is still on its way to the target at 150.
            rack = Arena.Launcher(w => (w.Missile, w.Ammo, w.Seeker, w.TimeToLock, w.Spread) = (MissileTemplate(false, 4000f), 1, true, 0.5f, 0f));
        });
        arena.Frames(40);
        Assert.Same(enemy, rack.LockedTarget);

        rack.Shoot();
        arena.Frames(1);
        var missile = Fired();
        Assert.Same(enemy, missile.Target);
        // Moves the target 50 units sideways after launch, so that holding the old course would
        // fail the checks below.
        enemy.Transform.Position = new Vector3(60f, 0f, 150f);
        arena.Frames(40);

        Assert.Same(enemy, missile.Target);
        var toTarget = Vector3.Normalize(enemy.Transform.Position - missile.Transform.Position);
        // A cosine of 0.95 allows the nose to be about 18 degrees off the target, since damping
        // makes it turn gradually.
        Assert.True(Vector3.Dot(toTarget, missile.Transform.Forward) > 0.95f);
        Assert.True(missile.Transform.Position.X > 10f);
        Assert.Equal(0, arena.Errors);
    }

    /// <summary>
    /// The same frame counts must hold at both rates: the 42nd frame comes after about 0.84 s at 50
    /// frames a second and 1.68 s at 25.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(25)]
    public void A_seeker_counts_frames_not_seconds_and_first_searches_in_its_42nd_frame(int fps)
    {
        SceneObject enemy = null!;
        var arena = Arena.Start(() =>
        {
            enemy = Target(new Vector3(0f, 0f, 60f));
            // A speed of 0 keeps the missile in place, so the target stays ahead of it until the
            // search.
            Arena.Launcher(w => (w.Missile, w.Ammo, w.Spread) = (MissileTemplate(true, 0f), 1, 0f));
        }, fps);
        arena.Frames(20);
        Scene.FindFirst<WeaponLauncher>()!.Shoot();
        var missile = Fired();

        arena.Frames(41);
        Assert.Null(missile.Target);
        Assert.Equal(41, missile.SeekerFrames);
        arena.Frames(1);

        Assert.Same(enemy, missile.Target);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void A_target_that_leaves_the_cone_is_dropped_for_good_without_a_seeker()
    {
        SceneObject enemy = null!;
        var arena = Arena.Start(() => enemy = Target(new Vector3(0f, 0f, 100f)));
        // Made without a launcher, so the target assigned below is the one it starts with.
        var missile = MissileTemplate(false, 0f).Instantiate().GetComponent<MoverMissile>()!;
        missile.Target = enemy;
        arena.Frames(2);
        Assert.Same(enemy, missile.Target);

        enemy.Transform.Position = new Vector3(0f, 0f, -100f);
        arena.Frames(1);
        Assert.Null(missile.Target);
        enemy.Transform.Position = new Vector3(0f, 0f, 100f);
        // 60 frames are more than the 42 a seeker takes to search, so a missile that could find
        // the target again would have done so.
        arena.Frames(60);

        Assert.Null(missile.Target);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void A_bullet_speeds_up_in_steps_of_its_growth_and_stops_at_the_first_step_past_its_top_speed()
    {
        MoverBullet bullet = null!;
        var arena = Arena.Start(() =>
        {
            var shell = new SceneObject("Shell");
            shell.AddComponent<Rigidbody>(b => b.UseGravity = false);
            bullet = shell.AddComponent<MoverBullet>(m => (m.Lifetime, m.Speed, m.SpeedMax, m.SpeedMult) = (10, 80f, 100f, 10f));
        });
        // The frame inside Start has already added one step of growth, 10 * 0.02 = 0.2.
        Assert.Equal(80.2f, bullet.Speed, 1e-3f);

        arena.Frames(200);

        // Reaching 100 takes about 100 steps of the 200. The limit is tested before a step is
        // added, so float rounding can carry the speed up to one step, 0.2, beyond it.
        Assert.InRange(bullet.Speed, 100f, 100.2f);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void A_bullet_of_lifetime_0_is_gone_after_its_first_frame()
    {
        SceneObject shell = null!;
        var arena = Arena.Start(() => shell = new SceneObject("Shell"));
        // Added after Start with its lifetime left at the default, so the single frame below is
        // the bullet's first.
        shell.AddComponent<MoverBullet>();
        arena.Frames(1);
        Assert.False(shell.IsAlive);
        Assert.Equal(0, arena.Errors);
    }
}
