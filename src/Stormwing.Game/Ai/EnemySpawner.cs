using System.Numerics;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Ai;

/// <summary>
/// Keeps a level topped up: while fewer than <see cref="enemyCount"/> objects in the whole scene carry
/// <see cref="Tag"/>, it creates one copy of a random template every <see cref="timeSpawn"/> seconds on a square
/// around itself, at its own height, and gives the copy the tag. Switching the component off pauses spawning
/// without resetting the interval.
/// </summary>
public class EnemySpawner : Behaviour
{
    /// <summary>What may be spawned.</summary>
    public List<Template?> Objectman = [];

    /// <summary>Least seconds between two spawns.</summary>
    public float timeSpawn = 3f;

    /// <summary>Spawns only while fewer objects than this carry <see cref="Tag"/>.</summary>
    public int enemyCount = 10;

    /// <summary>Half the side of the square spawn area around the spawner.</summary>
    public int radius = 10;

    /// <summary>Tag counted, and given to every copy (not the spawner's own tag, which it hides here).</summary>
    public new string Tag = "Enemy";

    /// <summary>Carried for the scenes; it has no effect.</summary>
    public string Type = "Enemy";

    private float timetemp;
    private int indexSpawn;

    /// <summary>Where the spawner's random integers come from; the runtime's seeded source when unset.</summary>
    public IRandomRange? Dice { get; set; }

    protected override void Start()
    {
        indexSpawn = Draw(0, Objectman.Count);
        timetemp = Time.Now;
    }

    protected override void Update()
    {
        var present = SceneObject.Runtime.World.CountWithTag(Tag);
        if (present >= enemyCount || !(Time.Now > timetemp + timeSpawn)) return;
        timetemp = Time.Now;
        var a = Draw(-radius, radius);
        var b = Draw(-radius, radius);
        var at = Transform.Position + new Vector3(a, 0f, b);
        if (indexSpawn >= 0 && indexSpawn < Objectman.Count && Objectman[indexSpawn] is { } template)
        {
            var copy = SceneObject.Instantiate(template, at, Quaternion.Identity);
            copy.Tag = Tag;
        }
        indexSpawn = Draw(0, Objectman.Count);
    }

    private int Draw(int lo, int hi) => Dice?.Range(lo, hi) ?? SceneObject.Runtime.Random.Range(lo, hi);
}
