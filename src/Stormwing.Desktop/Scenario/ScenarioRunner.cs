using System.Text.Json.Nodes;
using Stormwing.Engine;
using Stormwing.Engine.Input;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Publisher;

using Stormwing.Game.Flight;

namespace Stormwing.Desktop.Scenario;

/// <summary>
/// Runs one scenario in-process: sets up a runtime with scripted platform services (clock, host, network), starts
/// the scene, builds it with a first frame, then runs the steps in order. A step that fails is recorded and the
/// run goes on with the next one. Every frame is 1/fps s of simulated real time; the device clock moves with it.
/// </summary>
public sealed partial class ScenarioRunner
{
    private readonly ScenarioFile scenario;
    private readonly LaunchOptions options;
    private readonly ManualTimeProvider clockSource;
    private readonly DateTimeOffset clockStart;
    private readonly HostBridge bridge;
    private readonly JsonArray errors = [];
    private readonly JsonArray calls = [];
    private readonly JsonObject values = [];
    private readonly JsonObject snapshots = [];
    private readonly List<Key> pendingKeys = [];
    private readonly Autopilot? autopilot;
    private readonly List<Touch> pendingTouches = [];
    private long framesRun;

    /// <param name="scenario">What to run.</param>
    /// <param name="catalog">The scenes that can be loaded (the game's, or a test's).</param>
    /// <param name="options">The command line: its --scene and --level apply where the scenario names no start.</param>
    /// <param name="preferences">The store to run with; a fresh one in memory when omitted.</param>
    public ScenarioRunner(ScenarioFile scenario, SceneCatalog catalog, LaunchOptions? options = null, StoredPreferences? preferences = null)
    {
        this.scenario = scenario;
        this.options = options ?? new LaunchOptions();
        autopilot = scenario.Autopilot ? new Autopilot() : null;
        // A scenario plays as on a fresh machine, whatever an earlier run in this process chose in its settings.
        ControlSettings.Reset();
        Runtime = new Runtime(new RuntimeOptions
        {
            Catalog = catalog,
            Seed = scenario.Seed,
            Preferences = preferences ?? new StoredPreferences(),
            ScreenWidth = scenario.ScreenWidth,
            ScreenHeight = scenario.ScreenHeight,
            Application = new RecordingApplicationHost(),
        });

        var zone = scenario.TimeZone is null ? TimeZoneInfo.Local : Clock.FindZone(scenario.TimeZone);
        clockStart = scenario.Clock ?? TimeProvider.System.GetUtcNow();
        clockSource = new ManualTimeProvider(clockStart, zone);
        Runtime.Services.Set(new Clock(clockSource, zone));

        var host = new ScriptedHost(clockSource, scenario.HostAnswers, scenario.Rewarded);
        Runtime.AddSystem(host);
        bridge = new HostBridge(Runtime, host);
        Runtime.Services.Set(bridge);

        IHttpsGet network = scenario.RegionBody is { } body ? ScriptedHttpsGet.Replying(Runtime, body)
            : scenario.RegionCity is { } city ? ScriptedHttpsGet.Replying(Runtime, RegionReplies.ForCity(city, clockStart.ToUnixTimeSeconds()))
            : ScriptedHttpsGet.Failing(Runtime, scenario.RegionError);
        Runtime.Services.Set(network);
        // The scripted network answers whatever is asked, so the lookup needs only some host to be attempted. A
        // scenario that says nothing of the region runs like a desktop without a lookup host: nothing is asked.
        Runtime.Services.Set(new PublisherSettings { RegionHost = scenario.RegionScripted ? ScriptedRegionHost : "" });
    }

    /// <summary>The region-lookup host of a scenario run; the scenario's "region" answers for it.</summary>
    public const string ScriptedRegionHost = "region.scenario.invalid";

    public Runtime Runtime { get; }

    /// <summary>Runs after every frame, once the runtime has ticked (a window draws the frame here).</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Runs after every snapshot step with its label (a window saves a picture of the screen here).</summary>
    public Action<string>? AfterSnapshot { get; set; }

    /// <summary>How clicks and drags reach the UI.</summary>
    public IUiPointer Pointer { get; init; } = new EventSystemUiPointer();

    public float FrameDelta => 1f / scenario.Fps;

    /// <summary>Simulated real seconds run so far.</summary>
    public double RealSeconds => framesRun / (double)scenario.Fps;

    /// <summary>Runs the whole scenario and returns its report.</summary>
    public ScenarioResult Run()
    {
        Runtime.MakeCurrent();
        foreach (var (key, value) in scenario.Prefs) Runtime.Prefs.Set(key, value);
        if (scenario.Prefs.Count > 0) Runtime.Prefs.Flush();
        Startup.Begin(Runtime, options, scenario.StartName, scenario.StartIndex);
        RunFrame();
        if (Runtime.Scenes.Active is null)
            errors.Add(new JsonObject { ["key"] = "start", ["message"] = "no scene could be started; the log says why." });
        foreach (var step in scenario.Steps)
        {
            try
            {
                RunStep(step);
            }
            catch (StepFailedException e)
            {
                AddStepError(step, e.Message);
            }
            catch (Exception e)
            {
                AddStepError(step, $"the runner failed: {e.GetType().Name}: {e.Message}");
            }
        }
        return new ScenarioResult(Report());
    }

    private void AddStepError(ScenarioStep step, string message) =>
        errors.Add(new JsonObject { ["step"] = step.Index, ["kind"] = step.KindName, ["message"] = message });

    /// <summary>Runs one frame with the input the steps have queued for it.</summary>
    private void RunFrame()
    {
        CheckFrameBudget();
        var input = Runtime.Input;
        foreach (var key in pendingKeys) input.SetKey(key, true);
        foreach (var touch in pendingTouches) input.AddTouch(touch);
        autopilot?.Fly(Runtime);
        framesRun++;
        // The device clock is the start plus the simulated real time, so it keeps pace with the frames exactly.
        clockSource.SetUtcNow(clockStart + TimeSpan.FromSeconds(RealSeconds));
        Runtime.Tick(FrameDelta);
        AfterFrame?.Invoke();
        // Released after the frame: the release is seen by the next one.
        foreach (var key in pendingKeys) input.SetKey(key, false);
        if (pendingTouches.Count > 0) input.ClearTouches();
        pendingKeys.Clear();
        pendingTouches.Clear();
    }

    private void RunFrames(long count)
    {
        for (long i = 0; i < count; i++) RunFrame();
    }

    private long FramesFor(double seconds) => (long)Math.Round(seconds * scenario.Fps, MidpointRounding.AwayFromZero);
}
