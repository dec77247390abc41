using System.Globalization;
using System.Numerics;
using Stormwing.Content.Levels;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The least height above the ground at which a jet starts.</summary>
    private const float SpawnClearance = 150f;

    private const float GroundRingRadius = 90f;

    /// <summary>The way every level is flown in: along the runways, which run along z.</summary>
    private static readonly Vector3 Approach = Vector3.UnitZ;

    private static void BuildSpawnPoints(LevelManager setup)
    {
        var parent = new SceneObject("PlayerSpawns");
        setup.playerSpawns = new SceneObject?[LevelTable.Count];
        foreach (var plan in LevelTable.All)
        {
            var spawn = new SceneObject("Spawn" + Number(plan.Number), parent.Transform);
            spawn.Transform.Position = SpawnPoint(plan);
            spawn.Transform.Rotation = SpawnRotation(plan);
            setup.playerSpawns[plan.Number - 1] = spawn;
        }
    }

    /// <summary>Where the level's jet starts: before its battle along the approach, and never inside a hill.</summary>
    public static Vector3 SpawnPoint(LevelPlan plan)
    {
        var at = BattleCentre(plan) - Approach * LevelTable.SpawnDistance + new Vector3(0f, LevelTable.SpawnRise, 0f);
        at.Y = MathF.Max(at.Y, Ground(plan, at.X, at.Z) + SpawnClearance);
        return at;
    }

    /// <summary>Level, nose toward the battle centre, so the enemies are ahead when the level starts.</summary>
    public static Quaternion SpawnRotation(LevelPlan plan)
    {
        var toBattle = BattleCentre(plan) - SpawnPoint(plan);
        toBattle.Y = 0f;
        return Rotation.LookRotation(Vector3.Normalize(toBattle));
    }

    /// <summary>Every level's content under "Levels", each off until the level set-up switches the stored one on.</summary>
    private static void BuildLevels(LevelManager setup, Hud hud)
    {
        var parent = new SceneObject("Levels");
        setup.Levels = new SceneObject?[LevelTable.Count];
        foreach (var plan in LevelTable.All)
        {
            setup.Levels[plan.Number - 1] = Level(plan, parent, setup, hud);
        }
    }

    /// <summary>The kinds take turns round the ring, each level starting one further on, so every group meets all three.</summary>
    public static GroundTargetKind GroundKindOf(LevelPlan plan, int index) => (GroundTargetKind)((plan.Number + index) % 3);

    /// <summary>One level: its enemy counter and countdown, its jets, guns and ground targets, and its reinforcements.</summary>
    private static SceneObject Level(LevelPlan plan, SceneObject parent, LevelManager setup, Hud hud)
    {
        var level = new SceneObject("Level" + Number(plan.Number), parent.Transform);
        var centre = BattleCentre(plan);
        level.Transform.Position = centre;
        var enemies = new List<SceneObject?>();
        var battle = Battle(plan, level, centre);
        Jets(plan, level, battle, enemies);
        Turrets(plan, level, enemies);
        for (var i = 0; i < plan.GroundTargets; i++)
        {
            var around = Ring(i, plan.GroundTargets, GroundRingRadius);
            var x = centre.X + around.X;
            var z = centre.Z + around.Z;
            var kind = GroundKindOf(plan, i);
            var ground = new Vector3(x, Ground(plan, x, z) + GroundTargets.HalfHeight(kind), z);
            var target = GroundTargets.Build(kind, "GroundTarget" + Number(i + 1), level, ground, heading: 47f * i);
            EnemyMarkers.Attach(target, groundTarget: true);
            enemies.Add(target);
        }
        level.AddComponent<EnemyLeft>(e =>
        {
            e.enemies = [.. enemies];
            e.enterTotalEnimes = plan.TotalEnemies;
            e.finalEnemyShowText = hud.EnemyCount;
        });
        level.AddComponent<Timers>(t =>
        {
            t.timess = plan.TimeLimit;
            t.Timess = hud.Time;
            t.plane1 = setup.MissilePlayer;
            t.plane2 = setup.BulletPlayer;
        });
        Reinforce(plan, level, centre);
        MarkBattle(level, hud);
        level.SetActive(false);
        return level;
    }

    /// <summary>The level's battle centre in the world: its altitude counts from the ground below it.</summary>
    public static Vector3 BattleCentre(LevelPlan plan)
    {
        var c = plan.BattleCentre;
        return new Vector3(c.X, Ground(plan, c.X, c.Z) + c.Y, c.Z);
    }

    private static float Ground(LevelPlan plan, float x, float z) =>
        Environments.HeightAt(LevelManager.EnvironmentOf(plan.Number), x, z);

    private static Vector3 Ring(float index, int count, float radius)
    {
        var angle = MathF.Tau * index / Math.Max(count, 1);
        return new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
