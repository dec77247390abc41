/*
 * Checks the level table and the enemies the built levels hold against each other. The plan tests
 * read LevelTable alone: who fights, when reinforcements arrive and how difficulty climbs within a
 * group of eight levels. The scene test looks up a level's objects in one shared run and compares
 * their counts and settings with the plan. The last test compares the three enemy jet types
 * directly, without a scene.
 */
using System.Numerics;
using Stormwing.Content.Levels;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Game.Ai;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Tests.Enemies;

public class LevelEnemiesTests
{
    /// <summary>
    /// One run serves all cases of the scene test, started by whichever asks first. The cases only
    /// read from it, and must go on doing so, since a change made for one level would be seen by
    /// the others.
    /// </summary>
    private static readonly Lazy<GameRun> Scene = new(() => GameRun.Play(1));

    /// <summary>
    /// Taken from the table itself, so a level added there is tested without touching this list.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var plan in LevelTable.All) data.Add(plan.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_fights_with_jets_and_ground_targets_and_reinforcements_join_from_the_third_of_each_group(int level)
    {
        var plan = LevelTable.For(level);
        Assert.True(plan.Jets.Count > 0 && plan.GroundTargets + plan.Turrets > 0);
        // Levels come in groups of eight, and the first two of each have no reinforcements: level
        // 3 gives 2 % 8 = 2 and has them, level 9 gives 8 % 8 = 0 and has none, level 11 gives 10
        // % 8 = 2 and has them again.
        Assert.Equal((level - 1) % 8 >= 2, plan.Reinforcements.Arrive);
        if (!plan.Reinforcements.Arrive) return;
        // None arrive while the placed enemies are all there, and within the time limit fewer can arrive than the
        // placed jets: shooting down reinforcements and ground targets alone never clears a level.
        // The spawner counts the aircraft ("Enemy"), not the ground targets.
        Assert.InRange(plan.Reinforcements.TopUpTo, 1, plan.Jets.Count);
        Assert.True(plan.GroundTargets + plan.Turrets + plan.Reinforcements.MostWithin(plan.TimeLimit) < plan.TotalEnemies,
            $"level {level}: {plan.Reinforcements.MostWithin(plan.TimeLimit)} reinforcements against {plan.Jets.Count} jets");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(17)]
    public void Each_group_grows_harder_from_its_first_level_to_its_last(int first)
    {
        // Skips by position, not by number, so the table must be in level order: first = 9 skips
        // eight entries and takes levels 9 to 16.
        var group = LevelTable.All.Skip(first - 1).Take(8).ToList();
        for (var i = 1; i < group.Count; i++)
        {
            var (a, b) = (group[i - 1], group[i]);
            Assert.True(b.TotalEnemies >= a.TotalEnemies, $"level {b.Number} has fewer enemies");
            Assert.True(b.Jets.Fighters + b.Jets.Strikers >= a.Jets.Fighters + a.Jets.Strikers, $"level {b.Number} has a lighter mix");
            Assert.True(b.Skill.HitPointsPercent >= a.Skill.HitPointsPercent, $"level {b.Number} has weaker enemies");
            // Attack rate and firing distance must rise at every step, while the enemy count, mix,
            // hit points and time limit may stay level from one to the next.
            Assert.True(b.Skill.AttackRate > a.Skill.AttackRate, $"level {b.Number} fires no more often");
            Assert.True(b.Skill.DistanceAttack > a.Skill.DistanceAttack, $"level {b.Number} fires from no farther");
            Assert.True(b.TimeLimit >= a.TimeLimit, $"level {b.Number} has less time");
        }
        // The step checks would pass with a constant number of enemies, so the group as a whole
        // must also grow.
        Assert.True(group[^1].TotalEnemies > group[0].TotalEnemies);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_levels_enemies_are_armed_jets_and_guns_that_hunt_the_player_from_within_sight(int level)
    {
        var plan = LevelTable.For(level);
        var root = Scene.Value.Object($"Levels/Level{level}");
        var spawn = Scene.Value.Object($"PlayerSpawns/Spawn{level}").Transform.Position;
        var battle = root.Transform.Find("BattleCenter")!.SceneObject.GetComponent<BattleCenter>()!;

        // The run plays level 1, but the other levels' enemies are inspected too, so the searches
        // here must include inactive objects.
        var jets = root.GetComponentsInChildren<AIController>(includeInactive: true);
        Assert.Equal(plan.Jets.Count, jets.Length);
        foreach (var pilot in jets)
        {
            var jet = pilot.SceneObject;
            Assert.Equal("Enemy", jet.Tag);
            Assert.Equal([PlayerJets.PlayerTag], pilot.TargetTag);
            Assert.Same(battle, pilot.CenterOfBattle);
            Assert.NotNull(jet.GetComponent<FlightSystem>());
            Assert.NotNull(jet.GetComponent<FlightOnHit>());
            Assert.NotNull(jet.GetComponent<EnemyDead>());
            Assert.NotNull(jet.GetComponent<DamageManager>()!.Effect);
            Assert.Equal([PlayerJets.PlayerTag], jet.GetComponent<WeaponController>()!.TargetTag);
            Assert.NotEmpty(jet.GetComponentsInChildren<WeaponLauncher>(includeInactive: true));
            Assert.True(Vector3.Distance(jet.Transform.Position, spawn) < 800f, $"{jet.Path} starts out of sight");
            // Nose toward the player's start, so that it comes to the player.
            var toPlayer = Vector3.Normalize(spawn - jet.Transform.Position);
            // A dot above 0.9 keeps the nose within about 26 degrees of the direction to the spawn
            // point.
            Assert.True(Vector3.Dot(jet.Transform.Forward, toPlayer) > 0.9f, $"{jet.Path} faces away from the player");
        }

        var guns = root.GetComponentsInChildren<AILook>(includeInactive: true);
        Assert.Equal(plan.Turrets, guns.Length);
        Assert.All(guns, g => Assert.Equal([PlayerJets.PlayerTag], g.TargetTag));
        // The part that tracks the player is a child of the object that carries the Target, so the
        // check for something to destroy goes to the parent.
        Assert.All(guns, g => Assert.NotNull(g.SceneObject.Transform.Parent!.SceneObject.GetComponent<Target>()));

        var spawners = root.GetComponentsInChildren<EnemySpawner>(includeInactive: true);
        Assert.Equal(plan.Reinforcements.Arrive ? 1 : 0, spawners.Length);
        foreach (var spawner in spawners)
        {
            Assert.Equal(plan.Reinforcements.TopUpTo, spawner.enemyCount);
            Assert.Equal(plan.Reinforcements.Every, spawner.timeSpawn);
            // The spawner must hold one entry for each item that Kinds() yields, so that
            // reinforcements are drawn from the same mix as the placed jets.
            Assert.Equal(plan.Jets.Kinds().Count(), spawner.Objectman.Count);
        }
        Assert.Equal(0, Scene.Value.Errors);
    }

    [Fact]
    public void The_three_enemy_types_differ_in_speed_toughness_and_weapons()
    {
        EnemyJetType[] types = [EnemyJets.Interceptor, EnemyJets.Fighter, EnemyJets.Striker];
        Assert.Equal(3, types.Select(s => s.Speed).Distinct().Count());
        Assert.Equal(3, types.Select(s => s.HitPoints).Distinct().Count());
        // The types trade speed for toughness: the interceptor is the fastest and has the fewest
        // hit points, the striker is the slowest and has the most.
        Assert.True(types[0].Speed > types[1].Speed && types[1].Speed > types[2].Speed);
        Assert.True(types[0].HitPoints < types[1].HitPoints && types[1].HitPoints < types[2].HitPoints);
        Assert.False(types[0].HasMissiles);
        Assert.True(types[1].HasMissiles && types[2].HasMissiles);
        // Differing triangle counts stand in for differing shapes, so two airframes that happened
        // to share a count would fail here even if they looked different.
        Assert.Equal(3, types.Select(s => s.Airframe().TriangleCount).Distinct().Count());
    }
}
