using System.Numerics;
using Stormwing.Content.Levels;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Game.Ai;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    private const float AirRingRadius = 160f;
    private const float TurretRingRadius = 150f;

    /// <summary>How far round the battle reinforcements appear, and how far above its centre.</summary>
    private const int ReinforcementRadius = 120;
    private const float ReinforcementRise = 60f;

    /// <summary>The level's battle centre marker, "BattleCenter", where its pilots return when they stray.</summary>
    private static BattleCenter Battle(LevelPlan plan, SceneObject level, Vector3 centre)
    {
        var marker = new SceneObject("BattleCenter", level.Transform);
        marker.Transform.Position = centre;
        return marker.AddComponent<BattleCenter>();
    }

    /// <summary>
    /// The level's jets on a ring round the battle, at staggered heights, each nose toward the player's start so
    /// that they come straight at the player; their first locks are staggered so they do not all pounce at once.
    /// </summary>
    private static void Jets(LevelPlan plan, SceneObject level, BattleCenter battle, List<SceneObject?> enemies)
    {
        var centre = battle.Transform.Position;
        var start = SpawnPoint(plan);
        for (var i = 0; i < plan.Jets.Count; i++)
        {
            // A quarter step round the ring keeps every aircraft off the line the jet flies in on, so none starts
            // hidden behind the jet.
            var at = centre + Ring(i + 0.25f, plan.Jets.Count, AirRingRadius) + new Vector3(0f, 20f * (i % 3), 0f);
            var toPlayer = start - at;
            toPlayer.Y = 0f;
            var skill = plan.Skill with { TimeToLock = plan.Skill.TimeToLock + 1.5f * i };
            var jet = EnemyJets.Template(plan.Jets.KindAt(i), skill).Instantiate(at, Rotation.LookRotation(Vector3.Normalize(toPlayer)), level.Transform);
            jet.Name = "Enemy" + Number(i + 1);
            if (jet.GetComponent<AIController>() is { } pilot) pilot.CenterOfBattle = battle;
            enemies.Add(jet);
        }
    }

    /// <summary>The level's anti-aircraft guns on the ground, on a ring between the ground targets and the jets.</summary>
    private static void Turrets(LevelPlan plan, SceneObject level, List<SceneObject?> enemies)
    {
        var centre = BattleCentre(plan);
        for (var i = 0; i < plan.Turrets; i++)
        {
            var around = Ring(i + 0.5f, plan.Turrets, TurretRingRadius);
            var x = centre.X + around.X;
            var z = centre.Z + around.Z;
            enemies.Add(AaTurret.Build("Turret" + Number(i + 1), level.Transform, new Vector3(x, Ground(plan, x, z) + 0.1f, z)));
        }
    }

    /// <summary>The level's one reinforcement spawner above its battle, making jets of the level's own mix.</summary>
    private static void Reinforce(LevelPlan plan, SceneObject level, Vector3 centre)
    {
        var reinforcements = plan.Reinforcements;
        if (!reinforcements.Arrive) return;
        var spawner = new SceneObject("EnemySpawner", level.Transform);
        spawner.Transform.Position = centre + new Vector3(0f, ReinforcementRise, 0f);
        spawner.AddComponent<EnemySpawner>(s =>
        {
            s.Objectman = [.. plan.Jets.Kinds().Select(kind => EnemyJets.Template(kind, plan.Skill))];
            s.timeSpawn = reinforcements.Every;
            s.enemyCount = reinforcements.TopUpTo;
            s.radius = ReinforcementRadius;
            s.Tag = EnemyJets.EnemyTag;
        });
    }
}
