using System.Numerics;

namespace Stormwing.Engine.Physics;

public sealed partial class CharacterController
{
    private const int MaxPushes = 4;
    private const float GroundProbe = 0.05f;

    /// <summary>
    /// Moves by <paramref name="motion"/> (world units), in short sub-steps: after each the capsule is pushed out of
    /// whatever it overlaps and the rest of the motion loses its part into that surface, so it slides along walls
    /// and stops on the ground. Afterwards <see cref="IsGrounded"/>, <see cref="Velocity"/> and
    /// <see cref="CollisionFlags"/> describe the move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        var position = start;
        var flags = CollisionFlags.None;
        var grounded = false;
        if (world is { } w)
        {
            w.EnsureSynced();
            var walkable = MathF.Cos(SlopeLimit * MathF.PI / 180f);
            var steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / MathF.Max(Radius * 0.5f, 1e-3f)), 1, 32);
            var step = motion / steps;
            for (var s = 0; s < steps; s++)
            {
                position += step;
                for (var push = 0; push < MaxPushes; push++)
                {
                    if (!PushOut(w, ref position, ref step, walkable, ref flags)) break;
                }
            }
            grounded = (flags & CollisionFlags.Below) != 0 || OnGround(w, position, walkable);
        }
        else
        {
            position += motion;
        }
        Transform.Position = position;
        var dt = SceneObject.Runtime.Time.Delta;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        IsGrounded = grounded;
        CollisionFlags = flags;
        return flags;
    }

    /// <summary>One pass over the overlapped colliders; false when the capsule overlapped nothing.</summary>
    private bool PushOut(PhysicsWorld w, ref Vector3 position, ref Vector3 step, float walkable, ref CollisionFlags flags)
    {
        var shape = ShapeAt(position);
        nearby.Clear();
        w.Overlapping(shape, 0f, nearby);
        var pushed = false;
        foreach (var k in nearby)
        {
            var other = w.ColliderAt(k);
            ref var otherShape = ref w.ShapeAt(k);
            if (other == this || otherShape.IsTrigger || Ignores(other)) continue;
            shape = ShapeAt(position);
            if (!Narrowphase.Test(shape, otherShape, 0f, out var contact) || contact.Separation >= 0f) continue;
            var n = contact.Normal;
            var climb = contact.Point.Y - (position.Y + FootOffset);
            if (n.Y < walkable && n.Y > -0.1f && climb > 0f && climb <= StepOffset)
            {
                // A low ledge: lift the feet onto it rather than stopping against it.
                position.Y += climb + 1e-3f;
                flags |= CollisionFlags.Below;
            }
            else
            {
                position += n * -contact.Separation;
                var into = Vector3.Dot(step, n);
                if (into < 0f) step -= n * into;
                flags |= n.Y >= walkable ? CollisionFlags.Below : n.Y <= -walkable ? CollisionFlags.Above : CollisionFlags.Sides;
            }
            pushed = true;
        }
        return pushed;
    }

    /// <summary>Whether walkable ground lies just under the feet, for a capsule that rests without pressing on it.</summary>
    private bool OnGround(PhysicsWorld w, Vector3 position, float walkable)
    {
        var probe = ShapeAt(position - Vector3.UnitY * GroundProbe);
        nearby.Clear();
        w.Overlapping(probe, 0f, nearby);
        foreach (var k in nearby)
        {
            var other = w.ColliderAt(k);
            ref var otherShape = ref w.ShapeAt(k);
            if (other == this || otherShape.IsTrigger || Ignores(other)) continue;
            if (Narrowphase.Test(probe, otherShape, 0f, out var contact) && contact.Separation < 0f && contact.Normal.Y >= walkable) return true;
        }
        return false;
    }
}
