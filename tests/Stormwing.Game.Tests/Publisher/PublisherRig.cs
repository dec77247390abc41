/*
 * Gives a publisher test its own runtime with a scene catalog, a hand-moved clock, a network and
 * the rig itself as the host. The constructor resets the game's statics, makes the runtime current
 * and registers the services; Start then loads the Test scene, and Frames or Seconds moves the run
 * on. Values stored through Answer come back when a matching call reaches IHost.Call, and tests
 * read the outcome from the log, the scene and the bridge's calls.
 */
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Publisher;

namespace Stormwing.Game.Tests.Publisher;

/// <summary>
/// A run of the publisher pieces: a scene of the test's making, a host that records every call and answers
/// set-requests from a table, a network from a script, and a device clock in Beijing time that the test moves.
/// </summary>
internal sealed class PublisherRig : IHost
{
    public static readonly TimeZoneInfo Beijing = Clock.FindZone("Asia/Shanghai");

    private readonly Dictionary<string, string> answers = [];

    public PublisherRig(Action? build = null, IHttpsGet? network = null, string regionHost = "region.test", DateTimeOffset? clock = null)
    {
        // Statics outlive a rig, so they are cleared before anything in the new run can read them.
        ResetRunState();
        var catalog = new SceneCatalog()
            .Add("Test", build ?? (() => { }))
            .Add("Policy", () => _ = new SceneObject("PolicyRoot"))
            .Add("MainMenu", () => _ = new SceneObject("MenuRoot"))
            .Add("Home", () => _ = new SceneObject("HomeRoot"))
            .Add("1", () => _ = new SceneObject("Mission1"))
            .Add("4", () => _ = new SceneObject("Mission4"));
        Stepper = new Stepper(catalog);
        Runtime.MakeCurrent();
        // The default of 10:00 at offset +8 is 02:00 UTC; a test that depends on another day or
        // hour passes its own clock or calls SetClock.
        Time = new ManualTimeProvider(clock ?? new DateTimeOffset(2024, 3, 6, 10, 0, 0, TimeSpan.FromHours(8)), Beijing);
        Runtime.Services.Set(new Clock(Time, Beijing));
        Bridge = new HostBridge(Runtime, this);
        Runtime.Services.Set(Bridge);
        Network = network ?? ScriptedHttpsGet.Failing(Runtime, "offline");
        Runtime.Services.Set(Network);
        Runtime.Services.Set(new PublisherSettings { RegionHost = regionHost, MailDomain = "mail.test" });
    }

    public Stepper Stepper { get; }
    public Runtime Runtime => Stepper.Runtime;
    public ManualTimeProvider Time { get; }
    public HostBridge Bridge { get; }
    public IHttpsGet Network { get; }
    public string Scene => Runtime.Scenes.Active?.Name ?? "";
    public int Errors => Runtime.Log.CountAt(LogLevel.Error) + Runtime.Exceptions.Count;
    public string[] Calls => Bridge.Calls.Select(c => c.ToString()).ToArray();
    public string[] Methods => Bridge.Calls.Select(c => c.Method).ToArray();

    /// <summary>The run's statics as a fresh program has them.</summary>
    public static void ResetRunState()
    {
        // A game static that carries state through a run needs its starting value here too, or one
        // test's value leaks into the next.
        ADSS.ADTypeNum = 0;
        Splansh2024.isNoFirst = false;
        AdMore.onceGame = true;
        AreaAdMgr.specialDayList = null;
    }

    public PublisherRig Answer(string setRequest, string value)
    {
        answers[setRequest] = value;
        return this;
    }

    public PublisherRig Start()
    {
        // This runs the build action given to the constructor, so answers the scene needs while it
        // loads must be set before Start.
        Stepper.Load("Test");
        return this;
    }

    public PublisherRig Frames(int count)
    {
        Stepper.Frames(count);
        return this;
    }

    public PublisherRig Seconds(float seconds)
    {
        Stepper.Seconds(seconds);
        return this;
    }

    /// <summary>Sets the device's Beijing wall clock.</summary>
    public void SetClock(int year, int month, int day, int hour, int minute, int second = 0) =>
        Time.SetUtcNow(new DateTimeOffset(year, month, day, hour, minute, second, TimeSpan.FromHours(8)));

    public SceneObject Find(string path) =>
        Runtime.World.FindPath(path, includeInactive: true) ?? throw new InvalidOperationException($"No object at '{path}'.");

    public bool Logged(string text) => Runtime.Log.Lines.Any(l => l.Text == text);

    void IHost.Call(HostCall call, IHostReplies replies)
    {
        // Only a three-argument call whose method is in the table is answered, with its first two
        // arguments passed back ahead of the value; other calls get no reply.
        if (call.Arguments.Count == 3 && answers.TryGetValue(call.Method, out var value))
            replies.Reply(call.Arguments[0], call.Arguments[1], value);
    }
}
