/*
 * Checks when routines and delayed calls resume, and what ends them. Make gives each timing test a
 * runtime and a Recorder whose journal holds only what happens from then on. The test starts a
 * Sequence of waits, drives the clock with Tick and counts the journal's "R.routine:" entries
 * through Steps. The later tests load scenes from a catalog to see which routines outlive a load
 * and how an unknown scene is handled.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// The short tick gets the object's first-frame callbacks over with, and clearing the journal
    /// afterwards keeps them out of what the tests count. That 0.001 s stays on the clock and adds
    /// to later ticks.
    /// </summary>
    private static (Runtime Runtime, Recorder Recorder) Make()
    {
        var runtime = new Runtime();
        var recorder = new SceneObject("R").AddComponent<Recorder>();
        runtime.Tick(0.001f);
        recorder.Journal.Clear();
        return (runtime, recorder);
    }

    /// <summary>
    /// The sequence writes one entry as soon as it starts, before its first wait, so the count less
    /// one is the number of waits that have ended. Two entries, for example, mean one finished
    /// wait.
    /// </summary>
    private static int Steps(Recorder r) => r.Journal.Count(e => e.StartsWith("R.routine:", StringComparison.Ordinal)) - 1;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_wait_in_seconds_never_ends_in_the_frame_that_asked(float seconds)
    {
        var (runtime, r) = Make();
        r.StartRoutine(r.Sequence(Wait.Seconds(seconds)));
        Assert.Equal(0, Steps(r));
        runtime.Tick(0.001f);
        // A wait of zero seconds still costs a frame: it is unfinished right after StartRoutine
        // and over after one tick. The 0.5 s wait has seen only 0.001 s by then.
        Assert.Equal(seconds == 0f ? 1 : 0, Steps(r));
    }

    [Fact]
    public void Seconds_count_game_time_so_scale_zero_holds_them_and_next_frame_still_resumes()
    {
        var (runtime, r) = Make();
        r.StartRoutine(r.Sequence(Wait.NextFrame, Wait.Seconds(1f)));
        runtime.Time.Scale = 0f;
        runtime.Tick(0.05f);
        Assert.Equal(1, Steps(r)); // "next frame" does not need game time
        // 100 ticks of 0.05 s are 5 s of real time but no game time at scale 0, so the one-second
        // wait does not move.
        for (var i = 0; i < 100; i++) runtime.Tick(0.05f);
        Assert.Equal(1, Steps(r));

        runtime.Time.Scale = 1f;
        // 19 ticks of 0.05 s make 0.95 s of game time, still too little. The twentieth completes
        // the second.
        for (var i = 0; i < 19; i++) runtime.Tick(0.05f);
        Assert.Equal(1, Steps(r));
        runtime.Tick(0.05f);
        Assert.Equal(2, Steps(r));
    }

    [Fact]
    public void Physics_step_and_end_of_frame_waits()
    {
        var (runtime, r) = Make();
        r.StartRoutine(r.Sequence(Wait.PhysicsStep, Wait.EndOfFrame));
        // With the 0.001 s from Make the clock stands at 0.006 s, too early for a physics step.
        // The next tick takes it to 0.026 s and brings exactly one.
        runtime.Tick(0.005f); // no step yet
        Assert.Equal(0, Steps(r));
        runtime.Tick(0.02f); // one step, then the end of the same frame
        Assert.Equal(2, Steps(r));
        var afterStep = r.Journal.IndexOf("R.routine:1");
        // The journal order shows where in the frame each wait resumes: a physics wait after that
        // step's own PhysicsStep callback, an end-of-frame wait after the last DrawGui.
        Assert.True(afterStep > r.Journal.IndexOf("R.PhysicsStep"));
        Assert.True(r.Journal.IndexOf("R.routine:2") > r.Journal.LastIndexOf("R.DrawGui"));
    }

    [Fact]
    public void Routines_end_with_stop_with_deactivation_and_with_their_object()
    {
        var (runtime, r) = Make();
        var stopped = r.StartRoutine(r.Sequence(Wait.NextFrame, Wait.NextFrame));
        stopped.Stop();
        runtime.Tick(0.001f);
        Assert.Equal(0, Steps(r));

        var other = new SceneObject("Other").AddComponent<Recorder>();
        var routine = other.StartRoutine(other.Sequence(Wait.Seconds(0.1f)));
        // Deactivation ends the routine on the spot, so no tick is needed before the check.
        other.SceneObject.SetActive(false);
        Assert.False(routine.IsRunning);

        var third = new SceneObject("Third").AddComponent<Recorder>();
        var alive = third.StartRoutine(third.Sequence(Wait.Seconds(0.1f)));
        // Destroy takes effect when the frame ends, hence the tick. It lasts only 0.001 s, so the
        // 0.1 s wait cannot have run out by itself.
        third.SceneObject.Destroy();
        runtime.Tick(0.001f);
        Assert.False(alive.IsRunning);
    }

    [Fact]
    public void Delayed_and_repeated_calls_follow_game_time_and_can_be_cancelled()
    {
        var (runtime, r) = Make();
        var once = 0;
        var repeated = 0;
        void Once() => once++;
        void Tick() => repeated++;
        r.CallLater(Once, 0.1f);
        r.CallRepeating(Tick, 0.1f, 0.1f);
        // The repeating call falls due at 0.1, 0.2 and 0.3 s. Stopping halfway to 0.4 s keeps
        // rounding from adding or losing a call.
        for (var i = 0; i < 35; i++) runtime.Tick(0.01f); // 0.35 s
        Assert.Equal(1, once);
        Assert.Equal(3, repeated);
        // Pending calls are found by method name, which is why nameof is enough here and for the
        // cancelling below.
        Assert.True(r.IsCallPending(nameof(Tick)));
        r.CancelCalls(nameof(Tick));
        for (var i = 0; i < 20; i++) runtime.Tick(0.01f);
        Assert.Equal(3, repeated);
        // Without a name this asks about any call at all. The single call has already run and the
        // repeating one is cancelled, so nothing may be left.
        Assert.False(r.IsCallPending());
    }

    [Fact]
    public void A_scene_load_ends_the_routines_of_objects_that_are_not_kept()
    {
        Recorder? kept = null, dropped = null;
        var catalog = new SceneCatalog()
            .Add("One", () =>
            {
                kept = new SceneObject("Kept").AddComponent<Recorder>();
                // Being kept is what separates the two objects; they are otherwise built alike and
                // run the same wait.
                SceneObject.KeepAcrossScenes(kept.SceneObject);
                dropped = new SceneObject("Dropped").AddComponent<Recorder>();
            })
            .Add("Two", () => new SceneObject("Fresh"));
        var runtime = new Runtime(new RuntimeOptions { Catalog = catalog });
        runtime.Scenes.Load("One");
        runtime.Tick(0.001f);
        var keptRoutine = kept!.StartRoutine(kept.Sequence(Wait.Seconds(0.05f)));
        var droppedRoutine = dropped!.StartRoutine(dropped.Sequence(Wait.Seconds(0.05f)));

        runtime.Scenes.Load("Two");
        runtime.Tick(0.001f);

        Assert.False(droppedRoutine.IsRunning);
        Assert.False(dropped.IsAlive);
        Assert.True(keptRoutine.IsRunning);
        Assert.True(kept.SceneObject.IsAlive);
        Assert.NotNull(Scene.Find("Fresh"));
        Assert.Equal("Two", runtime.Scenes.Active!.Name);
        Assert.Equal(new[] { "One", "Two" }, runtime.Scenes.History);
        // 0.1 s is well past the 0.05 s wait, so the kept routine must not merely count as running
        // but really resume in the new scene.
        for (var i = 0; i < 10; i++) runtime.Tick(0.01f);
        Assert.Contains("Kept.routine:1", kept.Journal);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_ignored()
    {
        var runtime = new Runtime(new RuntimeOptions { Catalog = new SceneCatalog().Add("Only", () => new SceneObject("X")) });
        runtime.Scenes.Load("Only");
        runtime.Tick(0.001f);
        runtime.Scenes.Load("Nowhere");
        // Scenes can also be asked for by index, and 7 lies outside a catalog of one. Each of the
        // two bad requests logs its own error, which gives the count of 2 below.
        runtime.Scenes.Load(7);
        runtime.Tick(0.001f);
        Assert.Equal("Only", runtime.Scenes.Active!.Name);
        Assert.NotNull(Scene.Find("X"));
        Assert.Equal(2, runtime.Log.CountAt(Diagnostics.LogLevel.Error));
    }
}
