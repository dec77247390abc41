using System.Numerics;

namespace Stormwing.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<int> candidates = [];
    private FoundContact[] found = new FoundContact[64];
    private int foundCount;

    private struct FoundContact
    {
        public int A;
        public int B;
        public bool Trigger;
        public Contact Contact;
        public Vector3 RelativeVelocity;
    }

    /// <summary>Every touching pair that involves a body or a character, each pair once, in a repeatable order.</summary>
    private void FindContacts()
    {
        foundCount = 0;
        // Only moving shapes look for contacts: scenery never touches scenery.
        for (var m = 0; m < movers.Count; m++)
        {
            var i = movers[m];
            ref var a = ref slots[i];
            candidates.Clear();
            Overlapping(shapes[i], ContactMargin, candidates);
            foreach (var j in candidates)
            {
                if (j == i) continue;
                ref var b = ref slots[j];
                if (b.Moves && j < i) continue;
                if (a.Body is not null && a.Body == b.Body) continue;
                var trigger = a.Trigger || b.Trigger;
                // Solid contacts need something that contacts can move; kinematic and scripted things only meet triggers.
                if (!trigger && !a.Dynamic && !b.Dynamic) continue;
                if (a.HasIgnores && colliders[i].Ignores(colliders[j])) continue;
                if (!Narrowphase.Test(shapes[i], shapes[j], trigger ? 0f : ContactMargin, out var contact)) continue;
                if (trigger && contact.Separation >= 0f) continue;
                if (foundCount == found.Length) Array.Resize(ref found, found.Length * 2);
                found[foundCount++] = new FoundContact { A = i, B = j, Trigger = trigger, Contact = contact };
            }
        }
    }

    private static float InverseMass(Collider c) => c.body is { IsKinematic: false } b ? 1f / MathF.Max(b.Mass, 1e-6f) : 0f;

    private static Vector3 VelocityOf(Collider c) => c.body switch
    {
        { IsKinematic: true } b => b.kinematicVelocity,
        { } b => b.Velocity,
        _ => c is CharacterController cc ? cc.Velocity : Vector3.Zero,
    };

    /// <summary>
    /// Pushes touching solid shapes apart and takes away their closing speed along the normal, with a little
    /// friction. Each contact is settled on its own, in order; there is no stacking solver.
    /// </summary>
    private void Respond()
    {
        for (var k = 0; k < foundCount; k++)
        {
            ref var fc = ref found[k];
            var a = colliders[fc.A];
            var b = colliders[fc.B];
            var va = VelocityOf(a);
            var vb = VelocityOf(b);
            fc.RelativeVelocity = va - vb;
            if (fc.Trigger) continue;
            float ia = InverseMass(a), ib = InverseMass(b);
            var total = ia + ib;
            if (total <= 0f) continue;
            var n = fc.Contact.Normal;
            var depth = -fc.Contact.Separation;
            if (depth > 0f)
            {
                if (ia > 0f) a.body!.Transform.Position += n * (depth * ia / total);
                if (ib > 0f) b.body!.Transform.Position -= n * (depth * ib / total);
            }
            var closing = Vector3.Dot(fc.RelativeVelocity, n);
            if (closing >= 0f) continue;
            var impulse = n * (-(1f + Bounciness) * closing / total);
            var sliding = fc.RelativeVelocity - n * closing;
            var slide = sliding.Length();
            if (slide > 1e-6f)
            {
                var stop = MathF.Min(slide / total, Friction * impulse.Length());
                impulse -= sliding / slide * stop;
            }
            if (ia > 0f) a.body!.Velocity += impulse * ia;
            if (ib > 0f) b.body!.Velocity -= impulse * ib;
        }
    }
}
