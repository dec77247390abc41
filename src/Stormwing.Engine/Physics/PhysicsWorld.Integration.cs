using System.Numerics;

namespace Stormwing.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<int> sweepCandidates = [];

    private void Integrate(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body;
            var t = body.Transform;
            var (linear, angular) = body.TakeAccelerations();
            if (body.IsKinematic)
            {
                var before = t.Position;
                ApplyScriptedMove(body);
                body.kinematicVelocity = (t.Position - before) / dt;
                continue;
            }
            body.kinematicVelocity = Vector3.Zero;
            ApplyScriptedMove(body);
            if (body.UseGravity) linear += Gravity;
            var velocity = (body.Velocity + linear * dt) * MathF.Max(0f, 1f - body.Drag * dt);
            body.Velocity = velocity;
            var delta = velocity * dt;
            var inner = InnerRadius(body);
            if (delta.LengthSquared() > inner * inner) delta = Sweep(body, delta, dt);
            t.Position += delta;
            if (body.FreezeRotation)
            {
                body.AngularVelocity = Vector3.Zero;
                continue;
            }
            var spin = (body.AngularVelocity + angular * dt) * MathF.Max(0f, 1f - body.AngularDrag * dt);
            body.AngularVelocity = spin;
            var angle = spin.Length() * dt;
            if (angle > 1e-9f) t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle) * t.Rotation);
        }
    }

    private static void ApplyScriptedMove(Rigidbody body)
    {
        if (body.movePosition is { } position) body.Transform.Position = position;
        if (body.moveRotation is { } rotation) body.Transform.Rotation = rotation;
        body.movePosition = null;
        body.moveRotation = null;
    }

    /// <summary>
    /// Shortens a fast body's step to where its solid colliders, swept as their inner spheres, first meet something,
    /// so that it ends the step touching what it would have passed through and the contact is resolved as usual.
    /// What it meets on another body is met where that body will be: a fast body that closes on one flying away
    /// from it is let on by the other's own step, so that the two touch instead of stopping short every step.
    /// </summary>
    private Vector3 Sweep(Rigidbody body, Vector3 delta, float dt)
    {
        var length = delta.Length();
        var direction = delta / length;
        var allowed = length;
        foreach (var c in body.colliders)
        {
            if (c.IsTrigger) continue;
            var shape = c.ComputeShape();
            var radius = shape.InnerRadius;
            if (float.IsInfinity(radius)) continue;
            var visitor = new SweepVisitor(this, c, shape.Center, direction, radius, allowed, dt);
            // The nearest hit is the same whatever order the shapes are tried in, so the shapes whose bounds meet the
            // swept box will do: a box walk is cheaper than a ray walk, and a step's sweep is short.
            var end = shape.Center + direction * allowed;
            var margin = new Vector3(radius);
            var min = Vector3.Min(shape.Center, end) - margin;
            var max = Vector3.Max(shape.Center, end) + margin;
            sweepCandidates.Clear();
            if (!NeighboursMeeting(c, min, max, sweepCandidates)) tree.Overlaps(min, max, sweepCandidates);
            sceneryTree.Overlaps(min, max, sweepCandidates, sceneryToSlot);
            foreach (var k in sweepCandidates) visitor.Visit(k);
            allowed = visitor.Reach;
        }
        return direction * allowed;
    }

    private struct SweepVisitor(PhysicsWorld world, Collider self, Vector3 origin, Vector3 direction, float radius, float reach, float dt) : ICastVisitor
    {
        private readonly float length = reach;

        public float Reach { readonly get; private set; } = reach;

        public void Visit(int shape)
        {
            ref var slot = ref world.slots[shape];
            if (slot.Trigger || slot.Body == self.body || (self.ignored is not null && self.Ignores(world.colliders[shape]))) return;
            if (!ShapeCasts.Cast(world.shapes[shape], origin, direction, Reach, radius, out var distance, out _)) return;
            // Only the part of the other's step that runs ahead of this one: a body coming the other way is met
            // where it stands, so nothing passes through it.
            var ahead = slot.Body is { } other ? MathF.Max(0f, Vector3.Dot(StepVelocity(other), direction) * dt) : 0f;
            Reach = MathF.Min(length, MathF.Min(Reach, distance + ahead));
        }
    }

    private static Vector3 StepVelocity(Rigidbody body) => body.IsKinematic ? body.kinematicVelocity : body.Velocity;
}
