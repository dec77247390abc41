/*
 * Turns the contact list of the current step into enter, stay and exit callbacks on behaviours.
 * DeliverEvents reads the found array, so the contact search must have filled it and Respond must
 * have stored the relative velocities first. Pairs persist between steps in a dictionary, and
 * comparing this step's contacts with it shows which began, go on or ended. Each report then
 * passes through Send, SendToSide and SendToObject, reaching both colliders' objects and their
 * bodies' objects.
 */
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<ulong, ContactPair> pairs = [];
    private readonly List<ContactPair> touching = [];
    private readonly List<ContactPair> ended = [];
    private readonly Stack<ContactPair> pairPool = new();
    /// <summary>
    /// Raised at the start of each delivery, so a pair whose Stamp equals it was found touching in
    /// this step; a new pair's zero never matches.
    /// </summary>
    private long stamp;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Enter for pairs that began touching this step, Stay for those still touching, then Exit for those that parted
    /// or lost a collider (disabled or removed) since the last step. Exit only follows a delivered Enter.
    /// </summary>
    private void DeliverEvents()
    {
        stamp++;
        touching.Clear();
        ended.Clear();
        for (var k = 0; k < foundCount; k++)
        {
            ref var fc = ref found[k];
            var a = colliders[fc.A];
            var b = colliders[fc.B];
            // The lower serial fills the high half, so two colliders share one key whichever is
            // found first: serials 7 and 3 give (3 << 32) | 7 either way.
            var key = a.serial < b.serial ? ((ulong)(uint)a.serial << 32) | (uint)b.serial : ((ulong)(uint)b.serial << 32) | (uint)a.serial;
            if (!pairs.TryGetValue(key, out var pair))
            {
                pair = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
                pair.Start(a, b, key, fc.Trigger);
                pairs.Add(key, pair);
            }
            if (pair.Stamp == stamp) continue;
            pair.Stamp = stamp;
            // A pair keeps the A and B it started with, while slot order may differ now. If it
            // began as (X, Y) and is found as (Y, X), normal and velocity are negated to stay
            // relative to X.
            var flip = pair.A != a;
            var normal = flip ? -fc.Contact.Normal : fc.Contact.Normal;
            var velocity = flip ? -fc.RelativeVelocity : fc.RelativeVelocity;
            pair.ForA.Set(pair.B, pair.BodyB, fc.Contact.Point, normal, velocity);
            pair.ForB.Set(pair.A, pair.BodyA, fc.Contact.Point, -normal, -velocity);
            touching.Add(pair);
        }
        foreach (var pair in pairs.Values)
        {
            if (pair.Stamp != stamp) ended.Add(pair);
        }
        // Ended pairs leave the dictionary before any callback runs.
        foreach (var pair in ended) pairs.Remove(pair.Key);
        foreach (var pair in touching)
        {
            // A callback earlier in this loop may have removed one of the two.
            if (!pair.BothRegistered) continue;
            // A pair skipped above keeps Entered false, so it gets no Exit if it ends next step.
            var phase = pair.Entered ? Phase.Stay : Phase.Enter;
            pair.Entered = true;
            Send(pair, phase);
        }
        foreach (var pair in ended)
        {
            if (pair.Entered) Send(pair, Phase.Exit);
            // Cleared only after Exit has used them, so a pooled pair keeps no collider alive. The
            // Collision objects are reused too: a callback that stores one will see its contents
            // change.
            pair.A = null!;
            pair.B = null!;
            pair.ForA.Set(null!, null, default, default, default);
            pair.ForB.Set(null!, null, default, default, default);
            pairPool.Push(pair);
        }
    }

    /// <summary>
    /// Exactly one of collision and other is passed on as non-null, and SendToObject picks the kind
    /// of callback by that.
    /// </summary>
    private void Send(ContactPair pair, Phase phase)
    {
        if (pair.Trigger)
        {
            SendToSide(pair.A, pair.BodyA, phase, null, pair.B);
            SendToSide(pair.B, pair.BodyB, phase, null, pair.A);
        }
        else
        {
            SendToSide(pair.A, pair.BodyA, phase, pair.ForA, null);
            SendToSide(pair.B, pair.BodyB, phase, pair.ForB, null);
        }
    }

    /// <summary>The collider's own object, and its body's object when that is another one.</summary>
    private void SendToSide(Collider self, Rigidbody? body, Phase phase, Collision? collision, Collider? other)
    {
        var obj = self.SceneObject;
        SendToObject(obj, phase, collision, other);
        // Without the comparison, a body on the collider's own object would hear each event twice.
        if (body is not null && body.SceneObject != obj) SendToObject(body.SceneObject, phase, collision, other);
    }

    private void SendToObject(SceneObject obj, Phase phase, Collision? collision, Collider? other)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            // Checked just before each call, so a behaviour disabled by an earlier callback is
            // passed over.
            if (obj.ComponentAt(i) is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                if (collision is not null) SendCollision(b, phase, collision);
                else SendTrigger(b, phase, other!);
            }
            catch (Exception e)
            {
                // Caught per behaviour, so one that throws does not silence those after it.
                runtime.ReportException(b, CallbackName(phase, collision is not null), e);
            }
        }
    }

    private static void SendCollision(Behaviour b, Phase phase, Collision collision)
    {
        switch (phase)
        {
            case Phase.Enter:
                b.CollisionEnter(collision);
                break;
            case Phase.Stay:
                b.CollisionStay(collision);
                break;
            default:
                b.CollisionExit(collision);
                break;
        }
    }

    private static void SendTrigger(Behaviour b, Phase phase, Collider other)
    {
        switch (phase)
        {
            case Phase.Enter:
                b.TriggerEnter(other);
                break;
            case Phase.Stay:
                b.TriggerStay(other);
                break;
            default:
                b.TriggerExit(other);
                break;
        }
    }

    private static string CallbackName(Phase phase, bool collision) => (phase, collision) switch
    {
        (Phase.Enter, true) => "CollisionEnter",
        (Phase.Stay, true) => "CollisionStay",
        (Phase.Exit, true) => "CollisionExit",
        (Phase.Enter, false) => "TriggerEnter",
        (Phase.Stay, false) => "TriggerStay",
        _ => "TriggerExit",
    };
}
