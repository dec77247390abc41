using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Combat;

public partial class WeaponLauncher
{
    /// <summary>Where the nearest search starts, far beyond any range a level holds.</summary>
    private const float NoDistance = 2147483648f;

    // One buffer for every launcher: all of this runs on the main thread, one launcher at a time.
    private static readonly List<SceneObject> Tagged = [];

    /// <summary>Game time of the last loss of lock; a new lock needs <see cref="TimeToLock"/> seconds more.</summary>
    public float LockLostAt => timetolockcount;

    private void ChooseCamera()
    {
        // A camera switched off (the view button changed cameras) no longer shows the marks: take the one in use.
        if (CurrentCamera is { IsActiveAndEnabled: true }) return;
        CurrentCamera = Camera.Main ?? Camera.Current;
    }

    private void Spin()
    {
        if (!Alive(TorqueObject)) return;
        var dt = Engine.Time.Delta;
        TorqueObject!.Transform.Rotate(torqueTemp * dt, Space.Self);
        torqueTemp = MathX.Lerp(torqueTemp, Vector3.Zero, dt);
    }

    private void AcquireLock()
    {
        var now = Engine.Time.Now;
        var position = Transform.Position;
        var forward = Transform.Forward;
        var ready = timetolockcount + TimeToLock < now;
        foreach (var tag in TargetTag)
        {
            Tagged.Clear();
            Scene.FindAllWithTag(tag, Tagged);
            if (Tagged.Count == 0) continue;
            if (Alive(AimObject) && AimObject!.Tag == tag)
            {
                // What the aim ray rests on locks without the cone test.
                if (Vector3.Distance(AimObject.Transform.Position, position) < DistanceLock && ready) target = AimObject;
                continue;
            }
            var nearest = NoDistance;
            foreach (var candidate in Tagged)
            {
                var (d, c) = Sight.Of(position, forward, candidate.Transform.Position);
                if (c >= AimDirection && d < nearest && d < DistanceLock && ready)
                {
                    target = candidate;
                    nearest = d;
                }
            }
        }
        Tagged.Clear();
    }

    private void CheckLock()
    {
        if (!Alive(target))
        {
            target = null;
            return;
        }
        var offset = target!.Transform.Position - Transform.Position;
        var d = offset.Length();
        var c = d > 0f ? Vector3.Dot(offset / d, Transform.Forward) : 0f;
        if (d > DistanceLock || !(c > AimDirection)) DropLock(Engine.Time.Now);
    }

    private void DropLock(float now)
    {
        timetolockcount = now;
        target = null;
    }

    protected override void PhysicsStep()
    {
        if (!OnActive) return;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        if (Physics.Raycast(origin, forward, out var hit, MaxAimRange))
        {
            // The launcher's own projectiles in flight do not move the aim point.
            if (Missile is not null && hit.Collider.Tag != Missile.Tag)
            {
                AimPoint = hit.Point;
                AimObject = hit.SceneObject;
            }
            return;
        }
        AimPoint = origin + forward * MaxAimRange;
        AimObject = null;
    }
}
