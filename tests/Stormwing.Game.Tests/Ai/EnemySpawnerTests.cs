/*
 * Checks that the spawner keeps the number of tagged objects in the scene up to its target, one
 * copy per interval. Spawning places some objects already tagged "Enemy", adds a spawner at (100,
 * 200, 300) and starts the world; each test then steps time and counts. Tagged counts by tag,
 * placed objects and copies alike, while CountDrones counts only copies, so the two together tell
 * a replacement from an object that was there before.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Ai;
using Stormwing.Game.Tests.Flight;

namespace Stormwing.Game.Tests.Ai;

public class EnemySpawnerTests
{
    private static readonly Template Drone = new("Drone", "Untagged", root => root.AddComponent<MeshRenderer>());

    private EnemySpawner spawner = null!;

    /// <summary>
    /// The configure action runs after the template and dice are set, so a test can replace them,
    /// as the one without a usable template does.
    /// </summary>
    private FlightWorld Spawning(int alreadyTagged, Action<EnemySpawner> configure, IRandomRange? dice = null)
    {
        return FlightWorld.Start(() =>
        {
            for (var i = 0; i < alreadyTagged; i++) _ = new SceneObject("Placed" + i) { Tag = "Enemy" };
            var at = new SceneObject("Spawner");
            at.Transform.Position = new Vector3(100f, 200f, 300f);
            spawner = at.AddComponent<EnemySpawner>(s =>
            {
                s.Objectman = [Drone];
                s.Dice = dice;
                configure(s);
            });
        });
    }

    private static int Tagged(FlightWorld world, string tag = "Enemy") => world.Runtime.World.CountWithTag(tag);

    [Fact]
    public void It_tops_the_tagged_count_up_one_copy_per_interval()
    {
        var world = Spawning(1, s =>
        {
            s.enemyCount = 4;
            s.timeSpawn = 2f;
        });
        world.Stepper.Seconds(1.9f);
        Assert.Equal(1, Tagged(world));
        world.Stepper.Seconds(0.2f);
        Assert.Equal(2, Tagged(world));
        // The interval starts again with each spawn, so at 4.0 s in all the third object is not
        // due yet.
        world.Stepper.Seconds(1.9f);
        Assert.Equal(2, Tagged(world));
        world.Stepper.Seconds(30f);
        Assert.Equal(4, Tagged(world));
        Assert.Equal(3, CountDrones(world));
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// Matches on the start of the name, which sets copies of the Drone template apart from the
    /// "Placed" objects that share their tag.
    /// </summary>
    private static int CountDrones(FlightWorld world)
    {
        var all = new List<SceneObject>();
        world.Runtime.World.AllObjects(all);
        return all.Count(o => o.Name.StartsWith("Drone", StringComparison.Ordinal));
    }

    [Fact]
    public void The_count_is_over_the_whole_scene_and_a_loss_is_replaced_within_an_interval()
    {
        // The target count is left at its default, which must be 10: ten placed objects bring no
        // copy, and nine bring one.
        var world = Spawning(10, s => s.timeSpawn = 3f);
        world.Stepper.Seconds(10f);
        Assert.Equal(0, CountDrones(world));
        // Idle for longer than an interval, the first loss is made good at once...
        world.Runtime.World.FindWithTag("Enemy")!.Destroy();
        world.Stepper.Seconds(0.1f);
        Assert.Equal(10, Tagged(world));
        Assert.Equal(1, CountDrones(world));
        // ...and the next one an interval after that spawn.
        world.Runtime.World.FindWithTag("Enemy")!.Destroy();
        // The first copy came within the 0.1 s step, so this point is at most 2.9 s after it and
        // the next step ends at least 3.0 s after it.
        world.Stepper.Seconds(2.8f);
        Assert.Equal(9, Tagged(world));
        world.Stepper.Seconds(0.2f);
        Assert.Equal(10, Tagged(world));
        // Two copies remain only if the second object destroyed was a placed one and not the first
        // copy.
        Assert.Equal(2, CountDrones(world));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Radius_zero_spawns_on_the_spawner_unturned_with_the_spawners_tag()
    {
        var world = Spawning(0, s =>
        {
            s.radius = 0;
            s.enemyCount = 1;
            s.Tag = "Reinforcement";
        });
        world.Stepper.Seconds(3.5f);
        var copy = world.Runtime.World.FindWithTag("Reinforcement");
        Assert.NotNull(copy);
        Assert.Equal(new Vector3(100f, 200f, 300f), copy.Transform.Position);
        Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_spawn_point_is_drawn_on_the_square_at_the_spawners_height()
    {
        // Draws of -2 and then 1 over [-2, 2) with radius 2.
        var world = Spawning(0, s =>
        {
            s.radius = 2;
            s.enemyCount = 1;
        }, ScriptedDice.Always(0).Then(0, -2, 1));
        world.Stepper.Seconds(3.5f);
        Assert.Equal(new Vector3(98f, 200f, 301f), world.Runtime.World.FindWithTag("Enemy")!.Transform.Position);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Switched_off_it_pauses_and_keeps_its_interval()
    {
        var world = Spawning(0, s => s.timeSpawn = 3f);
        world.Stepper.Seconds(1f);
        spawner.Enabled = false;
        world.Stepper.Seconds(10f);
        Assert.Equal(0, Tagged(world));
        spawner.Enabled = true;
        // Only about 1 s of the 3 s interval passed while it was enabled. A copy this soon shows
        // that the time spent switched off counts too.
        world.Stepper.Seconds(0.1f);
        // Its interval ran from its start, so the first copy comes as soon as it is back on.
        Assert.Equal(1, Tagged(world));
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_usable_template_nothing_is_spawned(bool missingTemplate)
    {
        // An empty list and a list holding only null must both be passed over without an error,
        // though the count is below target for the whole 10 s.
        var world = Spawning(0, s => s.Objectman = missingTemplate ? [null] : []);
        world.Stepper.Seconds(10f);
        Assert.Equal(0, Tagged(world));
        Assert.Equal(0, world.Errors);
    }
}
