/*
 * Ticks a Runtime by hand and checks which callbacks components get, and in what order. Build puts
 * one scene in a catalog, loads it and returns the runtime with a journal list; the recorders in
 * the scene write to that same list, so entries from different objects stand in true call order.
 * Each test ticks before it reads the journal or looks objects up, and the frame length it passes
 * decides whether physics steps show up. Where only later frames matter, the journal is cleared in
 * between.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// The catalog entry closes over the journal, so the list returned here is the very one the
    /// scene delegate hands to its recorders.
    /// </summary>
    private static (Runtime Runtime, List<string> Journal) Build(Action<List<string>> scene)
    {
        var journal = new List<string>();
        var catalog = new SceneCatalog().Add("Test", () => scene(journal));
        var runtime = new Runtime(new RuntimeOptions { Catalog = catalog });
        runtime.Scenes.Load("Test");
        return (runtime, journal);
    }

    [Fact]
    public void First_frame_runs_callbacks_in_the_documented_order()
    {
        var (runtime, journal) = Build(j =>
        {
            // The lambda sets the journal before Created runs; a recorder still holding its own
            // default list would write that entry where the test can't see it.
            new SceneObject("A").AddComponent<Recorder>(r => r.Journal = j);
            var b = new SceneObject("B");
            b.AddComponent<Recorder>(r => r.Journal = j);
            new SceneObject("B1", b.Transform).AddComponent<Recorder>(r => r.Journal = j);
        });

        // 0.02 s: exactly one physics step in the first frame.
        runtime.Tick(0.02f);

        // Created and OnEnabled come as a pair per object; from Start on, a phase runs through all
        // objects before the next begins. Objects keep the order they were built in, so B1 follows
        // its parent B.
        Assert.Equal(new[]
        {
            "A.Created", "A.OnEnabled", "B.Created", "B.OnEnabled", "B1.Created", "B1.OnEnabled",
            "A.Start", "B.Start", "B1.Start",
            "A.PhysicsStep", "B.PhysicsStep", "B1.PhysicsStep",
            "A.Update", "B.Update", "B1.Update",
            "A.LateUpdate", "B.LateUpdate", "B1.LateUpdate",
            "A.DrawGui", "B.DrawGui", "B1.DrawGui",
        }, journal);
    }

    [Fact]
    public void Objects_made_and_removed_in_the_middle_of_a_frame()
    {
        var (runtime, journal) = Build(j =>
        {
            new SceneObject("A").AddComponent<Recorder>(r => r.Journal = j);
            new SceneObject("B").AddComponent<Recorder>(r => r.Journal = j);
            new SceneObject("C").AddComponent<Recorder>(r => r.Journal = j);
        });
        // Gets the start-up callbacks out of the way. At 0.001 s a frame is far shorter than a
        // physics step, so no PhysicsStep entries appear in this test.
        runtime.Tick(0.001f);
        journal.Clear();

        var a = Scene.Find("A")!.GetComponent<Recorder>()!;
        a.OnUpdate = self =>
        {
            // Runs once only: a second run would make another N and look for B and C, which are
            // gone by then.
            self.OnUpdate = null;
            // Made now: created and enabled at once, started and updated from the next frame on.
            new SceneObject("N").AddComponent<Recorder>(r => r.Journal = journal);
            // Removed at the end of the frame: it still gets this frame's callbacks.
            Scene.Find("B")!.Destroy();
            // Removed at once: it gets nothing more.
            Scene.Find("C")!.DestroyNow();
        };
        runtime.Tick(0.001f);

        // Recorder notes "Update" before it calls OnUpdate, so what the handler causes follows
        // "A.Update". C's two closing entries fall inside A's update, while B's wait until after
        // DrawGui.
        Assert.Equal(new[]
        {
            "A.Update", "N.Created", "N.OnEnabled", "C.OnDisabled", "C.Destroyed", "B.Update",
            "A.LateUpdate", "B.LateUpdate",
            "A.DrawGui", "B.DrawGui",
            "B.OnDisabled", "B.Destroyed",
        }, journal);

        journal.Clear();
        runtime.Tick(0.001f);
        // N starts before anything updates in this frame, then takes its place behind the older A
        // in each phase.
        Assert.Equal(new[] { "N.Start", "A.Update", "N.Update", "A.LateUpdate", "N.LateUpdate", "A.DrawGui", "N.DrawGui" }, journal);
        Assert.Null(Scene.Find("B"));
    }

    [Fact]
    public void Deactivation_and_disabling_stop_callbacks_and_start_waits_for_enable()
    {
        var (runtime, journal) = Build(j =>
        {
            var a = new SceneObject("A");
            // Disabled before it is created: the component still gets Created, but neither
            // OnEnabled nor Start until it is switched on.
            a.AddComponent<Recorder>(r => { r.Journal = j; r.Enabled = false; });
            var hidden = new SceneObject("H");
            hidden.AddComponent<Recorder>(r => r.Journal = j);
            // An inactive object holds back even Created, which is why the first tick leaves
            // "A.Created" alone in the journal.
            hidden.SetActive(false);
        });
        runtime.Tick(0.001f);
        Assert.Equal(new[] { "A.Created" }, journal);

        journal.Clear();
        Scene.Find("A")!.GetComponent<Recorder>()!.Enabled = true;
        // H is inactive at this point, so the search has to be told to include such objects.
        runtime.World.FindPath("H", includeInactive: true)!.SetActive(true);
        runtime.Tick(0.001f);
        Assert.Equal(new[]
        {
            "A.OnEnabled", "H.Created", "H.OnEnabled", "A.Start", "H.Start",
            "A.Update", "H.Update", "A.LateUpdate", "H.LateUpdate", "A.DrawGui", "H.DrawGui",
        }, journal);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_component_and_the_frame_goes_on()
    {
        var (runtime, journal) = Build(j =>
        {
            // The recorder writes its entry first and throws afterwards, so the failure comes from
            // inside a callback the engine is running.
            new SceneObject("Bad").AddComponent<Recorder>(r => { r.Journal = j; r.OnUpdate = _ => throw new InvalidOperationException("boom"); });
            new SceneObject("Good").AddComponent<Recorder>(r => r.Journal = j);
        });
        runtime.Tick(0.001f);
        runtime.Tick(0.001f);

        Assert.Equal(2, journal.Count(e => e == "Good.Update"));
        Assert.Equal(2, runtime.Exceptions.Count);
        // Both frames log an error; the first is enough to check that the text names the callback,
        // the object and the exception's message.
        var error = runtime.Log.Lines.First(l => l.Level == LogLevel.Error).Text;
        Assert.Contains("Recorder.Update", error);
        Assert.Contains("'Bad'", error);
        Assert.Contains("boom", error);
    }

    /// <summary>
    /// The step is 0.02 s long: 0.05 s holds two whole steps with 0.01 s left over, 0.005 s holds
    /// none, and 1 s is cut to 0.1 s, which gives five.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(1.0f, 5)] // a long stall counts as MaxFrameDelta (0.1 s)
    public void Physics_steps_follow_game_time_at_a_fixed_length(float frame, int steps)
    {
        var (runtime, journal) = Build(j => new SceneObject("A").AddComponent<Recorder>(r => r.Journal = j));
        runtime.Tick(frame);
        Assert.Equal(steps, journal.Count(e => e == "A.PhysicsStep"));
        Assert.Equal(steps, runtime.Time.StepCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_and_physics_but_not_frames()
    {
        var (runtime, journal) = Build(j => new SceneObject("A").AddComponent<Recorder>(r => r.Journal = j));
        runtime.Time.Scale = 0f;
        // Ten frames of 0.05 s make 0.5 s, which would be about 25 physics steps at normal scale.
        for (var i = 0; i < 10; i++) runtime.Tick(0.05f);
        Assert.Equal(0f, runtime.Time.Now);
        Assert.Equal(0, journal.Count(e => e == "A.PhysicsStep"));
        Assert.Equal(10, journal.Count(e => e == "A.Update"));
    }

    private sealed class ChildCounter : Behaviour
    {
        /// <summary>
        /// Starts at -1 so that a Created that never ran can be told from one that found no
        /// recorders.
        /// </summary>
        public int SeenAtCreation { get; private set; } = -1;
        protected internal override void Created() => SeenAtCreation = SceneObject.GetComponentsInChildren<Recorder>().Length;
    }

    [Fact]
    public void Created_already_sees_the_whole_built_subtree_active()
    {
        ChildCounter? counter = null;
        var (runtime, _) = Build(j =>
        {
            var root = new SceneObject("Root");
            // Added before the recorders below exist: a Created run from within this call would
            // count 0. The expected 2 shows that it waits until the scene is built.
            counter = root.AddComponent<ChildCounter>();
            new SceneObject("Wing", root.Transform).AddComponent<Recorder>();
            // Sits two levels down, under Body, so the count also covers grandchildren.
            new SceneObject("Tail", new SceneObject("Body", root.Transform).Transform).AddComponent<Recorder>();
        });
        runtime.Tick(0.001f);
        Assert.Equal(2, counter!.SeenAtCreation);
    }
}
