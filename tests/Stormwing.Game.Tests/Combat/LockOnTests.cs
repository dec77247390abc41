/*
 * Checks when a seeking launcher takes, holds and loses a lock on an object tagged "Enemy", and
 * what it draws for it. Most tests start from Seeker, which runs long enough for a lock to form,
 * then move the enemy or change the launcher and run more frames. LockedTarget shows the outcome
 * and LockLostAt holds the time from which the next lock must wait. Frame counts are chosen around
 * the lock time at 50 frames a second.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Imaging;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Combat;

namespace Stormwing.Game.Tests.Combat;

public class LockOnTests
{
    /// <summary>
    /// The lock needs 1 s, a range under 200 and a direction cosine above 0.8. The 60 frames last
    /// 1.2 s, so an enemy that qualifies is already locked when this returns.
    /// </summary>
    private static (Arena Arena, WeaponLauncher Rack, SceneObject Enemy) Seeker(Vector3 enemyAt)
    {
        WeaponLauncher rack = null!;
        SceneObject enemy = null!;
        var arena = Arena.Start(() =>
        {
            enemy = new SceneObject("Enemy") { Tag = "Enemy" };
            enemy.Transform.Position = enemyAt;
            // A loaded magazine: an empty one would start a reload, and with it drop the lock, every second.
            rack = Arena.Launcher(w => (w.Ammo, w.Seeker, w.TimeToLock, w.DistanceLock, w.AimDirection) = (10, true, 1f, 200f, 0.8f));
        });
        arena.Frames(60);
        return (arena, rack, enemy);
    }

    /// <summary>A point at <paramref name="distance"/> whose direction from the origin has cosine <paramref name="cos"/> with +z.</summary>
    private static Vector3 At(float distance, float cos) => new Vector3(MathF.Sqrt(1f - cos * cos), 0f, cos) * distance;

    /// <summary>
    /// The rows sit on both sides of the limits: 0.9 is inside the 0.8 cone and 0.79 outside it,
    /// 199 is in range and exactly 200 is not.
    /// </summary>
    [Theory]
    // distance, cosine with the nose, locked after a second and more
    [InlineData(150f, 0.9f, true)]
    [InlineData(150f, 0.79f, false)]
    [InlineData(199f, 1f, true)]
    [InlineData(200f, 1f, false)]
    [InlineData(250f, 1f, false)]
    public void A_lock_takes_objects_inside_the_cone_and_nearer_than_the_range(float distance, float cos, bool locked)
    {
        var (arena, rack, enemy) = Seeker(At(distance, cos));

        Assert.Equal(locked ? enemy : null, rack.LockedTarget);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void An_object_exactly_on_the_cone_is_locked_and_dropped_again_each_frame_so_the_timer_restarts()
    {
        // Exactly on the edge: straight ahead, with the cone narrowed to cosine 1.
        var (arena, rack, _) = Seeker(new Vector3(0f, 0f, 100f));
        rack.AimDirection = 1f;
        arena.Frames(1);
        // Taken after one frame with the narrowed cone, so the first loss is already recorded and
        // a later time proves a further one.
        var lost = rack.LockLostAt;
        // This is 2 s, twice the lock time, so a timer that was not restarted would have produced
        // a lock by now.
        arena.Frames(100);

        Assert.Null(rack.LockedTarget);
        Assert.True(rack.LockLostAt > lost);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void A_lock_is_lost_when_the_target_leaves_the_range_and_waits_out_the_lock_time_before_coming_back()
    {
        var (arena, rack, enemy) = Seeker(new Vector3(0f, 0f, 150f));
        Assert.Same(enemy, rack.LockedTarget);

        enemy.Transform.Position = new Vector3(0f, 0f, 200.5f);
        // One frame beyond the range is enough to lose the lock; there is no grace period.
        arena.Frames(1);
        Assert.Null(rack.LockedTarget);
        enemy.Transform.Position = new Vector3(0f, 0f, 150f);
        // 45 frames are 0.9 s, short of the 1 s lock time, and the 10 below bring the wait to 1.1
        // s.
        arena.Frames(45);
        Assert.Null(rack.LockedTarget);
        arena.Frames(10);

        Assert.Same(enemy, rack.LockedTarget);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void The_locked_target_carries_both_marks_and_a_label_with_its_whole_distance()
    {
        var texture = (string name) => new Texture(name, 32, 16);
        WeaponLauncher rack = null!;
        var arena = Arena.Start(() =>
        {
            // The marks and the label are placed on screen through the main camera, so this test
            // needs one while the others do without.
            var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
            eye.AddComponent<Camera>();
            var enemy = new SceneObject("Enemy") { Tag = "Enemy" };
            // The fraction is above one half, so the label tells truncation (152) from rounding
            // (153).
            enemy.Transform.Position = new Vector3(0f, 0f, 152.7f);
            rack = Arena.Launcher(w => (w.Ammo, w.Seeker, w.TimeToLock, w.TargetLockOnTexture, w.TargetLockedTexture, w.ShowCrosshair, w.CrosshairTexture) =
                (10, true, 0.5f, texture("on"), texture("locked"), true, texture("cross")));
        });

        arena.Frames(40);

        var drawn = arena.Runtime.Gui.DrawList;
        // The list is in drawing order, so a mark that is drawn later lies over the earlier ones.
        Assert.Equal(["locked", "on", "cross"], drawn.Where(c => c.Kind == GuiCommandKind.Texture).Select(c => c.Texture));
        var label = Assert.Single(drawn, c => c.Kind == GuiCommandKind.Label);
        Assert.Equal("Enemy 152m.", label.Text);
        var centre = arena.Runtime.Gui.DrawList[0].Rect;
        // A target straight ahead projects to the middle of the view, (640, 360). The 32 by 16
        // texture is centred there, so its corner lies half its size up and to the left.
        Assert.Equal((640f - 16f, 360f - 8f), (centre.X, centre.Y));
        // The label is not centred: its corner is 40 to the right of the target's screen point.
        Assert.Equal(new GuiRect(680f, 360f, 200f, 30f), label.Rect);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void Only_the_current_weapon_locks_and_draws()
    {
        var (arena, rack, _) = Seeker(new Vector3(0f, 0f, 100f));
        Assert.NotNull(rack.LockedTarget);
        rack.OnActive = false;
        arena.Frames(1);
        Assert.Empty(arena.Runtime.Gui.DrawList);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void Every_reload_start_drops_the_lock()
    {
        var (arena, rack, enemy) = Seeker(new Vector3(0f, 0f, 100f));
        Assert.Same(enemy, rack.LockedTarget);

        // Emptying the magazine makes the launcher start a reload by itself in the next frame,
        // with no call to Shoot.
        rack.Ammo = 0;
        arena.Frames(1);

        Assert.True(rack.Reloading);
        Assert.Null(rack.LockedTarget);
        // The loss is stamped with the current frame's time, so the lock time has to be waited out
        // again from here.
        Assert.Equal(arena.Runtime.Time.Now, rack.LockLostAt);
        Assert.Equal(0, arena.Errors);
    }
}
