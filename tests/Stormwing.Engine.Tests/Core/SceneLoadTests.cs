/*
 * Puts awkward callbacks in the way of a scene change and checks that the next scene still arrives
 * whole. Make builds a catalog of two scenes, loads "One" and runs a frame; the test then loads
 * "Two", ticks once more and inspects the world, the log and the recorded exceptions. The private
 * behaviours supply the trouble: one makes objects while it is being removed, one throws on every
 * way out, and one looks around as soon as it is created.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Core;

/// <summary>What the callbacks around a scene load may do without leaking into, or stopping, the next scene.</summary>
public class SceneLoadTests
{
    /// <summary>Leaves wreckage behind when it goes, as a shot-down enemy does.</summary>
    private sealed class Wreck : Behaviour
    {
        /// <summary>
        /// Both callbacks make new root objects in the middle of the unload, after the set of
        /// objects to remove could already have been gathered. An unload that went through such a
        /// list only once would leave them in the next scene.
        /// </summary>
        protected internal override void OnDisabled() => new SceneObject("Smoke").AddComponent<Recorder>();
        protected internal override void Destroyed() => new SceneObject("Debris").AddComponent<Recorder>();
    }

    /// <summary>Throws from every way out, and runs a routine whose clean-up throws too.</summary>
    private sealed class BadLoser : Behaviour
    {
        /// <summary>
        /// The routine has to be under way before the unload, because an iterator's finally block
        /// runs only if its body has entered the try. Make's tick gives Start its chance.
        /// </summary>
        protected internal override void Start() => StartRoutine(Hold());
        protected internal override void OnDisabled() => throw new InvalidOperationException("disable");
        protected internal override void Destroyed() => throw new InvalidOperationException("destroy");

        private static IEnumerator<Wait> Hold()
        {
            try
            {
                // Far longer than the test runs, so the routine is still waiting here when the
                // unload disposes it and sets off the finally block.
                yield return Wait.Seconds(100f);
            }
            finally
            {
                throw new InvalidOperationException("routine clean-up");
            }
        }
    }

    /// <summary>Looks for the level when it is made, as a manager kept across scenes does.</summary>
    private sealed class LevelWatcher : Behaviour
    {
        public bool SawLevel { get; private set; }
        protected internal override void Created() => SawLevel = Scene.Find("Level") is not null;
    }

    /// <summary>
    /// Returns with "One" loaded and one frame run, so its objects have started. Without a second
    /// builder, "Two" holds a single object named "Fresh".
    /// </summary>
    private static Runtime Make(Action first, Action? second = null)
    {
        var catalog = new SceneCatalog().Add("One", first).Add("Two", second ?? (() => new SceneObject("Fresh")));
        var runtime = new Runtime(new RuntimeOptions { Catalog = catalog });
        runtime.Scenes.Load("One");
        runtime.Tick(0.02f);
        return runtime;
    }

    [Fact]
    public void Objects_made_while_a_scene_unloads_go_with_it()
    {
        var runtime = Make(() => new SceneObject("Enemy").AddComponent<Wreck>());
        Assert.NotNull(Scene.Find("Enemy"));

        runtime.Scenes.Load("Two");
        runtime.Tick(0.02f);

        // Inactive objects are included so that wreckage which was merely switched off would be
        // found as well.
        Assert.Null(runtime.World.FindPath("Smoke", includeInactive: true));
        Assert.Null(runtime.World.FindPath("Debris", includeInactive: true));
        Assert.Null(Scene.FindFirst<Recorder>());
        Assert.Equal(new[] { "Fresh" }, runtime.World.Roots.Select(r => r.Name));
        // The roots alone would not show a leftover child, so the total count is checked too.
        Assert.Equal(1, runtime.World.ObjectCount);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void Throwing_exits_during_an_unload_are_logged_and_the_next_scene_still_loads()
    {
        var runtime = Make(() =>
        {
            new SceneObject("Bad").AddComponent<BadLoser>();
            // A well-behaved neighbour made after the bad one. Its absence later shows that the
            // exceptions did not cut the unload short.
            new SceneObject("Other").AddComponent<Recorder>();
        });
        runtime.Scenes.Load("Two");
        runtime.Tick(0.02f);

        Assert.Equal("Two", runtime.Scenes.Active!.Name);
        Assert.NotNull(Scene.Find("Fresh"));
        Assert.Null(runtime.World.FindPath("Other", includeInactive: true));
        var failures = runtime.Exceptions.Select(e => e.Exception.Message).ToArray();
        // The order is part of the check: the component is disabled first, then its routines are
        // ended, then it is destroyed. Each exception is caught on its own, or the later ones
        // would be missing.
        Assert.Equal(new[] { "disable", "routine clean-up", "destroy" }, failures);
    }

    [Fact]
    public void A_throwing_loaded_handler_is_logged_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        var runtime = Make(() => { }, () => new SceneObject("Fresh").AddComponent<Recorder>(r => r.Journal = journal));
        // Subscribed after Make has loaded "One", so the handler runs for "Two" only and exactly
        // one exception is expected.
        runtime.Scenes.Loaded += _ => throw new InvalidOperationException("handler");
        runtime.Scenes.Load("Two");
        runtime.Tick(0.02f);

        // Update and DrawGui come after the load in the same tick, so finding both shows that the
        // exception did not end the frame.
        Assert.Contains("Fresh.Update", journal);
        Assert.Contains("Fresh.DrawGui", journal);
        Assert.Equal("handler", Assert.Single(runtime.Exceptions).Exception.Message);
    }

    [Fact]
    public void A_component_a_scene_adds_to_a_kept_object_is_created_once_the_scene_is_built()
    {
        LevelWatcher? watcher = null;
        var runtime = Make(
            () => SceneObject.KeepAcrossScenes(new SceneObject("Manager")),
            () =>
            {
                // Manager is already alive and active from the first scene, where AddComponent
                // could create the component at once. While a scene is being built, that has to
                // wait.
                watcher = Scene.Find("Manager")!.AddComponent<LevelWatcher>();
                // Made after the watcher on purpose: its Created can see "Level" only if it runs
                // once the builder has finished.
                new SceneObject("Level");
                // Not yet in play while the scene is still being built.
                Assert.Null(Scene.FindFirst<LevelWatcher>());
            });
        runtime.Scenes.Load("Two");
        runtime.Tick(0.02f);

        Assert.True(watcher!.SawLevel);
        Assert.True(watcher.IsActiveAndEnabled);
        Assert.Equal(ComponentStage.Created, watcher.Stage);
        Assert.Same(watcher, Scene.FindFirst<LevelWatcher>());
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }
}
