using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Level;

namespace Stormwing.Game.Combat;

/// <summary>
/// A ground target: any touch of an object tagged "Bullet" destroys it, whatever its health, and its destruction
/// counts and pays like a shot-down aircraft (or loses the level when it stands for the player).
/// </summary>
public class Target : Behaviour
{
    /// <summary>Tag of the projectiles that destroy ground targets.</summary>
    public const string BulletTag = "Bullet";

    /// <summary>Remaining health; the target is destroyed once it is 0 or less.</summary>
    public float health = 100f;
    /// <summary>Explosion spawned on destruction.</summary>
    public Template? Explosion;
    /// <summary>The target has been destroyed (its destruction runs once).</summary>
    public bool Death;
    /// <summary>The sound played on destruction.</summary>
    public AudioSource? BlastSound;
    /// <summary>This target stands for the player: its destruction loses the level.</summary>
    public bool IsPlayer;

    protected override void Start()
    {
        if (BlastSound is { IsAlive: true } source) BlastSound = source.SceneObject.GetComponent<AudioSource>();
    }

    protected override void CollisionEnter(Collision collision) => Touched(collision.Rigidbody?.SceneObject ?? collision.SceneObject);

    protected override void TriggerEnter(Collider other) => Touched(other.AttachedRigidbody?.SceneObject ?? other.SceneObject);

    private void Touched(SceneObject other)
    {
        if (other.Tag != BulletTag) return;
        Log.Info("Agya");
        health = 0f;
    }

    protected override void Update()
    {
        if (Death || health > 0f) return;
        if (IsPlayer) Scene.FindFirst<GameManager>()?.GameOver();
        else KillAccounting.CountKill(SceneObject);
        // Paid in both cases: a destroyed player target shows the reward cue too, as the game has always done.
        KillAccounting.Pay();
        Death = true;
        if (BlastSound is { IsAlive: true } blast) blast.Play();
        var t = Transform;
        if (Explosion is not null) SceneObject.Instantiate(Explosion, t.Position, t.Rotation).Destroy(1f);
        SceneObject.Destroy(0.1f);
    }
}
