using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;

namespace Stormwing.Game.Combat;

/// <summary>The blast of an effect: its sound and a push to every body nearby. It deals no damage.</summary>
public class Explosion : Behaviour
{
    public int Force;
    public int Radius;
    public List<AudioClip> Sounds = [];

    private static readonly List<Collider> Nearby = [];

    protected override void Start()
    {
        var centre = Transform.Position;
        if (Sounds.Count > 0) AudioSource.PlayClipAtPoint(Sounds[GameRandom.Shared.Range(0, Sounds.Count)], centre);
        Nearby.Clear();
        Physics.OverlapSphere(centre, Radius, Nearby);
        foreach (var collider in Nearby)
        {
            collider.AttachedRigidbody?.AddExplosionForce(Force, centre, Radius, 3f);
        }
        Nearby.Clear();
    }
}
