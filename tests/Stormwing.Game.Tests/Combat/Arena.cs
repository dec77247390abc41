using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Game.Combat;
using Stormwing.Game.Level;
using Stormwing.Game.Tests.Flight;

namespace Stormwing.Game.Tests.Combat;

/// <summary>
/// A small combat scene: the level's counters (enemies left, statistics, coins) and whatever the test builds,
/// stepped at 50 frames per second, one physics step a frame.
/// </summary>
internal sealed class Arena
{
    private Arena(FlightWorld world) => World = world;

    public FlightWorld World { get; }
    public Runtime Runtime => World.Runtime;
    public static int EnemiesAtStart => 5;
    public int EnemiesLeft => EnemyLeft.instance!.myenemiesleft;
    public int Kills => Statistics.instance!.KillEnemyCount;
    public int Coins => Runtime.Prefs.GetInt("score", 0);
    public int Errors => World.Errors + Runtime.Exceptions.Count;

    public static Arena Start(Action build, int fps = 50)
    {
        var world = FlightWorld.Start(() =>
        {
            new SceneObject("Objectives").AddComponent<EnemyLeft>(e => e.enterTotalEnimes = EnemiesAtStart);
            new SceneObject("Statistics").AddComponent<Statistics>();
            new SceneObject("ScoreScript").AddComponent<ScoreScript>();
            build();
        }, fps);
        return new Arena(world);
    }

    public Arena Frames(int count)
    {
        World.Frames(count);
        return this;
    }

    /// <summary>An enemy aircraft: hit points, a box collider and the enemy's death reaction, tagged "Enemy".</summary>
    public static DamageManager Enemy(Vector3 at, int hp = 100, string name = "Enemy")
    {
        var enemy = new SceneObject(name) { Tag = "Enemy" };
        enemy.Transform.Position = at;
        enemy.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 2f, 6f));
        enemy.AddComponent<EnemyDead>();
        return enemy.AddComponent<DamageManager>(d => d.HP = hp);
    }

    /// <summary>A launcher on its own aircraft root, nose along +z, firing nothing unless given a template.</summary>
    public static WeaponLauncher Launcher(Action<WeaponLauncher>? configure = null, Vector3 at = default)
    {
        var jet = new SceneObject("Jet") { Tag = "Player" };
        jet.Transform.Position = at;
        var mount = new SceneObject("Gun", jet.Transform);
        return mount.AddComponent<WeaponLauncher>(w =>
        {
            w.OnActive = true;
            configure?.Invoke(w);
        });
    }
}
