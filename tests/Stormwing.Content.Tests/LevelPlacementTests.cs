/*
 * Checks the placement of each level in LevelTable against the height of its terrain: where the
 * jet starts, the corridor it flies along, and where enemies and ground targets stand. Levels
 * feeds the level numbers to the theories, and Placement looks up the spawn, the battle and the
 * environment for a number. The cases share one run of level 1, whose scene also holds the spawns
 * and battles of the other levels, so a test here must only read from it.
 */
using System.Numerics;
using Stormwing.Content.Levels;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Game.Level;

namespace Stormwing.Content.Tests;

public class LevelPlacementTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var plan in LevelTable.All) data.Add(plan.Number);
        return data;
    }

    /// <summary>
    /// xUnit makes a new instance for each case, so the run is static and is built once, on first
    /// use.
    /// </summary>
    private static readonly Lazy<GameRun> Scene = new(() => GameRun.Play(1));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_jet_starts_high_and_level_with_the_battle_straight_ahead(int level)
    {
        var (spawn, battle, env) = Placement(level);

        Assert.True(spawn.Position.Y - Environments.HeightAt(env, spawn.Position.X, spawn.Position.Z) >= 120f, $"spawn {spawn.Position} is too low");
        var forward = spawn.Forward;
        Assert.True(MathF.Abs(forward.Y) < 0.01f, $"the jet starts pitched ({forward})");
        var toBattle = battle.Position - spawn.Position;
        // Dropping the height compares headings only; a dot product above 0.999 allows about 2.5
        // degrees of error.
        toBattle.Y = 0f;
        Assert.True(Vector3.Dot(Vector3.Normalize(toBattle), forward) > 0.999f, $"the jet faces {forward}, the battle lies along {toBattle}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_ground_rises_in_the_way_while_the_jet_flies_in_and_through_the_battle(int level)
    {
        var (spawn, battle, env) = Placement(level);
        // The check runs 300 units past the battle's centre. With the battle 1000 away, d goes
        // from 0 to 1300 in steps of 10.
        var reach = Vector3.Distance(spawn.Position, battle.Position) + 300f;

        for (var d = 0f; d <= reach; d += 10f)
        {
            var p = spawn.Position + spawn.Forward * d;
            // Three tracks cover a corridor 80 units wide around the flight line.
            foreach (var side in new[] { -40f, 0f, 40f })
            {
                var q = p + spawn.Right * side;
                var clearance = q.Y - Environments.HeightAt(env, q.X, q.Z);
                Assert.True(clearance >= 80f, $"only {clearance} above the ground at {q}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Enemies_fly_clear_of_the_ground_ahead_and_ground_targets_stand_on_dry_land(int level)
    {
        var (spawn, battle, env) = Placement(level);
        // An environment without water gets the lowest float, so the dry-land check holds for any
        // finite ground height.
        var water = Environments.Style(env).WaterLevel ?? float.MinValue;

        foreach (var child in battle.Children)
        {
            var at = child.Position;
            var ground = Environments.HeightAt(env, at.X, at.Z);
            var name = child.SceneObject.Name;
            // The name prefix decides the rule: these two kinds must stand on the ground, and
            // every other child is held to the rule for aircraft.
            if (name.StartsWith("GroundTarget", StringComparison.Ordinal) || name.StartsWith("Turret", StringComparison.Ordinal))
            {
                Assert.True(ground > water + 1f, $"{child.SceneObject.Path} stands in water ({ground} against {water})");
                Assert.InRange(at.Y - ground, 0f, 10f);
            }
            else
            {
                Assert.True(at.Y - ground >= 80f, $"{child.SceneObject.Path} flies only {at.Y - ground} above the ground");
                Assert.True(Vector3.Dot(at - spawn.Position, spawn.Forward) > 0f, $"{child.SceneObject.Path} starts behind the jet");
            }
        }
        Assert.Equal(0, Scene.Value.Errors);
    }

    private static (Transform Spawn, Transform Battle, int Environment) Placement(int level) =>
        (Scene.Value.Object($"PlayerSpawns/Spawn{level}").Transform, Scene.Value.Object($"Levels/Level{level}").Transform,
            LevelManager.EnvironmentOf(level));
}
