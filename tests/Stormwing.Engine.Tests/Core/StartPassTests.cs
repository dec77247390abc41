/*
 * Checks that objects switched on or made during the start pass join that pass, and that the pass
 * still comes to an end. Load puts a build action into a one-scene catalog and asks for it; the
 * test's own Tick then runs the first frame. Switcher provides both situations, activating a
 * target or spawning another switcher from its Start.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Core;

/// <summary>What a Start switches on starts in the same pass, before the frame's first Update.</summary>
public class StartPassTests
{
    private static Runtime Load(Action build)
    {
        var runtime = new Runtime(new RuntimeOptions { Catalog = new SceneCatalog().Add("Test", build) });
        runtime.Scenes.Load("Test");
        return runtime;
    }

    [Fact]
    public void An_object_switched_on_by_a_start_starts_and_updates_in_the_same_frame()
    {
        var journal = new List<string>();
        var runtime = Load(() =>
        {
            var level = new SceneObject("Level");
            level.AddComponent<Recorder>(r => r.Journal = journal);
            // Switched off while the scene is still being built, so not even Created has run.
            // Everything in the journal therefore comes from Setup's Start.
            level.SetActive(false);
            new SceneObject("Setup").AddComponent<Switcher>(s => s.Target = level);
        });

        runtime.Tick(0.001f);

        // The full list shows that each callback ran once and that Start came before Update within
        // a single tick.
        Assert.Equal(["Level.Created", "Level.OnEnabled", "Level.Start", "Level.Update", "Level.LateUpdate", "Level.DrawGui"], journal);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void A_start_that_keeps_making_starters_does_not_hold_the_frame()
    {
        var chain = new List<string>();
        var runtime = Load(() => new SceneObject("S").AddComponent<Switcher>(s => s.Chain = chain));

        runtime.Tick(0.001f);
        var firstFrame = chain.Count;
        runtime.Tick(0.001f);

        // At least 2 shows that new starters join the running pass, and the upper bound shows that
        // the endless chain is cut off. The rest carries on in the next frame.
        Assert.InRange(firstFrame, 2, 16);
        Assert.True(chain.Count > firstFrame);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }
}
