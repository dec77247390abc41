/*
 * Checks that the platform busy indicator is one overlay kept by the runtime: it outlives a scene
 * change, turns while game time stands still, and stays until hidden.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Engine.Tests.Ui;

public sealed class BusyIndicatorTests
{
    [Fact]
    public void The_platform_indicator_stays_up_across_scene_loads_until_hidden_and_spins_while_time_is_paused()
    {
        var catalog = new SceneCatalog();
        catalog.Add("Splash", () => new SceneObject("logo"));
        catalog.Add("MainMenu", () => UiFactory.Canvas("MenuCanvas"));
        var stepper = new Stepper(catalog).Load("Splash");
        var runtime = stepper.Runtime;

        var shown = BusyIndicator.ShowPlatform(runtime);
        // Showing it again must return the existing indicator instead of stacking a second one.
        Assert.Same(shown, BusyIndicator.ShowPlatform(runtime));
        stepper.Load("MainMenu");
        // With scaled time stopped, the angle can only change if the spin does not depend on it.
        runtime.Time.Scale = 0f;
        var before = shown.Angle;
        stepper.Frames(5);

        Assert.True(shown.IsAlive && shown.IsShowing && shown.IsActiveAndEnabled);
        Assert.NotEqual(before, shown.Angle);
        var canvases = new List<Canvas>();
        UiTree.SortedCanvases(runtime, canvases);
        // The overlay must sort after the menu's canvas, although it was created before it.
        Assert.Equal(["MenuCanvas", BusyIndicator.PlatformOverlayName], canvases.Select(c => c.Name));

        BusyIndicator.HidePlatform(runtime);
        Assert.False(shown.IsShowing);
    }
}
