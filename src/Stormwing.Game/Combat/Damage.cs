using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;

namespace Stormwing.Game.Combat;

/// <summary>
/// The damage dealer of a projectile: on its first real contact it hurts what it hit (or, explosive, everything in
/// its radius), leaves its effect, lets its trail drift on and removes the projectile.
/// </summary>
public partial class Damage : DamageBase
{
    /// <summary>On ending, hurt everything within <see cref="ExplosionRadius"/> instead of only the object hit.</summary>
    public bool Explosive;
    public float ExplosionRadius = 20f;
    public float ExplosionForce = 1000f;
    /// <summary>The projectile reacts to collisions.</summary>
    public bool HitedActive = true;
    /// <summary>Seconds after start at which the projectile ends by itself; 0 or less: never.</summary>
    public float TimeActive;
    /// <summary>Draw <see cref="TimeActive"/> at start from its upper half.</summary>
    public bool RandomTimeActive;
    private float timetemp;
    /// <summary>A trail (smoke) that outlives the projectile.</summary>
    public SceneObject? DestroyAfterObject;
    /// <summary>Seconds the detached trail lives.</summary>
    public float DestryAfterDuration = 10f;

    private bool ended;

    /// <summary>Tag of objects that projectiles pass through.</summary>
    public const string ParticleTag = "Particle";

    /// <summary>Tag only noted in the log when something tagged so is hit.</summary>
    public const string TargetsTag = "Targets";

    protected override void Start()
    {
        timetemp = Engine.Time.Now;
        if (RandomTimeActive) TimeActive = GameRandom.Shared.Range(TimeActive * 0.5f, TimeActive);
        var own = GetComponent<Collider>();
        if (own is not null && Owner is { IsAlive: true } owner && owner.GetComponent<Collider>() is { } ownerCollider)
        {
            Physics.IgnoreCollision(own, ownerCollider);
        }
    }

    protected override void Update()
    {
        if (TimeActive > 0f && Engine.Time.Now >= timetemp + TimeActive) Active();
    }

    protected override void CollisionEnter(Collision collision)
    {
        if (!HitedActive || ended) return;
        var other = collision.Rigidbody?.SceneObject ?? collision.SceneObject;
        if (other.Tag == ParticleTag || other.Tag == Tag) return;
        if (!Explosive) NormalHit(other, collision.SceneObject);
        Active();
    }

    private void NormalHit(SceneObject other, SceneObject hitOwner)
    {
        if (other.Tag == TargetsTag) Log.Info("Detected 1");
        CombatMessages.ApplyDamage(hitOwner, new DamagePackage(Damage, Owner));
    }

    /// <summary>Ends the projectile: its effect, its explosion, its trail left to fade, then its removal.</summary>
    public void Active()
    {
        // Two reasons to end in one step (a timer and a contact) end it once.
        if (ended) return;
        ended = true;
        var t = Transform;
        if (Effect is not null) SceneObject.Instantiate(Effect, t.Position, t.Rotation).Destroy(LifeTimeEffect);
        if (Explosive) Explode();
        if (DestroyAfterObject is { IsAlive: true } trail) LetTrailFade(trail);
        SceneObject.Destroy();
    }

    private void LetTrailFade(SceneObject trail)
    {
        trail.Transform.SetParent(null, worldPositionStays: true);
        if (trail.GetComponent<ParticleSystem>() is { } particles) particles.EmissionRate = 0f;
        if (trail.GetComponent<Trail>() is { } ribbon) ribbon.Emitting = false;
        trail.Destroy(DestryAfterDuration);
    }
}
