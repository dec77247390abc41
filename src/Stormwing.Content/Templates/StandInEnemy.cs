using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Level;

namespace Stormwing.Content.Templates;

/// <summary>
/// A simple destructible enemy that holds a level's place until the real aircraft and ground targets fly in it:
/// a tinted box tagged "Enemy" that counts as a kill when it is destroyed.
/// </summary>
public sealed class StandInEnemy : Behaviour
{
    private static Mesh? box;
    private bool counted;

    /// <summary>A stand-in aircraft (red, in the air) or ground target (olive, on the ground) under <paramref name="level"/>.</summary>
    public static SceneObject Build(string name, SceneObject level, Vector3 position, bool groundTarget)
    {
        var enemy = new SceneObject(name, level.Transform) { Tag = "Enemy" };
        enemy.Transform.Position = position;
        enemy.Transform.LocalScale = groundTarget ? new Vector3(12f, 6f, 12f) : new Vector3(10f, 3f, 14f);
        enemy.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = box ??= MeshBuilder.Cube();
            r.Tint = groundTarget ? Color.FromHex("#6B7A3A") : Color.FromHex("#C0392B");
        });
        enemy.AddComponent<StandInEnemy>();
        return enemy;
    }

    /// <summary>Destroys the enemy as a kill.</summary>
    public void Kill()
    {
        Count();
        SceneObject.Destroy();
    }

    protected override void Destroyed()
    {
        // Removed together with its level (the scene is being left): that is not a kill.
        if (Transform.Parent?.SceneObject is { IsAlive: true }) Count();
    }

    private void Count()
    {
        if (counted) return;
        counted = true;
        if (EnemyLeft.instance is { } counter) counter.myenemiesleft--;
        Statistics.instance?.killingEnemies();
        ScoreScript.instance?.NewRandomObject();
    }
}
