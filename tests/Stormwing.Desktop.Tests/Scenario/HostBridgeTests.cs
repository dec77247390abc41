/*
 * Checks the bridge that carries calls from the game to its host and brings the host's answers
 * back as messages to a named object and method. Each test loads a small scene through Scene and
 * wraps its runtime in a HostBridge with a scripted host, a failing one or none. Answers wait for
 * the delivery stage of a frame, so a test has to step frames between a call and the check of what
 * arrived.
 */
using Stormwing.Content.Scenes.Lab;
using Stormwing.Desktop.Tests.Scenario.Probes;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Scenes;

namespace Stormwing.Desktop.Tests.Scenario;

public class HostBridgeTests
{
    /// <summary>
    /// Throws on every call and puts the method name in the message, so the test can find that text
    /// in the log.
    /// </summary>
    private sealed class FailingHost : IHost
    {
        public void Call(HostCall call, IHostReplies replies) => throw new InvalidOperationException($"no method {call.Method}");
    }

    /// <summary>
    /// Replies are addressed by object name, so the name given to the object here must match the
    /// one the tests pass to the bridge.
    /// </summary>
    private static Stepper Scene()
    {
        var catalog = new SceneCatalog().Add("Bridge", () =>
        {
            new SceneObject("LabReceiver").AddComponent<LabReceiver>();
            new SceneObject("ADSS").AddComponent<RewardProbe>();
        });
        return new Stepper(catalog).Load("Bridge");
    }

    [Fact]
    public void Every_call_is_kept_in_order_with_its_arguments()
    {
        var stepper = Scene();
        var bridge = new HostBridge(stepper.Runtime, new ScriptedHost(TimeProvider.System, new Dictionary<string, string>(), RewardedOutcome.None));

        bridge.Call("ShowAD_YS");
        bridge.Call("SetEmail", "Email", "setEmail", "-1");

        Assert.Equal(["ShowAD_YS", "SetEmail(Email, setEmail, -1)"], bridge.Calls.Select(c => c.ToString()));
    }

    [Fact]
    public void Host_failure_is_logged_and_swallowed()
    {
        var stepper = Scene();
        var bridge = new HostBridge(stepper.Runtime, new FailingHost());

        bridge.Call("GameExit");

        // The call is recorded although the host threw, and the failure is logged below as
        // something other than an error.
        Assert.Single(bridge.Calls);
        Assert.Contains("Host call GameExit failed: no method GameExit", stepper.Runtime.Log.Lines.Select(l => l.Text));
        Assert.Equal(0, stepper.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void Answers_arrive_in_the_next_frames_delivery_stage_and_only_at_marked_receivers()
    {
        var stepper = Scene();
        var bridge = new HostBridge(stepper.Runtime, null);
        var receiver = stepper.Runtime.World.Find("LabReceiver")!.GetComponent<LabReceiver>()!;

        bridge.Reply("LabReceiver", "Answer", "ok");
        // Both replies are queued before the same frame, so the absence of the second cannot be
        // put down to timing.
        bridge.Reply("LabReceiver", "Secret", "leak");
        Assert.Equal("", receiver.LastAnswer);
        stepper.Frames(1);

        Assert.Equal("ok", receiver.LastAnswer);
        Assert.DoesNotContain(stepper.Runtime.Log.Lines, l => l.Text.StartsWith("Secret reached", StringComparison.Ordinal));
    }

    [Fact]
    public void Scripted_host_answers_set_requests_to_the_named_object_and_method()
    {
        var stepper = Scene();
        var host = new ScriptedHost(TimeProvider.System, new Dictionary<string, string> { ["SetPolicy"] = "0" }, RewardedOutcome.None);
        var bridge = new HostBridge(stepper.Runtime, host);

        bridge.Call("SetPolicy", "LabReceiver", "setPolicy", "-1");
        // The host has an answer for SetPolicy only, so this request stays unanswered and the log
        // ends up with a single line.
        bridge.Call("SetMoreGame", "LabReceiver", "setMoreGame", "-1");
        stepper.Frames(1);

        Assert.Equal(["setPolicy 0"], stepper.Runtime.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Scripted_rewarded_video_answers_once_its_length_has_passed()
    {
        var stepper = Scene();
        var time = new ManualTimeProvider(DateTimeOffset.UnixEpoch);
        var host = new ScriptedHost(time, new Dictionary<string, string>(), RewardedOutcome.Complete) { AdvertisementLength = TimeSpan.FromSeconds(2) };
        stepper.Runtime.AddSystem(host);
        var bridge = new HostBridge(stepper.Runtime, host);

        bridge.Call("ShowAD_JL");
        // Frames do not move the manual clock. At 1.9 s of 2 s three frames bring nothing; the
        // next 0.1 s makes exactly 2 s, which already counts as passed.
        time.Advance(TimeSpan.FromSeconds(1.9));
        stepper.Frames(3);
        Assert.DoesNotContain(stepper.Runtime.Log.Lines, l => l.Text == "RVCallBack");
        time.Advance(TimeSpan.FromSeconds(0.1));
        stepper.Frames(2);

        Assert.Single(stepper.Runtime.Log.Lines, l => l.Text == "RVCallBack");
    }
}
