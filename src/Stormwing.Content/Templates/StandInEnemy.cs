using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Combat;

namespace Stormwing.Content.Templates;

/// <summary>
/// An enemy aircraft's place in a level until the real jets fly there: a red box tagged "Enemy" with hit points,
/// that burns when badly hit and leaves a falling wreck. Shooting it down counts and pays like any kill.
/// </summary>
public static class StandInEnemy
{
    public const string Tag = "Enemy";

    private static Mesh? box;

    public static SceneObject Build(string name, SceneObject level, Vector3 position)
    {
        var enemy = new SceneObject(name, level.Transform) { Tag = Tag };
        enemy.Transform.Position = position;
        enemy.AddComponent<MeshRenderer>(r => r.Mesh = box ??= MeshBuilder.Box(new Vector3(10f, 3f, 14f), Color.FromHex("#C0392B")));
        enemy.AddComponent<BoxCollider>(c => c.Size = new Vector3(10f, 3f, 14f));
        var fire = new SceneObject("OnFire", enemy.Transform);
        var burning = fire.AddComponent<ParticleSystem>(p =>
        {
            // Lit by the hit points once they fall below half, not when the level starts.
            p.PlayOnStart = false;
            p.EmissionRate = 30f;
            p.MaxParticles = 60;
            p.Lifetime = 1.2f;
            p.StartSpeed = 3f;
            p.ConeAngle = 25f;
            p.ShapeRadius = 1.5f;
            p.StartSize = 1.6f;
            p.EndSize = 4f;
            p.StartColor = new Color(1f, 0.6f, 0.2f, 0.9f);
            p.EndColor = new Color(0.25f, 0.24f, 0.24f, 0f);
        });
        fire.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        enemy.AddComponent<DamageManager>(d =>
        {
            d.HP = 100;
            d.Effect = Wrecks.JetWreck;
            d.HitSound = [GameSounds.Hit];
            d.OnFireParticle = burning;
        });
        enemy.AddComponent<EnemyDead>();
        enemy.AddComponent<MinimapIcon>(m => m.Color = GameTextures.Hostile);
        return enemy;
    }
}
