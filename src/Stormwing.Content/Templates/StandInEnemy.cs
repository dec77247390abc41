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
            r.Mesh = box ??= BuildBox();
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

    private static Mesh BuildBox()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Two axes across the face, ordered so that the face winds the same way seen from outside.
            var u = new Vector3(normal.Y, normal.Z, normal.X);
            var v = Vector3.Cross(normal, u);
            var first = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                vertices.Add((normal + u * a + v * b) * 0.5f);
                normals.Add(normal);
            }
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh
        {
            Name = "standin_box",
            Vertices = [.. vertices],
            Normals = [.. normals],
            Colors = [.. Enumerable.Repeat(Color.White, vertices.Count)],
            Indices = [.. indices],
        };
    }
}
