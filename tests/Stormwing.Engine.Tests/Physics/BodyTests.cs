/*
 * Checks how a Rigidbody answers forces, explosions, gravity, spin and direct moves. FreeBody puts
 * a sphere into a fresh PhysicsScene, the test pushes it, and Steps advances the simulation by
 * 0.02 s a step where the effect needs time. Expected speeds are worked out by hand for the
 * default mass of 2 kg. Most tests end by checking that the scene logged no errors.
 */
using System.Numerics;
using Stormwing.Engine.Physics;

namespace Stormwing.Engine.Tests.Physics;

public class BodyTests
{
    private static Rigidbody FreeBody(PhysicsScene scene, Vector3 position, float mass = 2f)
    {
        var body = PhysicsScene.Body(scene.Sphere("body", position, 0.5f));
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// Speed is impulse × (1 − distance/radius) / mass: at 0.5 of 10 that is 100 × 0.95 / 2 = 47.5.
    /// Beyond the radius nothing is left, and a radius of 0 turns the falloff off, giving 100 / 2 =
    /// 50 at any distance.
    /// </summary>
    public static TheoryData<float, float, float> ExplosionCases => new()
    {
        // distance from the centre along +x, radius, expected speed after an impulse of 100 on a 2 kg body
        { 0.5f, 10f, 47.5f },
        { 5f, 10f, 25f },
        { 9f, 10f, 5f },
        { 10.5f, 10f, 0f },
        { 50f, 0f, 50f },
    };

    [Theory]
    [MemberData(nameof(ExplosionCases))]
    public void AnExplosionPushesAwayFromItsCentreFallingOffToNothingAtItsRadius(float distance, float radius, float speed)
    {
        var scene = new PhysicsScene();
        var body = FreeBody(scene, new Vector3(distance, 0f, 0f));
        body.AddExplosionForce(100f, Vector3.Zero, radius, 0f, ForceMode.Impulse);
        // Read without a step in between, as an impulse changes the velocity at once.
        Assert.Equal(speed, body.Velocity.Length(), 3);
        // A body at rest has no direction, and normalising its zero velocity would give NaN.
        if (speed > 0f) Assert.Equal(Vector3.UnitX, Vector3.Normalize(body.Velocity), new Vector3Comparer(1e-5f));
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void TheUpwardModifierLiftsWhatItPushes()
    {
        var scene = new PhysicsScene();
        var level = FreeBody(scene, new Vector3(4f, 0f, 0f));
        level.AddExplosionForce(100f, Vector3.Zero, 10f, 3f, ForceMode.Impulse);
        // The apparent centre is 3 below the real one: the push leaves at atan(3/4) above level.
        Assert.Equal(new Vector3(0.8f, 0.6f, 0f), Vector3.Normalize(level.Velocity), new Vector3Comparer(1e-5f));
        // The falloff still uses the real centre, 4 away: 100 × (1 − 4/10) / 2 = 30. Measured from
        // the lowered centre, 5 away, it would be 25.
        Assert.Equal(30f, level.Velocity.Length(), 3);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void AnExplosionForceActsOverTheNextStep()
    {
        var scene = new PhysicsScene();
        var body = FreeBody(scene, new Vector3(0f, 0f, 5f));
        body.AddExplosionForce(1000f, Vector3.Zero, 10f, 0f);
        // With no mode named, the push is a continuous force: it waits for the step, so the
        // velocity is still zero here.
        Assert.Equal(Vector3.Zero, body.Velocity);
        scene.Steps(1);
        // 1000 × (1 − 5/10) N on 2 kg for 0.02 s.
        Assert.Equal(new Vector3(0f, 0f, 5f), body.Velocity, new Vector3Comparer(1e-4f));
        Assert.Equal(0, scene.Errors);
    }

    /// <summary>
    /// Force divides by mass and multiplies by time, 10 / 2 × 0.02 = 0.1. Acceleration leaves out
    /// the mass, 10 × 0.02 = 0.2. Impulse leaves out the time, 10 / 2 = 5. VelocityChange leaves
    /// out both.
    /// </summary>
    public static TheoryData<ForceMode, float> ModeCases => new()
    {
        // speed gained from 10 along +x by a 2 kg body over one 0.02 s step
        { ForceMode.Force, 0.1f },
        { ForceMode.Acceleration, 0.2f },
        { ForceMode.Impulse, 5f },
        { ForceMode.VelocityChange, 10f },
    };

    [Theory]
    [MemberData(nameof(ModeCases))]
    public void ForceModesScaleByMassAndStepAsNamed(ForceMode mode, float speed)
    {
        var scene = new PhysicsScene();
        var body = FreeBody(scene, Vector3.Zero);
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        scene.Steps(1);
        Assert.Equal(speed, body.Velocity.X, 4);
        // The body moves with the velocity it has after the push, for the whole step. Moving first
        // with the old velocity would leave it at 0.
        Assert.Equal(speed * 0.02f, body.Position.X, 4);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void GravityDragAndSpinMoveTheBodyAndItsObject()
    {
        var scene = new PhysicsScene();
        var body = FreeBody(scene, Vector3.Zero);
        body.UseGravity = true;
        body.AngularDrag = 0f;
        body.AngularVelocity = new Vector3(0f, MathF.PI, 0f);
        // 50 steps of 0.02 s make one second.
        scene.Steps(50);
        Assert.Equal(-9.81f, body.Velocity.Y, 3);
        // The exact fall is 4.905. Updating velocity before position in each step gives about
        // 5.003, so the range leaves room for the step size.
        Assert.InRange(body.Position.Y, -5.1f, -4.8f);
        // Half a turn a second about y: the nose points back along -z after one second.
        Assert.Equal(-Vector3.UnitZ, body.Transform.Forward, new Vector3Comparer(1e-3f));
        body.FreezeRotation = true;
        // In these 0.2 s the spin would have turned the nose another 36 degrees if it were not
        // frozen.
        scene.Steps(10);
        Assert.Equal(-Vector3.UnitZ, body.Transform.Forward, new Vector3Comparer(1e-3f));
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void AKinematicBodyIgnoresGravityAndForces()
    {
        var scene = new PhysicsScene();
        var body = FreeBody(scene, Vector3.Zero);
        body.IsKinematic = true;
        body.UseGravity = true;
        body.AddForce(Vector3.One, ForceMode.VelocityChange);
        // Taken after the push, so the final check is that neither the steps nor MovePosition
        // alter the velocity.
        var before = body.Velocity;
        scene.Steps(5);
        Assert.Equal(Vector3.Zero, body.Position);
        body.MovePosition(new Vector3(1f, 2f, 3f));
        scene.Steps(1);
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Position);
        Assert.Equal(before, body.Velocity);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void ABodyFlungToNowhereDoesNotStopTheOthers()
    {
        var scene = new PhysicsScene();
        var lost = FreeBody(scene, Vector3.Zero);
        lost.Velocity = new Vector3(float.NaN, 0f, 0f);
        // Centres are 3 apart, from x = -30 to 27, so these spheres of radius 0.5 do not touch
        // each other.
        var others = Enumerable.Range(0, 20).Select(i => FreeBody(scene, new Vector3(i * 3f - 30f, 5f, 0f))).ToList();
        foreach (var body in others) body.UseGravity = true;
        // One unit thick and centred at -0.5, so its top is at y = 0 and a resting sphere has its
        // centre at 0.5.
        scene.Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 10f));
        // Falling 4.5 takes just under a second, so two seconds leave time to settle.
        scene.Steps(100);
        Assert.All(others, static b => Assert.Equal(0.5f, b.Position.Y, 1));
        Assert.Equal(0, scene.Errors);
    }
}
