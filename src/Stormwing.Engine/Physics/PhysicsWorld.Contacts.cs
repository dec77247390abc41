using System.Numerics;

namespace Stormwing.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<int> candidates = [];
    private readonly List<ulong> pairKeys = [];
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
        // Moving shapes against each other in one walk of their tree; against scenery one query each, since scenery
        // never touches scenery. Sorted, the pairs come in the order a query per moving shape would give them: by the
        // lower slot, then by the other.
        pairKeys.Clear();
        if (WantNeighbours())
        {
            nearKeys.Clear();
            tree.OverlappingPairs(ContactMargin, NeighbourMargin, pairKeys, nearKeys);
            TakeNeighbours();
        }
        else
        {
            tree.OverlappingPairs(ContactMargin, pairKeys);
        }
        var margin = new Vector3(ContactMargin);
        for (var m = 0; m < movers.Count; m++)
        {
            var i = movers[m];
            candidates.Clear();
            sceneryTree.Overlaps(shapes[i].Min - margin, shapes[i].Max + margin, candidates, sceneryToSlot);
            foreach (var j in candidates) pairKeys.Add(((ulong)(uint)i << 32) | (uint)j);
        }
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairKeys).Sort();
        foreach (var key in pairKeys) TryContact((int)(key >> 32), (int)(uint)key);
    }

    private void TryContact(int i, int j)
    {
        ref var a = ref slots[i];
        ref var b = ref slots[j];
        if (a.Body is not null && a.Body == b.Body) return;
        var trigger = a.Trigger || b.Trigger;
        // Solid contacts need something that contacts can move; kinematic and scripted things only meet triggers.
        if (!trigger && !a.Dynamic && !b.Dynamic) return;
        if (a.HasIgnores && colliders[i].Ignores(colliders[j])) return;
        if (!Narrowphase.Test(shapes[i], shapes[j], trigger ? 0f : ContactMargin, out var contact)) return;
        if (trigger && contact.Separation >= 0f) return;
        if (foundCount == found.Length) Array.Resize(ref found, found.Length * 2);
        found[foundCount++] = new FoundContact { A = i, B = j, Trigger = trigger, Contact = contact };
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
