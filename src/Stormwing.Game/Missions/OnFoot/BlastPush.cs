using System.Numerics;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>
/// The push of a blast: at the first physics step after it goes off, loose bodies around it are thrown outward.
/// It waits for that step so that parts loosened by the same blast are thrown too.
/// </summary>
public class BlastPush : Behaviour
{
    public float radius = 14f;
    public float strength = 900f;
    public AudioClip? sound;

    private readonly List<Collider> caught = [];
    private bool pushed;

    protected override void Start()
    {
        if (sound is not null) AudioSource.PlayClipAtPoint(sound, Transform.Position);
    }

    protected override void PhysicsStep()
    {
        if (pushed) return;
        pushed = true;
        var at = Transform.Position;
        Physics.OverlapSphere(at, radius, caught, includeTriggers: false);
        foreach (var collider in caught)
        {
            if (collider.AttachedRigidbody is { IsKinematic: false } body) body.AddExplosionForce(strength, at - Vector3.UnitY, radius, 1f, ForceMode.Impulse);
        }
        caught.Clear();
    }
}
