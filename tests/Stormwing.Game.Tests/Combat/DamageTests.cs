/*
 * Checks how damage reaches an aircraft and what follows from it: death, kill count, coins, fire,
 * explosions, crashes, shells, healing and the end of a projectile. Each test builds its objects
 * inside Arena.Start, which adds the level's counters and starts the world. Damage is then sent
 * directly as a message, or comes about through physics while frames are stepped. The tests finish
 * by reading hit points and objects still alive, and by requiring that no errors were collected
 * along the way.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;
using Stormwing.Game.Level;

namespace Stormwing.Game.Tests.Combat;

public class DamageTests
{
    [Fact]
    public void Five_shells_kill_on_the_fifth_a_sixth_in_the_same_frame_is_ignored_and_the_kill_counts_once()
    {
        DamageManager enemy = null!;
        var arena = Arena.Start(() => enemy = Arena.Enemy(Vector3.Zero));
        var wrecks = 0;
        // The template's build action only counts, so wrecks tells how many times the death effect
        // was created.
        enemy.Effect = new Template("Wreck", _ => wrecks++);

        for (var i = 0; i < 4; i++) CombatMessages.ApplyDamage(enemy.SceneObject, new DamagePackage(20, null));
        Assert.Equal(20, enemy.HP);
        // No frame runs between the fifth and sixth blows, so the sixth finds an enemy with 0 hit
        // points that has not yet been stepped. It must neither take HP to -20 nor set off a
        // second death.
        CombatMessages.ApplyDamage(enemy.SceneObject, new DamagePackage(20, null));
        CombatMessages.ApplyDamage(enemy.SceneObject, new DamagePackage(20, null));
        arena.Frames(1);

        Assert.Equal(0, enemy.HP);
        Assert.False(enemy.SceneObject.IsAlive);
        Assert.Equal(1, wrecks);
        Assert.Equal((Arena.EnemiesAtStart - 1, 1), (arena.EnemiesLeft, arena.Kills));
        // The payout is checked as a range, not a fixed sum. Two payouts of at least 100 each
        // would come to 200 or more and fail.
        Assert.InRange(arena.Coins, 100, 199);
        Assert.Equal(0, arena.Errors);
    }

    /// <summary>
    /// Sits beside the DamageManager and keeps the killer from each OnDead call in a list, so a
    /// second call would show up as well as a wrong name.
    /// </summary>
    private sealed class KillerProbe : FlightOnDead
    {
        public List<SceneObject?> Killers { get; } = [];
        public override void OnDead(SceneObject? killer) => Killers.Add(killer);
    }

    [Fact]
    public void The_death_names_the_killer_and_the_player_loses_the_level_without_paying()
    {
        DamageManager player = null!;
        KillerProbe probe = null!;
        SceneObject shooter = null!;
        var arena = Arena.Start(() =>
        {
            var manager = new SceneObject("GameManager").AddComponent<GameManager>();
            manager.pnGameOver = new SceneObject("pnGameOver");
            manager.pnGameOver.SetActive(false);
            shooter = new SceneObject("Shooter");
            var jet = new SceneObject("Player") { Tag = "Player" };
            player = jet.AddComponent<DamageManager>(d => d.isPlayer = true);
            jet.AddComponent<PlayerDead>();
            probe = jet.AddComponent<KillerProbe>();
        });

        // One blow of 150 is more than the player's starting hit points, so it kills outright.
        CombatMessages.ApplyDamage(player.SceneObject, new DamagePackage(150, shooter));
        arena.Frames(1);

        Assert.Equal([shooter], probe.Killers);
        Assert.True(GameManager.instance!.isOver);
        Assert.True(EnemyLeft.instance!.isComp);
        // The player's death ends the level but must leave the enemy count at 5 and add no kill
        // and no coins, unlike the death of an enemy.
        Assert.Equal((Arena.EnemiesAtStart, 0, 0), (arena.EnemiesLeft, arena.Kills, arena.Coins));
        Assert.Equal(0, arena.Errors);
    }

    [Theory]
    // damage of the one blow, HP after it, the fire burning
    [InlineData(50, 50, false)]
    [InlineData(51, 49, true)]
    [InlineData(99, 1, true)]
    public void The_fire_starts_below_half_the_starting_hit_points(int blow, int hp, bool burning)
    {
        DamageManager enemy = null!;
        ParticleSystem fire = null!;
        var arena = Arena.Start(() =>
        {
            enemy = Arena.Enemy(Vector3.Zero);
            fire = new SceneObject("Fire", enemy.Transform).AddComponent<ParticleSystem>();
            enemy.OnFireParticle = fire;
        });
        Assert.False(fire.IsPlaying);

        // The asserts follow with no frame in between, so the fire has to start within the blow
        // itself. Half of 100 is 50, and the comparison is strict: 50 left does not burn, 49 does.
        CombatMessages.ApplyDamage(enemy.SceneObject, new DamagePackage(blow, null));

        Assert.Equal(hp, enemy.HP);
        Assert.Equal(burning, fire.IsPlaying);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void An_explosion_hurts_once_per_collider_in_its_radius_and_spares_not_the_aircraft_that_fired()
    {
        DamageManager enemy = null!, shooter = null!, far = null!;
        Damage missile = null!;
        var arena = Arena.Start(() =>
        {
            enemy = Arena.Enemy(new Vector3(0f, 0f, 10f));
            // With its box, these two spheres give the enemy three colliders within the 20 radius,
            // and each one passes on the blast: 100 - 3 * 20 = 40.
            enemy.SceneObject.AddComponent<SphereCollider>(c => c.Center = new Vector3(2f, 0f, 0f));
            enemy.SceneObject.AddComponent<SphereCollider>(c => c.Center = new Vector3(-2f, 0f, 0f));
            // The shooter has one collider, 5 away, and is the missile's Owner. It still loses 20,
            // so ownership gives no protection.
            shooter = Arena.Enemy(new Vector3(0f, 0f, -5f), name: "Shooter");
            shooter.SceneObject.Tag = "Player";
            far = Arena.Enemy(new Vector3(0f, 0f, 60f), name: "Far");
            var projectile = new SceneObject("Missile") { Tag = "Missile" };
            missile = projectile.AddComponent<Damage>(d => (d.Damage, d.Explosive, d.ExplosionRadius, d.Owner) = (20, true, 20f, shooter.SceneObject));
        });

        missile.Active();
        arena.Frames(1);

        Assert.Equal(40, enemy.HP);
        Assert.Equal(80, shooter.HP);
        Assert.Equal(100, far.HP);
        Assert.False(missile.SceneObject.IsAlive);
        Assert.Equal(0, arena.Errors);
    }

    [Theory]
    // tag touched, crash tags, damage taken
    [InlineData("Scene", new[] { "Scene" }, 100)]
    [InlineData("Airport", new[] { "Scene" }, 0)]
    [InlineData("Airport", new[] { "Scene", "Airport" }, 0)]
    [InlineData("Enemy", new[] { "Scene" }, 0)]
    public void Flying_into_scenery_hurts_but_the_airfield_never_does(string touched, string[] tags, int damage)
    {
        DamageManager jet = null!;
        FlightOnHit crash = null!;
        var arena = Arena.Start(() =>
        {
            var ground = new SceneObject("Ground") { Tag = touched };
            ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(100f, 2f, 100f));
            var plane = new SceneObject("Player") { Tag = "Player" };
            // The sphere's lowest point is at y = 2 and the ground's top at y = 1. At 50 a second
            // it falls about 1 a frame, so five frames are enough to touch.
            plane.Transform.Position = new Vector3(0f, 3f, 0f);
            plane.AddComponent<Rigidbody>(b => b.Velocity = new Vector3(0f, -50f, 0f));
            plane.AddComponent<SphereCollider>(c => c.Radius = 1f);
            // Starting from 250 lets the jet survive a crash that costs 100, so the remaining HP
            // can be read; 150 left also shows that the crash is charged once.
            jet = plane.AddComponent<DamageManager>(d => (d.HP, d.isPlayer) = (250, true));
            crash = plane.AddComponent<FlightOnHit>(f => f.Tag = [.. tags]);
        });

        arena.Frames(5);

        Assert.Equal(250 - damage, jet.HP);
        Assert.Equal(damage > 0, crash.hit);
        Assert.Equal(0, arena.Errors);
    }

    /// <summary>
    /// The flying value is true where the shell must still be alive after the run, and false where
    /// the hit must have ended it.
    /// </summary>
    [Theory]
    // tag of what the shell flies into, the shell ended, hit points left
    [InlineData("Enemy", false, 70)]
    // The blow goes to whatever owns the collider: the target tags are not consulted.
    [InlineData("Untagged", false, 70)]
    [InlineData("Bullet", true, 100)]
    [InlineData("Particle", true, 100)]
    public void A_shell_ends_on_what_it_hits_but_not_on_its_own_kind_or_particles(string tag, bool flying, int hp)
    {
        DamageManager struck = null!;
        Damage shell = null!;
        var arena = Arena.Start(() =>
        {
            struck = Arena.Enemy(new Vector3(0f, 0f, 10f));
            // The tag is changed after Arena.Enemy has set "Enemy", so the rows differ only in the
            // tag of what is struck.
            struck.SceneObject.Tag = tag;
            var projectile = new SceneObject("Shell") { Tag = "Bullet" };
            projectile.AddComponent<Rigidbody>(b => (b.UseGravity, b.Velocity) = (false, new Vector3(0f, 0f, 100f)));
            projectile.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
            shell = projectile.AddComponent<Damage>(d => d.Damage = 30);
        });

        // Half a second at 100 a second covers 50, while the near face of the box is only 7 away,
        // so a shell still alive has had ample time to meet it.
        arena.Frames(25);

        Assert.Equal(flying, shell.SceneObject.IsAlive);
        Assert.Equal(hp, struck.HP);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void Two_healing_zones_raise_100_hit_points_to_300()
    {
        DamageManager jet = null!;
        var arena = Arena.Start(() =>
        {
            foreach (var z in new[] { 20f, 40f })
            {
                var zone = new SceneObject("Heal");
                zone.Transform.Position = new Vector3(0f, 0f, z);
                // These are triggers, so the jet flies on through the first zone and reaches the
                // second.
                zone.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (5f, true));
                zone.AddComponent<HealActive>();
            }
            var plane = new SceneObject("Player") { Tag = "Player" };
            plane.AddComponent<Rigidbody>(b => (b.UseGravity, b.Velocity) = (false, new Vector3(0f, 0f, 50f)));
            plane.AddComponent<SphereCollider>(c => c.Radius = 1f);
            jet = plane.AddComponent<DamageManager>(d => d.isPlayer = true);
        });

        // 60 frames at 50 a second carry the jet to about z = 60, past the second zone, which ends
        // at 45. The healing is not held to the hit points the jet began with.
        arena.Frames(60);

        Assert.Equal(300, jet.HP);
        Assert.Equal(0, arena.Errors);
    }

    [Fact]
    public void A_projectile_ends_by_its_own_timer_leaving_its_trail_to_fade()
    {
        Damage shell = null!;
        SceneObject trail = null!;
        var arena = Arena.Start(() =>
        {
            var projectile = new SceneObject("Missile");
            trail = new SceneObject("Smoke", projectile.Transform);
            trail.AddComponent<Trail>();
            shell = projectile.AddComponent<Damage>(d => (d.TimeActive, d.DestroyAfterObject, d.DestryAfterDuration) = (1f, trail, 2f));
        });

        // TimeActive of 1 s is 50 frames, so the shell is checked just before and just after that
        // point.
        arena.Frames(49);
        Assert.True(shell.SceneObject.IsAlive);
        arena.Frames(2);

        Assert.False(shell.SceneObject.IsAlive);
        Assert.True(trail.IsAlive);
        // The trail has been cut loose from the projectile and has stopped emitting, so what is
        // already drawn can fade on its own.
        Assert.Null(trail.Transform.Parent);
        Assert.False(trail.GetComponent<Trail>()!.Emitting);
        // Two seconds, the DestryAfterDuration given above, are 100 frames; by then the loose
        // trail must be gone too.
        arena.Frames(100);
        Assert.False(trail.IsAlive);
        Assert.Equal(0, arena.Errors);
    }
}
