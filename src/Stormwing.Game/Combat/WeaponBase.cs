using System.Numerics;
using Stormwing.Engine.Core;

namespace Stormwing.Game.Combat;

/// <summary>
/// What launchers and projectile movers share: who fired, what was locked at launch and which tags are worth
/// seeking. A launcher fills these in on every projectile it spawns.
/// </summary>
public class WeaponBase : Behaviour
{
    /// <summary>The aircraft that fired; for a launcher, the aircraft it belongs to.</summary>
    public SceneObject? Owner;

    /// <summary>For a projectile: the locked target handed over at launch.</summary>
    public SceneObject? Target;

    /// <summary>Tags of the objects this weapon seeks and locks onto.</summary>
    public List<string> TargetTag = ["Enemy"];

    /// <summary>On a launcher: push projectiles out by force with the owner's velocity; on a bullet: fly along the velocity.</summary>
    public bool RigidbodyProjectile;

    /// <summary>Spin kick in degrees per second about the local axes, given to <see cref="TorqueObject"/> on every shot.</summary>
    public Vector3 TorqueSpeedAxis;

    /// <summary>A part that spins when firing (rotating barrels).</summary>
    public SceneObject? TorqueObject;

    /// <summary>An object reference that is set and not yet removed.</summary>
    protected static bool Alive(SceneObject? obj) => obj is { IsAlive: true };
}
