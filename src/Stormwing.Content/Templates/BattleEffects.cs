using System.Numerics;
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Combat;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Templates;

/// <summary>
/// The fire, smoke and blasts of the enemies' deaths and hits: a fireball with its flash, a trail of flames and
/// smoke, burnt panels flung from the blast, and the sparks of a shell striking home.
/// </summary>
public static class BattleEffects
{
    private const int DebrisPieces = 5;

    /// <summary>A flash of sparks where a shell strikes.</summary>
    public static readonly Template ShellHit = new("ShellHit", root =>
    {
        Burst(root, "Sparks", 18, 0.35f, 0.6f, new Color(1f, 0.85f, 0.4f, 1f), 14f);
        Flash(root, 3f, 10f, 10f);
        root.AddComponent<DeadTime>(d => d.LifeTime = 1f);
    });

    /// <summary>A missile's blast: a fireball and a push to what is near.</summary>
    public static readonly Template MissileBlast = new("MissileBlast", root =>
    {
        Fireball(root, 1f);
        root.AddComponent<Explosion>(e =>
        {
            e.Force = 800;
            e.Radius = 15;
            e.Sounds = [GameSounds.Explosion];
        });
        root.AddComponent<DeadTime>(d => d.LifeTime = 2.5f);
    });

    /// <summary>A burnt panel torn off in a blast.</summary>
    public static readonly Template DebrisPiece = new("DebrisPiece", root =>
    {
        root.AddComponent<MeshRenderer>(r => r.Mesh = piece ??= PanelMesh());
        root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 1f;
            b.Drag = 0.4f;
            b.AngularVelocity = new Vector3(4f, 7f, 3f);
        });
    });

    private static Mesh? piece;

    /// <summary>A fireball of <paramref name="size"/> (1: a missile's) with its flash, shrinking into smoke.</summary>
    public static void Fireball(SceneObject parent, float size)
    {
        Burst(parent, "Fireball", (int)(30 * size), 0.9f, 2.6f * size, new Color(1f, 0.62f, 0.2f, 1f), 9f * size, additive: true);
        Burst(parent, "BlastSmoke", (int)(16 * size), 3.5f, 4.5f * size, new Color(0.2f, 0.19f, 0.18f, 0.8f), 5f * size);
        Flash(parent, 5f * size, 45f * size, 4f);
    }

    /// <summary>Flames at the object and a smoke trail behind it; returns the flames so a caller can start them later.</summary>
    public static ParticleSystem Burning(SceneObject parent, float size, bool playing)
    {
        var smoke = new SceneObject("Smoke", parent.Transform);
        var smoking = smoke.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnStart = playing;
            p.EmissionRate = 28f;
            p.Lifetime = 3.5f;
            p.StartSpeed = 1.5f;
            p.ConeAngle = 20f;
            p.StartSize = 1.2f * size;
            p.EndSize = 7f * size;
            p.StartColor = new Color(0.16f, 0.15f, 0.15f, 0.85f);
            p.EndColor = new Color(0.5f, 0.5f, 0.52f, 0f);
            p.GravityFactor = -0.03f;
            p.Drag = 0.6f;
        });
        var flames = new SceneObject("Flames", parent.Transform);
        var burning = flames.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnStart = playing;
            p.EmissionRate = 45f;
            p.Lifetime = 0.5f;
            p.StartSpeed = 3f;
            p.ConeAngle = 25f;
            p.ShapeRadius = 0.5f * size;
            p.StartSize = 1.6f * size;
            p.EndSize = 0.4f * size;
            p.StartColor = new Color(1f, 0.7f, 0.22f, 0.95f);
            p.EndColor = new Color(0.9f, 0.2f, 0.05f, 0f);
            p.Additive = true;
        });
        // The smoke follows the flames: one switch lights both.
        flames.AddComponent<SmokeWithFlames>(s => s.Smoke = smoking);
        return burning;
    }

    /// <summary>Burnt panels flung out of a blast at <paramref name="parent"/>.</summary>
    public static void ScatterDebris(SceneObject parent)
    {
        var scatter = new SceneObject("Debris", parent.Transform);
        scatter.AddComponent<ExplosionObject>(e =>
        {
            e.Prefab = DebrisPiece;
            e.Num = DebrisPieces;
            e.Scale = 1;
            e.Force = new Vector3(900f, 1200f, 900f);
            e.LifeTimeObject = 6f;
            e.Sounds = [GameSounds.Explosion];
        });
    }

    private static void Burst(SceneObject parent, string name, int count, float life, float startSize, Color color, float speed, bool additive = false)
    {
        var burst = new SceneObject(name, parent.Transform);
        burst.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 0f;
            p.Lifetime = life;
            p.StartSpeed = speed;
            p.ConeAngle = 180f;
            p.StartSize = startSize;
            p.EndSize = startSize * (additive ? 0.3f : 2.2f);
            p.StartColor = color;
            p.EndColor = color.WithAlpha(0f);
            p.Drag = 1.5f;
            p.Additive = additive;
            p.AddBurst(0f, count);
        });
    }

    private static void Flash(SceneObject parent, float intensity, float range, float fade)
    {
        var flash = new SceneObject("Flash", parent.Transform);
        flash.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.6f, 0.25f);
            l.Range = range;
            l.Intensity = intensity;
        });
        flash.AddComponent<FlashLight>(f => f.LightMult = fade);
    }

    private static Mesh PanelMesh()
    {
        var b = new ShapeBuilder();
        var burnt = new Color(0.14f, 0.13f, 0.13f);
        var paint = new Color(0.35f, 0.33f, 0.31f);
        b.Slab([new Vector2(-0.9f, 0.7f), new Vector2(0.5f, 0.9f), new Vector2(0.9f, -0.3f), new Vector2(-0.3f, -0.8f)], 0.12f, paint, burnt, burnt);
        return b.ToMesh("DebrisPanel");
    }
}
