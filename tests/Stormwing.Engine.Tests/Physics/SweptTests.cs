using System.Numerics;
using Stormwing.Engine.Physics;

namespace Stormwing.Engine.Tests.Physics;

public class SweptTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("turned box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void AShellAt400UnitsASecondDoesNotPassThroughAOneUnitCollider(string kind)
    {
        var scene = new PhysicsScene();
        var log = new List<string>();
        Collider target = kind switch
        {
            "box" => scene.Box("target", new Vector3(0f, 0f, 50f), Vector3.One),
            "turned box" => scene.Box("target", new Vector3(0f, 0f, 50f), Vector3.One, Maths.Rotation.Euler(30f, 45f, 0f)),
            "sphere" => scene.Sphere("target", new Vector3(0f, 0f, 50f), 0.5f),
            _ => scene.Capsule("target", new Vector3(0f, 0f, 50f), 0.5f, 1f, Axis.X),
        };
        target.SceneObject.AddComponent<EventRecorder>(r => r.Log = log);
        // At 8 units a step the shell would jump from one side of the target to the other.
        var shell = PhysicsScene.Body(scene.Sphere("shell", new Vector3(0.1f, 0f, 1.3f), 0.05f), new Vector3(0f, 0f, 400f));
        scene.Steps(20);
        Assert.Contains("target.CollisionEnter:shell", log);
        Assert.Equal(0, scene.Errors);
        if (kind == "turned box")
        {
            // The slanted face turns the shell aside rather than stopping it.
            var p = shell.Position;
            Assert.True(p.Z < 49f || MathF.Abs(p.X) + MathF.Abs(p.Y) > 1f, $"passed through to {p}");
            return;
        }
        Assert.InRange(shell.Position.Z, 48f, 50f);
        Assert.True(shell.Velocity.Z <= 0.001f);
    }

    [Fact]
    public void AFastShellStillHitsThinTerrainAndFlyingPastMissesNothing()
    {
        var scene = new PhysicsScene();
        scene.Terrain(static (_, _) => 0f);
        var diving = PhysicsScene.Body(scene.Sphere("diving", new Vector3(0f, 20f, 0f), 0.05f), Vector3.Normalize(new Vector3(0f, -1f, 1f)) * 400f);
        var level = PhysicsScene.Body(scene.Sphere("level", new Vector3(0f, 1f, -40f), 0.05f), new Vector3(400f, 0f, 0f));
        scene.Steps(10);
        Assert.InRange(diving.Position.Y, 0f, 0.1f);
        Assert.Equal(1f, level.Position.Y, 3);
        Assert.Equal(400f, level.Velocity.X, 3);
        Assert.Equal(0, scene.Errors);
    }

    [Theory]
    // From behind, closing at 100 units a second on a body doing 120: the shell must touch it, not trail it.
    [InlineData(120f, true)]
    // Head on: met where it stands.
    [InlineData(-120f, true)]
    // A body that pulls away faster is never reached.
    [InlineData(250f, false)]
    public void AFastShellMeetsAMovingBodyWhereThatBodyGoes(float targetSpeed, bool hits)
    {
        var scene = new PhysicsScene();
        var log = new List<string>();
        var target = PhysicsScene.Body(scene.Capsule("target", new Vector3(0f, 0f, 40f), 1.2f, 11f, Axis.Z), new Vector3(0f, 0f, targetSpeed));
        target.SceneObject.AddComponent<EventRecorder>(r => r.Log = log);
        PhysicsScene.Body(scene.Sphere("shell", Vector3.Zero, 0.35f), new Vector3(0f, 0f, 220f));
        scene.Steps(100);
        Assert.Equal(hits, log.Contains("target.CollisionEnter:shell"));
        Assert.Equal(0, scene.Errors);
    }
}
