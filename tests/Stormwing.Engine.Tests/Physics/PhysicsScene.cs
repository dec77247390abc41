/*
 * Gives each physics test its own runtime and short ways to fill it with shapes and advance it.
 * The shape helpers go through Object, which makes this runtime current and places the object
 * before its collider is added. Body then turns a placed collider into a moving one, and Steps
 * runs the simulation at 0.02 s per frame.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Physics;

namespace Stormwing.Engine.Tests.Physics;

/// <summary>A runtime at 50 frames a second (one physics step per frame) with helpers that place colliders.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene() => Stepper = new Stepper(fps: 50);

    public Stepper Stepper { get; }
    public Runtime Runtime => Stepper.Runtime;
    public PhysicsWorld World => Runtime.Physics;

    /// <summary>
    /// Exceptions thrown in callbacks end up in the runtime's log and don't reach the test, so
    /// tests compare this count with zero to notice them.
    /// </summary>
    public int Errors => Runtime.Log.CountAt(LogLevel.Error);

    public void Steps(int count)
    {
        // Scene objects and the static physics calls name no runtime, so this one must be current
        // before they are used.
        Runtime.MakeCurrent();
        Stepper.Frames(count);
    }

    public SceneObject Object(string name, Vector3 position, Quaternion? rotation = null)
    {
        Runtime.MakeCurrent();
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        return obj;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false) =>
        Object(name, position).AddComponent<SphereCollider>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = trigger;
        });

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null, bool trigger = false) =>
        Object(name, position, rotation).AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
        });

    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, Axis direction = Axis.Y) =>
        Object(name, position).AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = radius;
            c.Height = height;
            c.Direction = direction;
        });

    /// <summary>Terrain over [-50, 50] on x and z, its corner at (-50, 0, -50).</summary>
    public HeightfieldCollider Terrain(Func<float, float, float> height, int samples = 21)
    {
        // The height function receives local coordinates from 0 to 100, so world x = 0 is local x
        // = 50.
        var obj = Object("Terrain", new Vector3(-50f, 0f, -50f));
        return obj.AddComponent<HeightfieldCollider>(c => c.SetHeights(height, samples, samples, new Vector2(100f, 100f)));
    }

    /// <summary>
    /// Gravity is off unless asked for, so an untouched body keeps its velocity and its position is
    /// easy to predict.
    /// </summary>
    public static Rigidbody Body(Collider collider, Vector3 velocity = default, bool gravity = false)
    {
        var body = collider.SceneObject.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        body.Velocity = velocity;
        return body;
    }
}
