using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;

namespace Stormwing.Game.Combat;

/// <summary>Crashes: an aircraft that touches damaging scenery hurts itself; the airfield's ground never does.</summary>
public class FlightOnHit : Behaviour
{
    /// <summary>Tags of scenery that damages the aircraft on contact.</summary>
    public new List<string> Tag = ["Scene"];
    /// <summary>Tag of ground the aircraft may touch without damage.</summary>
    public string AirportTag = "Airport";
    /// <summary>Damage of one contact with scenery.</summary>
    public int Damage = 100;
    public List<AudioClip> SoundOnHit = [];
    /// <summary>Result of the last contact test.</summary>
    public bool hit;

    protected override void CollisionEnter(Collision collision)
    {
        var other = collision.Rigidbody?.SceneObject ?? collision.SceneObject;
        var tag = other.Tag;
        hit = false;
        foreach (var entry in Tag)
        {
            if (tag == entry) hit = true;
            // Checked after the scenery test for every entry, so the airfield wins even when it is listed.
            if (tag == AirportTag) hit = false;
        }
        if (!hit) return;
        if (SoundOnHit.Count > 0) AudioSource.PlayClipAtPoint(SoundOnHit[GameRandom.Shared.Range(0, SoundOnHit.Count)], Transform.Position);
        CombatMessages.ApplyDamage(SceneObject, new DamagePackage(Damage, other));
    }
}
