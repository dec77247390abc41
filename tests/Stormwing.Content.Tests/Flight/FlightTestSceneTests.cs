/*
 * Runs the flight test scene as the game's catalog defines it. One test lets the jet fly itself
 * for 25 seconds and checks height, camera position and speed; the other switches views and opens
 * the free camera. Objects are looked up through Scene, so the world has to be loaded first.
 */
using System.Numerics;
using Stormwing.Content.Scenes;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Tests.Flight;

public class FlightTestSceneTests
{
    [Fact]
    public void The_jet_flies_itself_over_the_hills_with_the_chase_camera_close_behind()
    {
        var world = ContentWorld.Load(FlightTestScene.Name);
        var jet = Scene.Find("MissilePlayer")!;
        var chase = Scene.Find("FlightRig/ChaseCamera")!;
        // Checked once a second, so a failure tells when the flight went wrong and not just that
        // it did.
        for (var second = 0; second < 25; second++)
        {
            world.Stepper.Seconds(1f);
            var p = jet.Transform.Position;
            // Height is measured above the ground under the jet, in environment 1, so passing over
            // a hill counts against it.
            Assert.True(p.Y - Environments.HeightAt(1, p.X, p.Z) > 40f, $"at {second + 1} s the jet is low: {p}");
            var gap = chase.Transform.Position - p;
            Assert.InRange(gap.Length(), 10f, 40f);
            // Behind the nose and looking toward the jet.
            Assert.True(Vector3.Dot(gap, jet.Transform.Forward) < 0f);
            Assert.True(Vector3.Dot(Vector3.Normalize(-gap), chase.Transform.Forward) > 0.9f);
        }
        Assert.True(jet.GetComponent<Stormwing.Engine.Physics.Rigidbody>()!.Velocity.Length() > 90f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_view_cycles_chase_cockpit_chase_and_f2_opens_the_free_view_on_top()
    {
        var world = ContentWorld.Load(FlightTestScene.Name);
        var view = Scene.FindFirst<FlightView>()!;
        var chase = view.GetComponent<Camera>()!;
        var cockpit = Scene.Find("MissilePlayer")!.Transform.Find("CockpitCamera")!.GetComponent<Camera>()!;
        Assert.Equal(2, view.Cameras.Count);
        Assert.True(chase.Enabled && !cockpit.Enabled);
        view.SwitchCameras();
        // The frame in between shows that the choice holds once the scene has updated; the switch
        // back below is checked at once.
        world.Stepper.Frames(1);
        Assert.True(!chase.Enabled && cockpit.Enabled);
        view.SwitchCameras();
        Assert.True(chase.Enabled && !cockpit.Enabled);

        world.Runtime.Input.SetKey(Key.F2, true);
        world.Stepper.Frames(1);
        var free = Scene.Find("FlightRig/FreeView")!;
        Assert.True(free.ActiveInHierarchy);
        // The chase camera stays in place, and the free view covers it by having the greater
        // depth.
        Assert.True(free.GetComponent<Camera>()!.Depth > chase.Depth);
        Assert.Equal(0, world.Errors);
    }
}
