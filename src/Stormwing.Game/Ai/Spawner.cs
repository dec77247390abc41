using Stormwing.Engine.Core;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Ai;

/// <summary>
/// A spawn-point marker: visible while a level is laid out, hidden in play. Its settings are carried for the
/// scenes and create nothing.
/// </summary>
public class Spawner : Behaviour
{
    public List<Template?> Objectman = [];
    public float timeSpawn = 3f;
    public float timeSpawnMax = 5f;
    public int enemyCount = 10;
    public float radian = 10f;

    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is { } marker) marker.Enabled = false;
    }
}
