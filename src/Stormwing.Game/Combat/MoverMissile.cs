using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Combat;

/// <summary>
/// A guided missile. Its forward speed is <see cref="Speed"/> times the physics step (with the default 80 and a
/// 0.02 s step, 1.6 units per second), so missile templates carry speeds in the thousands. It homes on the target
/// it was launched at, or, as a seeker, on the nearest one it finds in its cone, and explodes half a second
/// before its time runs out.
/// </summary>
public class MoverMissile : WeaponBase
{
    /// <summary>Turn rate toward the target: the fraction of the remaining turn per second.</summary>
    public float Damping = 3f;
    /// <summary>Thrust value; the forward velocity is Speed × the physics step.</summary>
    public float Speed = 80f;
    public float SpeedMax = 80f;
    /// <summary>Growth of <see cref="Speed"/> per second.</summary>
    public float SpeedMult = 1f;
    /// <summary>Per-axis bound of the random velocity jitter, units per second.</summary>
    public Vector3 Noise = new(20f, 20f, 20f);
    /// <summary>Seeker cone: the least cosine between the nose and the direction to a target.</summary>
    public float TargetLockDirection = 0.5f;
    /// <summary>Seeker range.</summary>
    public int DistanceLock = 70;
    /// <summary>Frames after launch before the seeker starts searching.</summary>
    public int DurationLock = 40;
    /// <summary>The missile searches for targets by itself.</summary>
    public bool Seeker;
    /// <summary>Seconds until the missile is removed.</summary>
    public float LifeTime = 5f;
    private bool locked;
    private int timetorock;
    private float timeCount;

    private const float NoDistance = 2147483648f;
    private static readonly List<SceneObject> Tagged = [];
    private Rigidbody? body;
    private Damage? warhead;

    /// <summary>Frames counted toward <see cref="DurationLock"/>.</summary>
    public int SeekerFrames => timetorock;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        warhead = GetComponent<Damage>();
        timeCount = Engine.Time.Now;
        SceneObject.Destroy(LifeTime);
    }

    protected override void PhysicsStep()
    {
        if (body is not { IsAlive: true }) return;
        var h = Engine.Time.Delta;
        var random = GameRandom.Shared;
        var jitter = new Vector3(random.Range(-Noise.X, Noise.X), random.Range(-Noise.Y, Noise.Y), random.Range(-Noise.Z, Noise.Z));
        // Reset every step, so the jitter never adds up.
        body.Velocity = Transform.Forward * (Speed * h) + jitter;
        if (Speed < SpeedMax) Speed += SpeedMult * h;
    }

    protected override void Update()
    {
        if (Engine.Time.Now >= timeCount + LifeTime - 0.5f && warhead is { IsAlive: true }) warhead.Active();
        if (!Alive(Target)) Target = null;
        if (Target is not null) Home(Target);
        if (Seeker) Seek();
    }

    private void Home(SceneObject target)
    {
        var t = Transform;
        var toTarget = target.Transform.Position - t.Position;
        if (toTarget.LengthSquared() <= 0f) return;
        var look = Rotation.LookRotation(Vector3.Normalize(toTarget), Vector3.UnitY);
        t.Rotation = Rotation.Slerp(t.Rotation, look, Engine.Time.Delta * Damping);
        if (Vector3.Dot(Vector3.Normalize(toTarget), t.Forward) < TargetLockDirection) Target = null;
    }

    private void Seek()
    {
        if (timetorock <= DurationLock)
        {
            timetorock++;
            return;
        }
        if (!locked && Target is null) Search();
        if (Target is null) locked = false;
    }

    private void Search()
    {
        var position = Transform.Position;
        var forward = Transform.Forward;
        var nearest = NoDistance;
        foreach (var tag in TargetTag)
        {
            Tagged.Clear();
            Scene.FindAllWithTag(tag, Tagged);
            foreach (var candidate in Tagged)
            {
                var (d, c) = Sight.Of(position, forward, candidate.Transform.Position);
                if (c < TargetLockDirection || d >= DistanceLock) continue;
                locked = true;
                if (d < nearest)
                {
                    nearest = d;
                    Target = candidate;
                }
            }
        }
        Tagged.Clear();
    }
}
