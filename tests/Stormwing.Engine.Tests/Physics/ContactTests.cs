/*
 * Checks which contact callbacks colliding objects receive, in what order and how often, and how
 * solid contacts change a body's motion. Several tests share BallThroughBox, whose two recorders
 * write into one list, so the order of events between both sides can be compared. The others build
 * their own scenes for destruction inside a callback, compound bodies and kinematic pushing.
 * Gravity is off for the bodies here, so a velocity set at the start holds until something touches
 * them.
 */
using System.Numerics;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>A ball rolling along +x at 5 u/s through a unit box at x = 2, with recorders on both.</summary>
    private static (PhysicsScene Scene, List<string> Log, Rigidbody Ball) BallThroughBox(bool boxIsTrigger)
    {
        var scene = new PhysicsScene();
        var log = new List<string>();
        var box = scene.Box("box", new Vector3(2f, 0f, 0f), Vector3.One, trigger: boxIsTrigger);
        box.SceneObject.AddComponent<EventRecorder>(r => r.Log = log);
        var ball = scene.Sphere("ball", Vector3.Zero, 0.25f);
        ball.SceneObject.AddComponent<EventRecorder>(r => r.Log = log);
        return (scene, log, PhysicsScene.Body(ball, new Vector3(5f, 0f, 0f)));
    }

    [Fact]
    public void ATriggerReportsEnterOnceStayWhileInsideAndExitOnceAndNeverPushes()
    {
        var (scene, log, ball) = BallThroughBox(boxIsTrigger: true);
        // 0.1 u per step; the ball overlaps the box while its centre is within 0.75 of x = 2.
        scene.Steps(40);
        // An unchanged velocity and the full 40 * 0.1 = 4 units of travel show that the trigger
        // exerted no push.
        Assert.Equal(new Vector3(5f, 0f, 0f), ball.Velocity);
        Assert.Equal(4f, ball.Position.X, 3);
        // Cutting at the colon drops the other object's name, and Distinct keeps first appearances
        // in order, so the list shows when each kind of event first occurred and that the ball
        // hears before the box.
        var kinds = log.Select(static l => l[..l.IndexOf(':')]).Distinct().ToList();
        Assert.Equal(["ball.TriggerEnter", "box.TriggerEnter", "ball.TriggerStay", "box.TriggerStay", "ball.TriggerExit", "box.TriggerExit"], kinds);
        Assert.Equal(1, log.Count(static l => l == "ball.TriggerEnter:box"));
        Assert.Equal(1, log.Count(static l => l == "box.TriggerExit:ball"));
        var firstStay = log.IndexOf("ball.TriggerStay:box");
        var lastStay = log.LastIndexOf("box.TriggerStay:ball");
        Assert.True(log.IndexOf("box.TriggerEnter:ball") < firstStay && lastStay < log.IndexOf("ball.TriggerExit:box"));
        // The overlap runs from x = 1.25 to 2.75, which is 15 steps of 0.1, and one of them is
        // reported as Enter. The range leaves room for rounding at both ends.
        Assert.InRange(log.Count(static l => l == "ball.TriggerStay:box"), 12, 16);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void ASolidBoxStopsTheBallAndReportsTheContact()
    {
        var (scene, log, ball) = BallThroughBox(boxIsTrigger: false);
        scene.Steps(30);
        Assert.Equal(0f, ball.Velocity.X, 3);
        // The box face is at 1.5 and the ball's radius is 0.25, so the centre stops at 1.25,
        // reached after about 13 of the 30 steps.
        Assert.Equal(1.25f, ball.Position.X, 2);
        Assert.Equal("ball.CollisionEnter:box", log[0]);
        Assert.Equal("box.CollisionEnter:ball", log[1]);
        Assert.Equal(1, log.Count(static l => l == "ball.CollisionEnter:box"));
        Assert.Contains("ball.CollisionStay:box", log);
        Assert.DoesNotContain(log, static l => l.Contains("Exit", StringComparison.Ordinal));
        var collision = ball.GetComponent<EventRecorder>()!.Collisions[0];
        // The normal points from the box towards the ball that received the event. The relative
        // velocity is the 5 u/s from before the impact, although the ball has stopped by now, and
        // Rigidbody is null because the box has no body.
        Assert.Equal(-Vector3.UnitX, collision.Normal, new Vector3Comparer(1e-4f));
        Assert.Equal(5f, collision.RelativeVelocity.X, 3);
        Assert.Equal(1.5f, collision.Point.X, 2);
        Assert.Null(collision.Rigidbody);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void RemovingAColliderEndsItsContactWithOneExit()
    {
        var (scene, log, ball) = BallThroughBox(boxIsTrigger: false);
        scene.Steps(30);
        // The ball is resting against the box at this point, so switching off its collider has to
        // end a live contact without any movement apart.
        ball.SceneObject.GetComponent<SphereCollider>()!.Enabled = false;
        scene.Steps(3);
        Assert.Equal(1, log.Count(static l => l == "box.CollisionExit:ball"));
        Assert.Equal("box.CollisionExit:ball", log[^1]);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void IgnoredPairsPassThroughEachOtherSilently()
    {
        var (scene, log, ball) = BallThroughBox(boxIsTrigger: false);
        var box = Scene.FindFirst<BoxCollider>()!;
        Engine.Physics.Physics.IgnoreCollision(ball.GetComponent<SphereCollider>()!, box);
        // The arguments are swapped on purpose: ignoring a pair must hold whichever collider is
        // named first.
        Assert.True(Engine.Physics.Physics.GetIgnoreCollision(box, ball.GetComponent<SphereCollider>()!));
        scene.Steps(40);
        Assert.Equal(4f, ball.Position.X, 3);
        Assert.Empty(log);
        Engine.Physics.Physics.IgnoreCollision(ball.GetComponent<SphereCollider>()!, box, false);
        // The ball is now beyond the box at x = 4. Sent back, it meets the far face at 2.5 and
        // stops one radius away, at 2.75. The log was empty until here, so the Enter found below
        // belongs to this second pass.
        ball.Velocity = new Vector3(-5f, 0f, 0f);
        scene.Steps(40);
        Assert.Equal(2.75f, ball.Position.X, 2);
        Assert.Contains("ball.CollisionEnter:box", log);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void ACallbackThatThrowsIsReportedAndTheOtherSideStillHearsOfIt()
    {
        var (scene, log, _) = BallThroughBox(boxIsTrigger: true);
        // The recorder writes its log entry before calling OnEvent, so this throws after the
        // ball's entry is stored and before the box gets its turn.
        Scene.Find("ball")!.GetComponent<EventRecorder>()!.OnEvent = static (_, _) => throw new InvalidOperationException("boom");
        scene.Steps(40);
        Assert.Contains("box.TriggerEnter:ball", log);
        Assert.Contains("box.TriggerExit:ball", log);
        Assert.Contains(scene.Runtime.Exceptions, static e => e.Callback == "TriggerEnter");
        // Enter, Stay and Exit each throw on the ball's side, which gives at least three logged
        // errors. That is why this test doesn't expect an error count of zero.
        Assert.True(scene.Runtime.Log.CountAt(LogLevel.Error) >= 3);
    }

    [Fact]
    public void DestroyingObjectsInsideCallbacksDoesNotUpsetTheStep()
    {
        var scene = new PhysicsScene();
        var log = new List<string>();
        // The pad is a trigger itself, so the overlap query in the callback can return it too; the
        // name test keeps it from being destroyed.
        var pad = scene.Box("pad", Vector3.Zero, new Vector3(20f, 1f, 20f), trigger: true);
        pad.SceneObject.AddComponent<EventRecorder>(r =>
        {
            r.Log = log;
            // Each entering ball is removed at once, the next one in the same step too.
            r.OnEvent = static (_, kind) =>
            {
                if (kind != "TriggerEnter") return;
                foreach (var other in Engine.Physics.Physics.OverlapSphere(Vector3.Zero, 30f))
                {
                    if (other.Name.StartsWith("ball", StringComparison.Ordinal)) other.SceneObject.DestroyNow();
                }
            };
        });
        // The five balls start at the same height and fall 0.04 per step from 1.2 towards 1.0,
        // where they touch the pad's top at 0.5. They arrive in the same step, so the first
        // callback destroys balls whose own Enter is still due, and just one is logged.
        for (var i = 0; i < 5; i++) PhysicsScene.Body(scene.Sphere($"ball{i}", new Vector3(i * 2f - 4f, 1.2f, 0f), 0.5f), new Vector3(0f, -2f, 0f));
        scene.Steps(10);
        Assert.Equal(1, log.Count(static l => l.StartsWith("pad.TriggerEnter", StringComparison.Ordinal)));
        Assert.Empty(Engine.Physics.Physics.OverlapSphere(Vector3.Zero, 30f, includeTriggers: false));
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void ACompoundBodyHearsOnceOnItsOwnObjectAndOnTheChildThatTouched()
    {
        var scene = new PhysicsScene();
        var log = new List<string>();
        scene.Box("wall", new Vector3(0f, 0f, 3f), new Vector3(10f, 10f, 1f));
        var plane = scene.Object("plane", Vector3.Zero);
        plane.AddComponent<Rigidbody>(static b =>
        {
            b.UseGravity = false;
            b.Velocity = new Vector3(0f, 0f, 5f);
        });
        plane.AddComponent<EventRecorder>(r => r.Log = log);
        plane.AddComponent<SphereCollider>(static c => c.Radius = 0.5f);
        // The nose has no Rigidbody of its own and belongs to the plane's body through its parent,
        // so one touch is heard by the child first and then by the body's object.
        var nose = new Engine.Core.SceneObject("nose", plane.Transform);
        nose.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        nose.AddComponent<SphereCollider>(static c => c.Radius = 0.5f);
        nose.AddComponent<EventRecorder>(r => r.Log = log);
        scene.Steps(20);
        Assert.Equal(["nose.CollisionEnter:wall", "plane.CollisionEnter:wall"], log.Where(static l => l.Contains("Enter", StringComparison.Ordinal)).Take(2));
        Assert.Equal(1, log.Count(static l => l == "plane.CollisionEnter:wall"));
        // The wall face is at 2.5 and the nose reaches 1 + 0.5 ahead of the plane, so the plane
        // stops at 1.0. Its own sphere is still one unit short of the wall.
        Assert.Equal(1.0f, plane.Transform.Position.Z, 2);
        Assert.Equal(0, scene.Errors);
    }

    [Fact]
    public void AKinematicBodyMovedByScriptPushesADynamicOne()
    {
        var scene = new PhysicsScene();
        var pusher = PhysicsScene.Body(scene.Box("pusher", Vector3.Zero, Vector3.One));
        pusher.IsKinematic = true;
        var crate = PhysicsScene.Body(scene.Box("crate", new Vector3(2f, 0f, 0f), Vector3.One));
        for (var i = 1; i <= 20; i++)
        {
            // The target advances 0.1 before each step, so the pusher sweeps forward instead of
            // jumping into the crate. Their faces meet when it reaches x = 1.
            pusher.MovePosition(new Vector3(i * 0.1f, 0f, 0f));
            scene.Steps(1);
        }
        Assert.Equal(2f, pusher.Position.X, 3);
        // With the pusher at 2, two half widths of 0.5 put the crate at 3.0. The range allows a
        // slight overlap or a small lead.
        Assert.InRange(crate.Position.X, 2.95f, 3.1f);
        Assert.Equal(0f, crate.Position.Y, 3);
        Assert.Equal(0, scene.Errors);
    }
}
