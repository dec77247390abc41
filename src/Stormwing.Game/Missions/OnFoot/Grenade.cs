/*
 * Waits out a fuse set in Start, then Explode spawns the explosion, gathers the colliders within
 * radius and damages the InfantryHealth owning them before destroying the grenade.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>A thrown grenade: it bounces, then after its fuse hurts everyone in its radius, less the farther they stand.</summary>
public class Grenade : Behaviour
{
    public float fuse = 2.5f;
    public float radius = 7f;
    public float damage = 150f;
    public Template? explosion;

    private readonly List<Collider> caught = [];
    private readonly HashSet<InfantryHealth> hurt = [];

    protected override void Start() => CallLater(Explode, fuse);

    public void Explode()
    {
        var at = Transform.Position;
        explosion?.Instantiate(at, System.Numerics.Quaternion.Identity);
        Physics.OverlapSphere(at, radius, caught, includeTriggers: false);
        foreach (var collider in caught)
        {
            // Several colliders can belong to one InfantryHealth; the set lets the first of them
            // deal the damage and skips the rest.
            if (InfantryHealth.Of(collider.SceneObject) is not { } health || !hurt.Add(health)) continue;
            var distance = Vector3.Distance(health.Transform.Position, at);
            // At 3.5 of 7 units the factor is 0.5, so 75 damage; the 0.25 floor still deals 37.5
            // at the edge.
            health.TakeDamage(damage * Math.Clamp(1f - distance / radius, 0.25f, 1f));
        }
        caught.Clear();
        hurt.Clear();
        SceneObject.Destroy();
    }
}
