/*
 * Checks which camera the static lookups Camera.Main and Camera.Current pick from a loaded scene.
 * Each test creates its objects in a catalog callback, loads that scene through a Stepper and only
 * then reads the lookups, since they are static and reflect what is loaded.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Rendering;

public sealed class CameraLookupTests
{
    private static Camera AddCamera(string name, string tag, float depth)
    {
        var obj = new SceneObject(name) { Tag = tag };
        return obj.AddComponent<Camera>(c => c.Depth = depth);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_and_current_the_deepest_enabled_one()
    {
        // Assigned when Load runs the callback, so these must not be used before it.
        Camera chase = null!, cockpit = null!, minimap = null!;
        var catalog = new SceneCatalog().Add("cams", () =>
        {
            minimap = AddCamera("Minimap", "Untagged", 5f);
            chase = AddCamera("Chase", Camera.MainCameraTag, 0f);
            cockpit = AddCamera("Cockpit", Camera.MainCameraTag, 1f);
        });
        var stepper = new Stepper(catalog).Load("cams");

        // Chase and Cockpit share the main tag; Chase wins though its depth is lower (0 against
        // 1). Current ignores tags and takes Minimap for its depth of 5.
        Assert.Same(chase, Camera.Main);
        Assert.Same(minimap, Camera.Current);

        // Covers both ways to drop out, disabling the component and deactivating its object.
        // Cockpit is then the only candidate for either lookup.
        chase.Enabled = false;
        minimap.SceneObject.SetActive(false);

        Assert.Same(cockpit, Camera.Main);
        Assert.Same(cockpit, Camera.Current);
        Assert.Equal(0, stepper.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void The_camera_being_drawn_is_current_until_the_drawing_ends()
    {
        Camera low = null!, high = null!;
        var catalog = new SceneCatalog().Add("cams", () =>
        {
            low = AddCamera("Low", "Untagged", 0f);
            high = AddCamera("High", "Untagged", 3f);
        });
        new Stepper(catalog).Load("cams");

        // The explicit choice must beat High, whose depth of 3 would otherwise win; passing null
        // hands the choice back to depth.
        Camera.SetRendering(low);
        Assert.Same(low, Camera.Current);
        Camera.SetRendering(null);
        Assert.Same(high, Camera.Current);
    }

    [Fact]
    public void Without_cameras_there_is_no_main_and_no_current_one()
    {
        var catalog = new SceneCatalog().Add("empty", () => _ = new SceneObject("Ground"));
        new Stepper(catalog).Load("empty");

        Assert.Null(Camera.Main);
        Assert.Null(Camera.Current);
    }

    [Fact]
    public void A_destroyed_camera_is_no_longer_main()
    {
        Camera only = null!;
        var catalog = new SceneCatalog().Add("cams", () => only = AddCamera("Chase", Camera.MainCameraTag, 0f));
        var stepper = new Stepper(catalog).Load("cams");

        only.SceneObject.Destroy();
        // The lookup is read after one frame, so the test does not fix what Main returns between
        // the Destroy call and that frame.
        stepper.Frames(1);

        Assert.Null(Camera.Main);
    }
}
