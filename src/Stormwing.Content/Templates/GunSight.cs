using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Game.Ai;

namespace Stormwing.Content.Templates;

/// <summary>
/// A lead-computing sight on an enemy cannon (a jet's, or a ground gun's barrels): the gun swings a few degrees
/// off its mount's axis toward where the target will be when a shell gets there. The pilot or the gun's aim still
/// decides when to fire; the sight only makes a pass at a moving target worth something, as both steer for where
/// the target is, not where it goes.
/// </summary>
public sealed class GunSight : Behaviour
{
    /// <summary>How far off the nose the gun swings, degrees.</summary>
    public float MaxOffAxis = 8f;

    /// <summary>The shells' speed, units per second.</summary>
    public float MuzzleSpeed = 600f;

    private AIController? pilot;
    private AILook? gun;

    protected override void Start()
    {
        var mount = Transform.Parent?.SceneObject;
        pilot = mount?.GetComponent<AIController>();
        gun = mount?.GetComponent<AILook>();
    }

    private SceneObject? Target => pilot is not null ? pilot.Target : gun?.CurrentTarget;

    // After the updates, so that the pilot's next firing decision shoots along a fresh aim.
    protected override void LateUpdate()
    {
        if (Target is not { IsAlive: true } target || Transform.Parent is not { } mount)
        {
            Transform.LocalRotation = Quaternion.Identity;
            return;
        }
        var at = target.Transform.Position;
        var velocity = target.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        var flight = Vector3.Distance(at, Transform.Position) / MuzzleSpeed;
        var aim = mount.InverseTransformDirection(at + velocity * flight - Transform.Position);
        if (aim.LengthSquared() < 1e-6f) return;
        var local = Vector3.Normalize(aim);
        var off = MathF.Acos(MathX.Clamp(local.Z, -1f, 1f)) * (180f / MathF.PI);
        // Beyond its swing the gun stays on the nose rather than pointing part way.
        Transform.LocalRotation = off <= MaxOffAxis ? Rotation.LookRotation(local, Vector3.UnitY) : Quaternion.Identity;
    }
}
