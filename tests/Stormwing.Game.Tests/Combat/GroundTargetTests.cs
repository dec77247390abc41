/*
 * Drops a tagged target with a box collider into an arena, fires projectile objects at it through
 * the physics step, and checks who gets credit for the result. The helpers build the target and
 * the shells inside the delegate given to Arena.Start, and Arena.Start has already run one frame
 * when it returns. The tests then advance frames and compare the target's state with the arena's
 * enemy, kill and coin counts.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;
using Stormwing.Game.Level;

namespace Stormwing.Game.Tests.Combat;

public class GroundTargetTests
{
    /// <summary>
    /// The target keeps a MinimapIcon so that a test can see it removed on destruction. The health
    /// is set in the configuring delegate, before the first frame can act on it.
    /// </summary>
    private static Target Bunker(float health = 1000f)
    {
        var bunker = new SceneObject("Bunker") { Tag = "Targets" };
        bunker.AddComponent<BoxCollider>(c => c.Size = new Vector3(10f, 4f, 10f));
        bunker.AddComponent<MinimapIcon>();
        return bunker.AddComponent<Target>(t => t.health = health);
    }

    /// <summary>
    /// At 200 units a second a shell covers 4 units in a 0.02 s step. From z = -8 it is at -4 after
    /// one step, past the box face at -5. Gravity is off so that it flies level.
    /// </summary>
    private static void Shell(string tag, Vector3 at)
    {
        var shell = new SceneObject("Shell") { Tag = tag };
        shell.Transform.Position = at;
        shell.AddComponent<Rigidbody>(b => (b.UseGravity, b.Velocity) = (false, new Vector3(0f, 0f, 200f)));
        shell.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        shell.AddComponent<Damage>();
    }

    [Fact]
    public void Two_cannon_shells_in_one_frame_destroy_a_target_of_any_health_and_count_one_kill()
    {
        Target bunker = null!;
        var blasts = 0;
        var arena = Arena.Start(() =>
        {
            bunker = Bunker();
            bunker.Explosion = new Template("Blast", _ => blasts++);
            // The shells start 2 units apart with a radius of 0.3, so they miss one another and
            // reach the box in the same step.
            Shell("Bullet", new Vector3(-1f, 0f, -8f));
            Shell("Bullet", new Vector3(1f, 0f, -8f));
        });

        arena.Frames(10);

        Assert.True(bunker.Death);
        Assert.Equal(1, blasts);
        // Two hits must still lower the enemy count by one, not two.
        Assert.Equal((Arena.EnemiesAtStart - 1, 1), (arena.EnemiesLeft, arena.Kills));
        Assert.InRange(arena.Coins, 100, 199);
        Assert.Null(bunker.GetComponent<MinimapIcon>());
        Assert.False(bunker.SceneObject.IsAlive);
        Assert.Equal(0, arena.Errors);
    }

    [Theory]
    [InlineData("Missile")]
    [InlineData("EnemyBullet")]
    public void Other_projectiles_end_on_a_target_but_leave_it_standing(string tag)
    {
        Target bunker = null!;
        var arena = Arena.Start(() =>
        {
            bunker = Bunker(100f);
            Shell(tag, new Vector3(0f, 0f, -8f));
        });

        arena.Frames(10);

        Assert.Equal(100f, bunker.health);
        Assert.False(bunker.Death);
        // The projectile must be gone even though it did no harm, so the tag search comes back
        // empty.
        Assert.Empty(Scene.FindAllWithTag(tag));
        Assert.Equal((Arena.EnemiesAtStart, 0), (arena.EnemiesLeft, arena.Kills));
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void A_target_set_to_0_health_falls_in_its_first_frame_and_one_standing_for_the_player_loses_the_level()
    {
        Target own = null!;
        var arena = Arena.Start(() =>
        {
            var manager = new SceneObject("GameManager").AddComponent<GameManager>();
            manager.pnGameOver = new SceneObject("pnGameOver");
            own = Bunker(0f);
            own.IsPlayer = true;
        });

        // No frames are run here, because the one inside Arena.Start is enough to bring down a
        // target with 0 health.
        Assert.True(own.Death);
        Assert.True(GameManager.instance!.isOver);
        // Not a kill, though it shows the reward cue and pays as the game always has.
        Assert.Equal((Arena.EnemiesAtStart, 0), (arena.EnemiesLeft, arena.Kills));
        Assert.InRange(arena.Coins, 100, 199);
        Assert.Equal(0, arena.Errors);
    }
}
