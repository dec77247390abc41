/*
 * Builds small scenes in code, steps them through FlightWorld, and checks which cameras a
 * FlightView gathers, which one is on after a switch, and where the chase camera moves and looks.
 * Scenes come from Build or from a test's own delegate, which leave the created objects in fields
 * or locals that the assertions read afterwards. FlightWorld.Start has already run one frame when
 * it returns, so a check straight after it sees the result of that frame, and Frames adds to it.
 * Each test also requires that no errors were logged.
 */
using Stormwing.Engine.Audio;
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Game.Flight;
using Stormwing.Game.Hud;

namespace Stormwing.Game.Tests.Flight;

public class FlightViewTests
{
    private FlightView view = null!;
    private SceneObject jet = null!;
    /// <summary>
    /// Build appends here and nothing clears the list. That works because xUnit creates a new
    /// instance of the class for each test case, so cockpits[0] is the first cockpit of the current
    /// scene.
    /// </summary>
    private readonly List<SceneObject> cockpits = [];

    /// <summary>
    /// Cockpit cameras and listeners start off, so with chaseOn at its default the chase camera is
    /// the one that is on. Passing false gives a scene where no camera of the set is on when the
    /// first frame begins.
    /// </summary>
    private FlightWorld Build(int cockpitCameras, bool chaseOn = true, SceneObject? listed = null, Action? extra = null)
    {
        return FlightWorld.Start(() =>
        {
            var chase = new SceneObject("ChaseCamera");
            chase.AddComponent<Camera>(c => c.Enabled = chaseOn);
            chase.AddComponent<AudioListener>();
            view = chase.AddComponent<FlightView>(v =>
            {
                // Filled in while the component is being configured, before any frame runs, so the
                // entries added at start-up come after this one.
                if (listed is not null) v.Cameras.Add(listed);
            });
            jet = new SceneObject("Jet");
            for (var i = 0; i < cockpitCameras; i++)
            {
                var cockpit = new SceneObject("Cockpit" + i, jet.Transform);
                cockpit.AddComponent<Camera>(c => c.Enabled = false);
                cockpit.AddComponent<AudioListener>(l => l.Enabled = false);
                cockpits.Add(cockpit);
            }
            // No cockpit camera is listed on the Indicator here, yet the set is expected to hold
            // the cockpits, so they have to be found among the jet's children.
            jet.AddComponent<Indicator>();
            jet.AddComponent<PlayerManager>();
            extra?.Invoke();
        });
    }

    /// <summary>
    /// Only for entries that carry a Camera: the null-forgiving operator checks nothing, and an
    /// entry without one would throw here.
    /// </summary>
    private static bool On(SceneObject entry) => entry.GetComponent<Camera>()!.Enabled;

    private static bool Hears(SceneObject entry) => entry.GetComponent<AudioListener>()!.Enabled;

    [Fact]
    public void The_set_is_the_listed_cameras_then_the_chase_camera_then_the_cockpits()
    {
        SceneObject? listed = null;
        // The argument assigns the local and is evaluated before Build is entered, so the tower
        // object exists before the scene delegate runs and can be compared by reference below.
        var world = Build(2, extra: null, listed: listed = NewListedCamera());
        Assert.Equal([listed, view.SceneObject, cockpits[0], cockpits[1]], view.Cameras);
        Assert.Same(jet, view.Target);
        Assert.Equal(0, world.Errors);
    }

    private static SceneObject NewListedCamera()
    {
        var obj = new SceneObject("TowerCamera");
        obj.AddComponent<Camera>(c => c.Enabled = false);
        return obj;
    }

    [Fact]
    public void With_only_the_chase_camera_a_switch_changes_nothing()
    {
        var world = Build(0);
        // With one entry the next index wraps straight back: (0 + 1) % 1 = 0. The switch still
        // logs its line, which shows that the call ran.
        view.SwitchCameras();
        Assert.Equal(0, view.SelectedIndex);
        Assert.True(On(view.SceneObject));
        Assert.True(Hears(view.SceneObject));
        Assert.Equal(1, world.LinesWith("Oye camear"));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Switching_cycles_through_the_cockpits_and_back_with_one_camera_on()
    {
        var world = Build(2);
        // Same order as the view's own camera set, so position i here can be compared with
        // SelectedIndex.
        var set = new[] { view.SceneObject, cockpits[0], cockpits[1] };
        for (var turn = 1; turn <= 3; turn++)
        {
            view.SwitchCameras();
            world.Frames(1);
            // Three entries starting from index 0: turns 1, 2 and 3 select 1, 2 and 0, so the last
            // turn proves the wrap back to the chase camera.
            var selected = turn % 3;
            Assert.Equal(selected, view.SelectedIndex);
            for (var i = 0; i < set.Length; i++)
            {
                Assert.Equal(i == selected, On(set[i]));
                Assert.Equal(i == selected, Hears(set[i]));
            }
        }
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void When_no_camera_of_the_set_is_on_the_chase_camera_comes_back_the_same_frame()
    {
        // The chase and cockpit cameras all start off. The frame run by Start must already have
        // turned the chase camera on, so the next assertion needs no further frame.
        var world = Build(1, chaseOn: false);
        Assert.True(On(view.SceneObject));
        view.SwitchCameras();
        // The switch has just made this cockpit the selected one and turned the chase camera off.
        // The frame after Destroy still leaves the chase camera off, and the one after that must
        // bring it back.
        cockpits[0].Destroy();
        world.Frames(1);
        Assert.False(On(view.SceneObject));
        world.Frames(1);
        Assert.True(On(view.SceneObject));
        Assert.True(Hears(view.SceneObject));
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_chase_camera_settles_behind_and_above_the_target_looking_ahead_of_its_nose()
    {
        var world = Build(0, extra: null);
        jet.Transform.SetPositionAndRotation(new Vector3(100f, 50f, 0f), Rotation.Euler(0f, 90f, 0f));
        view.Transform.Position = new Vector3(60f, 80f, 30f);
        // 300 frames at 50 fps are six seconds, enough for the camera to come within the 0.5
        // tolerance from a start well off to the side.
        world.Frames(300);
        // Behind along -F (here -x) by 10 and up by 0.5 × 10. The gain shrinks with the gap, so the last bit of it
        // closes slowly.
        var expected = new Vector3(90f, 55f, 0f);
        Assert.True(Vector3.Distance(expected, view.Transform.Position) < 0.5f, view.Transform.Position.ToString());
        // The point looked at is the target plus 10 along its nose: (100, 50, 0) + (10, 0, 0). The
        // direction is taken from where the camera really is, so the small gap that remains does
        // not upset the check.
        var lookAhead = Vector3.Normalize(new Vector3(110f, 50f, 0f) - view.Transform.Position);
        Assert.True(Vector3.Dot(lookAhead, view.Transform.Forward) > 0.9999f);
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// With h = 0.02, a gap of 50 gives a share of 0.02 × 50 × 0.5 = 0.5 and leaves 25; a gap of 10
    /// gives 0.1 and leaves 9. At 200 the share would be 2, and the expected 0 shows that it is
    /// capped at 1 instead of overshooting.
    /// </summary>
    [Theory]
    // Gap to the desired point → gap after one step: the step closes h × d × 0.5 of it, all of it from 100 on.
    [InlineData(200f, 0f)]
    [InlineData(100f, 0f)]
    [InlineData(50f, 25f)]
    [InlineData(10f, 9f)]
    public void One_step_closes_a_share_of_the_gap_that_grows_with_the_gap(float gap, float expectedGap)
    {
        SceneObject chase = null!;
        // The smoothed direction starts at zero and moves a tenth (0.02 × 5) toward (0, 0.5, -1) in the first step,
        // so the desired point is (0, 0.5, -1) behind a target at the origin facing +z.
        var desired = new Vector3(0f, 0.5f, -1f);
        var start = desired + new Vector3(0f, 0f, -gap);
        // The step under test is the one inside Start, so the start position has to be set in the
        // delegate and no Frames call may follow.
        var world = FlightWorld.Start(() =>
        {
            chase = new SceneObject("ChaseCamera");
            chase.Transform.Position = start;
            chase.AddComponent<Camera>();
            view = chase.AddComponent<FlightView>();
            // The PlayerManager makes this object the view's target; without one the camera would
            // not move at all. The jet stays at the origin, facing +z.
            new SceneObject("Jet").AddComponent<PlayerManager>();
        });
        Assert.Equal(expectedGap, Vector3.Distance(desired, chase.Transform.Position), 1e-3f);
        // It aimed from where it stood before the move, at 10 ahead of the nose.
        var aim = Vector3.Normalize(new Vector3(0f, 0f, 10f) - start);
        Assert.True(Vector3.Dot(aim, chase.Transform.Forward) > 0.99999f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Entries_without_a_camera_or_removed_are_skipped_and_the_chase_camera_covers_for_them()
    {
        SceneObject empty = null!;
        SceneObject gone = null!;
        var world = FlightWorld.Start(() =>
        {
            empty = new SceneObject("Empty");
            gone = new SceneObject("Gone");
            gone.AddComponent<Camera>();
            var chase = new SceneObject("ChaseCamera");
            chase.AddComponent<Camera>();
            // The three unusable entries come first, so the chase camera is appended at index 3.
            // They keep their places, which is why the turns below count modulo 4.
            view = chase.AddComponent<FlightView>(v => v.Cameras.AddRange([empty, gone, null]));
        });
        gone.Destroy();
        world.Frames(1);
        // Entries: Empty, Gone, none, ChaseCamera. Selecting each of the first three leaves no camera on.
        for (var turn = 1; turn <= 4; turn++)
        {
            view.SwitchCameras();
            var selected = turn % 4;
            Assert.Equal(selected, view.SelectedIndex);
            // Checked before a frame runs: turn 1 selects Gone and leaves the chase camera off,
            // turn 3 selects the chase camera itself. The frame that follows must turn it on in
            // either case.
            Assert.Equal(selected == 3, On(view.SceneObject));
            world.Frames(1);
            Assert.True(On(view.SceneObject));
        }
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_player_registers_its_set_cockpit_cameras_in_order_skipping_unset_ones()
    {
        SceneObject first = null!;
        SceneObject second = null!;
        var world = FlightWorld.Start(() =>
        {
            view = new SceneObject("ChaseCamera").AddComponent<FlightView>();
            var player = new SceneObject("Jet");
            first = new SceneObject("Front", player.Transform);
            second = new SceneObject("Rear", player.Transform);
            var front = first.AddComponent<Camera>();
            var rear = second.AddComponent<Camera>();
            // Listed as rear, none, front, while the children were created front first. Expecting
            // second before first shows that the order of the list decides, not the order in the
            // hierarchy.
            player.AddComponent<Indicator>(i => i.CockpitCamera.AddRange([rear, null, front]));
            player.AddComponent<PlayerManager>();
        });
        Assert.Equal([view.SceneObject, second, first], view.Cameras);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void Without_a_target_the_camera_stays_where_it_is()
    {
        var world = FlightWorld.Start(() =>
        {
            var chase = new SceneObject("ChaseCamera");
            chase.Transform.Position = new Vector3(1f, 2f, 3f);
            chase.AddComponent<Camera>();
            view = chase.AddComponent<FlightView>();
        });
        world.Frames(20);
        Assert.Null(view.Target);
        Assert.Equal(new Vector3(1f, 2f, 3f), view.Transform.Position);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_player_without_a_camera_set_or_without_an_indicator_registers_nothing_quietly()
    {
        // This scene holds no FlightView, so the player has cockpit cameras but nowhere to
        // register them.
        var world = FlightWorld.Start(() =>
        {
            var lone = new SceneObject("Lone");
            new SceneObject("Cockpit", lone.Transform).AddComponent<Camera>();
            lone.AddComponent<Indicator>();
            lone.AddComponent<PlayerManager>();
        });
        Assert.Equal(0, world.Errors);
        // Here the view exists but the player has no Indicator, so its cockpit camera must stay
        // out of the set even though it sits under the player.
        var second = FlightWorld.Start(() =>
        {
            view = new SceneObject("ChaseCamera").AddComponent<FlightView>();
            var plain = new SceneObject("Plain");
            new SceneObject("Cockpit", plain.Transform).AddComponent<Camera>();
            plain.AddComponent<PlayerManager>();
        });
        Assert.Equal([view.SceneObject], view.Cameras);
        Assert.Equal(0, second.Errors);
    }
}
