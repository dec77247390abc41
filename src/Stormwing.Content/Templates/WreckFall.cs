using Stormwing.Content.Art;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;

namespace Stormwing.Content.Templates;

/// <summary>
/// A burning wreck on its way down: when it first strikes the ground it blows up once more and comes to rest
/// there, still burning, until it is cleared away.
/// </summary>
public sealed class WreckFall : Behaviour
{
    /// <summary>Seconds the wreck lies burning on the ground.</summary>
    public float RestSeconds = 12f;

    private bool landed;

    /// <summary>Whether the wreck has struck the ground.</summary>
    public bool Landed => landed;

    protected override void CollisionEnter(Collision collision)
    {
        if (landed) return;
        var other = collision.Rigidbody?.SceneObject ?? collision.SceneObject;
        if (other.Tag != Environments.SceneTag && other.Tag != Environments.AirportTag) return;
        landed = true;
        BattleEffects.Fireball(SceneObject, 1.6f);
        AudioSource.PlayClipAtPoint(GameSounds.Explosion, Transform.Position);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity *= 0.1f;
            body.AngularVelocity *= 0.1f;
            body.Drag = 4f;
            body.AngularDrag = 4f;
        }
        SceneObject.Destroy(RestSeconds);
    }
}
