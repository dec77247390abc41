using System.Numerics;

namespace Stormwing.Engine.Physics;

/// <summary>The physics of one runtime: integrates bodies and resolves contacts once per physics step.</summary>
public sealed partial class PhysicsWorld
{
    private readonly Runtime runtime;

    // Reused by every step: a physics step runs about once a frame and must not allocate.
    private readonly List<Rigidbody> stepBodies = [];

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Frame stage 4, after the physics-step callbacks: moves bodies by one step of <paramref name="dt"/> s.</summary>
    internal void Step(float dt)
    {
        stepBodies.Clear();
        runtime.World.FindAll(stepBodies);
        foreach (var body in stepBodies)
        {
            if (body.IsKinematic || !body.IsActiveAndEnabled) continue;
            var (linear, angular) = body.TakeAccelerations();
            var velocity = body.Velocity + (linear + (body.UseGravity ? Gravity : Vector3.Zero)) * dt;
            body.Velocity = velocity * MathF.Max(0f, 1f - body.Drag * dt);
            body.AngularVelocity = (body.AngularVelocity + angular * dt) * MathF.Max(0f, 1f - body.AngularDrag * dt);
            body.Transform.Position += body.Velocity * dt;
            var w = body.AngularVelocity;
            var angle = w.Length() * dt;
            if (angle > 1e-9f)
                body.Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * body.Transform.Rotation);
        }
    }
}
