using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Physics;

namespace Stormwing.Game.Combat;

public partial class Damage
{
    // Shared by every explosion: they run one at a time on the main thread.
    private static readonly List<Collider> InRadius = [];

    /// <summary>
    /// Full damage to the object of every collider in the radius, once per collider, with no exception for the
    /// owner or the target tags: the game's own rule.
    /// </summary>
    private void Explode()
    {
        var centre = Transform.Position;
        InRadius.Clear();
        Physics.OverlapSphere(centre, ExplosionRadius, InRadius);
        // Copied out first: a death in the loop removes colliders and may start another explosion.
        var count = InRadius.Count;
        var hits = System.Buffers.ArrayPool<Collider>.Shared.Rent(Math.Max(count, 1));
        InRadius.CopyTo(hits);
        InRadius.Clear();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var obj = hits[i].SceneObject;
                if (!obj.IsAlive) continue;
                if (obj.Tag == TargetsTag) Log.Info("Detected");
                CombatMessages.ApplyDamage(obj, new DamagePackage(Damage, Owner));
                if (obj.IsAlive && obj.GetComponent<Rigidbody>() is { } body) body.AddExplosionForce(ExplosionForce, centre, ExplosionRadius, 3f);
            }
        }
        finally
        {
            Array.Clear(hits, 0, count);
            System.Buffers.ArrayPool<Collider>.Shared.Return(hits);
        }
    }
}
