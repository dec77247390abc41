using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;

namespace Stormwing.Game.Combat;

/// <summary>A straight-flying projectile (a cannon shell): it holds its speed along its nose and expires by timer.</summary>
public class MoverBullet : WeaponBase
{
    /// <summary>Seconds until the projectile is removed.</summary>
    public int Lifetime;
    /// <summary>Current speed, units per second.</summary>
    public float Speed = 80f;
    /// <summary>Speed up to which <see cref="Speed"/> grows.</summary>
    public float SpeedMax = 80f;
    /// <summary>Growth of <see cref="Speed"/>, units per second per second.</summary>
    public float SpeedMult = 1f;

    private Rigidbody? body;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        SceneObject.Destroy(Lifetime);
    }

    protected override void PhysicsStep()
    {
        if (body is not { IsAlive: true }) return;
        if (RigidbodyProjectile)
        {
            var velocity = body.Velocity;
            if (velocity.LengthSquared() > 0f) Transform.Rotation = Rotation.LookRotation(velocity / velocity.Length(), Transform.Up);
        }
        else
        {
            body.Velocity = Transform.Forward * Speed;
        }
        // May overshoot the top speed by less than one step's growth, as it always has.
        if (Speed < SpeedMax) Speed += SpeedMult * Engine.Time.Delta;
    }
}
