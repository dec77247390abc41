/*
 * Drives a capsule-shaped character through small scenes of static boxes and checks where it comes
 * to rest. Most tests build the character with Walker, then alternate Move with one physics step
 * of 0.02 s, so the displacements are per step and not per second. The position, grounded state
 * and collision flags read at the end are those left by the last move.
 */
using System.Numerics;
using Stormwing.Engine.Physics;

namespace Stormwing.Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// Raising the centre by half the height puts the feet at the object's origin, so Position.Y
    /// reads as the height of the ground underfoot.
    /// </summary>
    private static CharacterController Walker(PhysicsScene scene, Vector3 position) =>
        scene.Object("walker", position).AddComponent<CharacterController>(static c =>
        {
            c.Radius = 0.5f;
            c.Height = 2f;
            c.Center = new Vector3(0f, 1f, 0f);
        });

    [Fact]
    public void FallingOntoFlatGroundStopsAndGrounds()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        var walker = Walker(scene, new Vector3(0f, 3f, 0f));
        var fall = 0f;
        for (var i = 0; i < 100; i++)
        {
            // Speed grows by 9.81 * 0.02 = 0.196 per airborne step and is cleared on the ground.
            // The extra 0.5 below still presses down by 0.01 per step, so the last move touches
            // the floor and can report Below.
            fall = walker.IsGrounded ? 0f : fall + 9.81f * 0.02f;
            walker.Move(new Vector3(0f, -(fall + 0.5f) * 0.02f, 0f));
            scene.Steps(1);
        }
        Assert.True(walker.IsGrounded);
        Assert.Equal(0f, walker.Transform.Position.Y, 2);
        Assert.Equal(CollisionFlags.Below, walker.CollisionFlags);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void WalkingIntoAWallSlidesAlongIt()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        scene.Box("wall", new Vector3(0f, 1f, 5.5f), new Vector3(50f, 2f, 1f));
        var walker = Walker(scene, Vector3.Zero);
        // Heading up and to the right at 45°, into a wall whose face is at z = 5.
        for (var i = 0; i < 100; i++)
        {
            walker.Move(new Vector3(0.1f, -0.01f, 0.1f));
            scene.Steps(1);
        }
        var p = walker.Transform.Position;
        // The wall face at 5 less the radius 0.5 gives 4.5, while x keeps its full 100 * 0.1 = 10
        // and a speed of 0.1 / 0.02 = 5.
        Assert.Equal(4.5f, p.Z, 2);
        Assert.Equal(10f, p.X, 1);
        Assert.True(walker.IsGrounded);
        Assert.True((walker.CollisionFlags & CollisionFlags.Sides) != 0);
        Assert.Equal(0f, walker.Velocity.Z, 2);
        Assert.Equal(5f, walker.Velocity.X, 1);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void ALowLedgeIsSteppedOntoAndAHighOneBlocks()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        scene.Box("kerb", new Vector3(0f, 0.1f, 3f), new Vector3(4f, 0.2f, 2f));
        scene.Box("wall", new Vector3(0f, 0.5f, 8f), new Vector3(4f, 1f, 2f));
        var walker = Walker(scene, Vector3.Zero);
        var onKerb = 0f;
        for (var i = 0; i < 100; i++)
        {
            walker.Move(new Vector3(0f, -0.05f, 0.1f));
            scene.Steps(1);
            // The kerb spans z = 2 to 4, so this window keeps the centre a full radius from either
            // edge, where the capsule stands on the flat top.
            if (walker.Transform.Position.Z is > 2.5f and < 3.5f) onKerb = walker.Transform.Position.Y;
        }
        // Up the 0.2 kerb, down its far side, and stopped by the 1-unit wall whose face is at z = 7.
        Assert.Equal(0.2f, onKerb, 3);
        Assert.Equal(0f, walker.Transform.Position.Y, 2);
        Assert.Equal(6.5f, walker.Transform.Position.Z, 2);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void ABodyBumpsIntoACharacterWithoutMovingIt()
    {
        var scene = new PhysicsScene();
        var walker = Walker(scene, Vector3.Zero);
        var log = new List<string>();
        walker.SceneObject.AddComponent<EventRecorder>(r => r.Log = log);
        var ball = PhysicsScene.Body(scene.Sphere("ball", new Vector3(0f, 1f, -3f), 0.5f), new Vector3(0f, 0f, 5f));
        scene.Steps(40);
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
        // The ball covers 2 units in 20 of the 40 steps, then rests at the sum of both radii, 0.5
        // + 0.5, from the character's axis.
        Assert.Equal(-1f, ball.Position.Z, 2);
        Assert.Contains("walker.CollisionEnter:ball", log);
        Assert.Equal(0, scene.Errors);
    }
}
