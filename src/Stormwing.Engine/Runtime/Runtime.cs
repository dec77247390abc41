using System.Collections.Concurrent;
using System.Diagnostics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Input;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine;

/// <summary>
/// One running game: its world, scenes, clocks, physics, input and services, advanced one frame at a time by
/// <see cref="Tick"/>. Everything runs on the thread that ticks it; static facades (<see cref="Time"/>,
/// <see cref="Scene"/>, <see cref="Input.Input"/>) reach the runtime of the current thread.
/// </summary>
public sealed partial class Runtime
{
    [ThreadStatic] private static Runtime? current;

    private readonly ConcurrentQueue<Action> mainThreadQueue = new();
    private readonly List<IRuntimeSystem> systems = [];
    private readonly List<ExceptionReport> exceptions = [];
    private double now;
    private double stepTime;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        current = this;
        Log = new Logger();
        Time = new TimeState();
        World = new World(this);
        Scenes = new SceneManager(this, options.Catalog);
        Scheduler = new Scheduler(this);
        Physics = new PhysicsWorld(this);
        Gui = new Gui.Gui();
        Input = new InputState();
        Random = new GameRandom(options.Seed);
        Prefs = options.Preferences ?? new StoredPreferences();
        Application = options.Application ?? new RecordingApplicationHost();
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
    }

    /// <summary>The runtime of this thread; throws when there is none.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running on this thread.");

    public static Runtime? TryCurrent => current;

    public Logger Log { get; }
    public TimeState Time { get; }
    public World World { get; }
    public SceneManager Scenes { get; }
    public Scheduler Scheduler { get; }
    public PhysicsWorld Physics { get; }
    public Gui.Gui Gui { get; }
    public InputState Input { get; }
    public GameRandom Random { get; }
    public StoredPreferences Prefs { get; }
    public IApplicationHost Application { get; set; }
    public ServiceRegistry Services { get; } = new();
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>Exceptions that escaped game code; each was logged and the frame went on.</summary>
    public IReadOnlyList<ExceptionReport> Exceptions => exceptions;

    /// <summary>Makes this the runtime that the static facades reach on this thread.</summary>
    public void MakeCurrent() => current = this;

    public void AddSystem(IRuntimeSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class, IRuntimeSystem
    {
        foreach (var s in systems)
        {
            if (s is T t) return t;
        }
        return null;
    }

    /// <summary>Queues work from any thread (host answers, finished requests) for the next frame's delivery stage.</summary>
    public void Post(Action action) => mainThreadQueue.Enqueue(action);

    /// <summary>True while <see cref="Tick"/> runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Tick(float realDelta)
    {
        MakeCurrent();
        var frameStart = Stopwatch.GetTimestamp();
        InFrame = true;
        Scenes.RunPendingLoad();
        AdvanceTime(realDelta);
        DeliverQueued();
        RunSystems(static s => s.EarlyFrame());
        var physicsStart = Stopwatch.GetTimestamp();
        RunPhysicsSteps();
        var physics = Stopwatch.GetElapsedTime(physicsStart).TotalSeconds;
        World.RunStarts();
        RunCallbacks(World.Updates, static b => b.Update(), "Update");
        Scheduler.RunFrame();
        RunCallbacks(World.LateUpdates, static b => b.LateUpdate(), "LateUpdate");
        RunSystems(static s => s.LateFrame());
        RunGui();
        EndFrame();
        LastFrameTimings = new FrameTimings(physics, Stopwatch.GetElapsedTime(frameStart).TotalSeconds - physics);
    }

    /// <summary>Where the CPU time of the last <see cref="Tick"/> went.</summary>
    public FrameTimings LastFrameTimings { get; private set; }

    private void AdvanceTime(float realDelta)
    {
        // A backend's broken frame time (NaN, negative) counts as no time, so that it cannot poison every clock after it.
        var real = realDelta > 0f ? realDelta : 0f;
        var unscaled = MathF.Min(real, Time.MaxFrameDelta);
        Time.UnscaledDelta = unscaled;
        Time.RealTime += float.IsFinite(real) ? real : unscaled;
        var delta = unscaled * Time.Scale;
        now += delta;
        Time.Delta = delta;
        Time.Now = (float)now;
        Time.FrameTime = Time.Now;
    }

    private void DeliverQueued()
    {
        // Only what was queued before this frame; anything queued while delivering waits a frame.
        var count = mainThreadQueue.Count;
        for (var i = 0; i < count && mainThreadQueue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                ReportException(null, "queued message", e);
            }
        }
    }

    private void RunPhysicsSteps()
    {
        var step = (double)Time.StepDelta;
        var frameDelta = Time.Delta;
        // A tiny tolerance keeps float-sized frame times (1/50 s) from missing a step by rounding.
        for (var steps = 0; stepTime + step <= now + 1e-9; steps++)
        {
            if (steps == TimeState.MaxStepsPerFrame)
            {
                // A stall or a huge time scale: catching up would take longer than the frame it catches up for.
                stepTime = now;
                break;
            }
            stepTime += step;
            Time.InPhysicsStep = true;
            Time.StepTime = (float)stepTime;
            Time.Now = (float)stepTime;
            Time.Delta = (float)step;
            Time.StepCount++;
            World.RunStarts();
            RunCallbacks(World.PhysicsSteps, static b => b.PhysicsStep(), "PhysicsStep");
            try
            {
                Physics.Step((float)step);
            }
            catch (Exception e)
            {
                ReportException(null, "physics step", e);
            }
            Scheduler.RunAfterPhysicsStep();
            Time.InPhysicsStep = false;
        }
        Time.Now = (float)now;
        Time.Delta = frameDelta;
    }

    private void RunCallbacks(CallbackList list, Action<Behaviour> callback, string what)
    {
        // Behaviours added during the walk wait for the next frame; their Start has not run yet anyway.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.live || !b.started) continue;
            try
            {
                callback(b);
            }
            catch (Exception e)
            {
                ReportException(b, what, e);
            }
        }
    }

    private void RunGui()
    {
        Gui.BeginFrame();
        var list = World.Guis;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.live || !b.started) continue;
            try
            {
                b.DrawGui(Gui);
            }
            catch (Exception e)
            {
                ReportException(b, "DrawGui", e);
            }
        }
    }

    private void EndFrame()
    {
        World.RunRemovals();
        Scheduler.RunEndOfFrame();
        RunSystems(static s => s.EndFrame());
        Time.FrameCount++;
        Input.BeginFrame();
        InFrame = false;
    }

    private void RunSystems(Action<IRuntimeSystem> stage)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                stage(systems[i]);
            }
            catch (Exception e)
            {
                ReportException(null, systems[i].GetType().Name, e);
            }
        }
    }

    /// <summary>Logs an exception that escaped game code, naming the component and its object, and keeps it.</summary>
    public void ReportException(Component? component, string callback, Exception e)
    {
        var report = new ExceptionReport(
            Time.FrameCount,
            component?.GetType().Name ?? "engine",
            component?.SceneObject?.Name ?? "-",
            callback,
            e);
        if (exceptions.Count < 10_000) exceptions.Add(report);
        Log.Error($"{report}\n{e.StackTrace}");
    }
}
