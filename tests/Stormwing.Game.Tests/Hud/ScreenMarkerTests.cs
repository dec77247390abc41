/*
 * Checks the two kinds of marker that point at things in the world: the TargetIndicator icon over
 * an enemy and the MissionWayPoint image with its distance text. Marked and WayPoint build one of
 * each, and every test calls them inside HudWorld.Start, then steps frames so that the marker is
 * placed. The camera sits at the origin looking along +Z, so the expected positions follow from a
 * 1280 by 720 screen whose middle is (640, 360) and whose y grows upwards. Tests that switch
 * objects off or destroy them check that the marker on the canvas follows, as it is not a child of
 * the object it marks.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Rendering;
using Stormwing.Engine.Ui;
using Stormwing.Game.Hud;

namespace Stormwing.Game.Tests.Hud;

public class ScreenMarkerTests
{
    private static readonly Sprite OnScreen = new("on");
    private static readonly Sprite OffScreen = new("off");

    /// <summary>
    /// The edge buffer of 20 is what turns the screen's 1280 by 720 into the pinned positions 1260
    /// and 700 used below. The object's name matters too, since the icon is named after it.
    /// </summary>
    private static TargetIndicator Marked(Canvas canvas, Vector3 at, string name = "Enemy")
    {
        var enemy = HudWorld.Tagged(name, "Enemy", at);
        return enemy.AddComponent<TargetIndicator>(t =>
        {
            t.mainCanvas = canvas;
            t.m_targetIconOnScreen = OnScreen;
            t.m_targetIconOffScreen = OffScreen;
            t.m_edgeBuffer = 20f;
            t.m_targetIconScale = new Vector3(0.4f, 0.4f, 1f);
        });
    }

    /// <summary>
    /// Yields the angle in the range the cases expect, 180 and 270 rather than -180 and -90. The
    /// comparison does not wrap round, so a result just under 360 would not match an expected 0.
    /// </summary>
    private static float Turn(RectTransform icon) => Rotation.ToEuler(icon.Transform.LocalRotation).Z;

    /// <summary>
    /// Columns are the enemy's position, the icon's position, whether it counts as off screen, and
    /// its turn. An arrow pointing left already stands at 180 degrees, so a further 180 makes it
    /// point right, and a further 270 makes it point up (450 - 360 = 90).
    /// </summary>
    public static TheoryData<Vector3, Vector2, bool, float> IconCases => new()
    {
        { new Vector3(0f, 0f, 100f), new Vector2(640f, 360f), false, 0f },
        // Straight behind the camera: not "off screen" (only x and y count), so the top-right corner, on-screen icon.
        { new Vector3(0f, 0f, -100f), new Vector2(1260f, 700f), false, 0f },
        // Far right: pinned to the right edge, the arrow (drawn pointing left) turned to point right.
        { new Vector3(200f, 0f, 10f), new Vector2(1260f, 360f), true, 180f },
        // High above: pinned to the top edge, pointing up.
        { new Vector3(0f, 200f, 10f), new Vector2(640f, 700f), true, 270f },
    };

    [Theory]
    [MemberData(nameof(IconCases))]
    public void The_icon_sits_over_the_object_in_view_and_at_the_edge_pointing_to_it_out_of_view(Vector3 at, Vector2 position, bool off, float turn)
    {
        TargetIndicator marker = null!;
        var world = HudWorld.Start(() =>
        {
            HudWorld.MainCamera(Vector3.Zero, Vector3.UnitZ);
            marker = Marked(UiFactory.Canvas("Markers"), at);
        });
        world.Frames(1);
        // The icon is made by the running component, so it can be read only after a frame.
        var icon = marker.Icon!;
        Assert.Equal("Enemy: OTI icon", icon.Name);
        Assert.Equal(new Vector3(0.4f, 0.4f, 1f), icon.Transform.LocalScale);
        Assert.Equal(position.X, icon.Position.X, 0.01f);
        Assert.Equal(position.Y, icon.Position.Y, 0.01f);
        Assert.Equal(off, marker.OutOfScreen);
        Assert.Same(off ? OffScreen : OnScreen, icon.SceneObject.GetComponent<Image>()!.Sprite);
        Assert.Equal(turn, Turn(icon), 0.01f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_preferred_camera_counts_while_it_is_on_and_the_main_camera_otherwise()
    {
        TargetIndicator marker = null!;
        Camera rear = null!;
        var world = HudWorld.Start(() =>
        {
            HudWorld.MainCamera(Vector3.Zero, Vector3.UnitZ);
            var back = new SceneObject("Rear");
            back.Transform.Rotation = Rotation.LookRotation(-Vector3.UnitZ);
            rear = back.AddComponent<Camera>();
            // The enemy is behind the main camera but straight ahead of the rear one. The icon's
            // place therefore tells which camera was used: the middle for the rear camera, the
            // top-right corner for the main one.
            marker = Marked(UiFactory.Canvas("Markers"), new Vector3(0f, 0f, -100f));
            marker.CAMERAAA = back;
        });
        world.Frames(1);
        Assert.Equal(new Vector2(640f, 360f), marker.Icon!.Position);
        // Only the Camera component goes off; its object stays active and stays assigned. The
        // choice must therefore be made again each frame from the component's state.
        rear.Enabled = false;
        world.Frames(1);
        Assert.Equal(new Vector2(1260f, 700f), marker.Icon!.Position);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_switched_off_enemy_hides_its_icon_and_a_destroyed_one_takes_it_along()
    {
        TargetIndicator marker = null!;
        var world = HudWorld.Start(() =>
        {
            HudWorld.MainCamera(Vector3.Zero, Vector3.UnitZ);
            marker = Marked(UiFactory.Canvas("Markers"), new Vector3(0f, 0f, 100f));
        });
        world.Frames(1);
        var icon = marker.Icon!.SceneObject;
        // No frame runs between the switch and the check, so the icon has to follow at once and
        // not on the next update. Destruction, in contrast, is checked after a frame.
        marker.SceneObject.SetActive(false);
        Assert.False(icon.ActiveSelf);
        marker.SceneObject.SetActive(true);
        Assert.True(icon.ActiveSelf);
        marker.SceneObject.Destroy();
        world.Frames(1);
        Assert.False(icon.IsAlive);
        Assert.Null(world.Runtime.World.Find("Enemy: OTI icon"));
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// The waypoint's own object is also its target, so the distance and the marker refer to the
    /// same point unless a test clears the target. The text is a child of the image and moves with
    /// it.
    /// </summary>
    private static MissionWayPoint WayPoint(Vector3 at, out Image marker)
    {
        var canvas = UiFactory.Canvas("Hud");
        var image = UiFactory.Image("WayPoint", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 48f), null);
        var text = UiFactory.Element("Distance", image.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(100f, 30f))
            .SceneObject.AddComponent<Text>();
        var battle = new SceneObject("Battle");
        battle.Transform.Position = at;
        // A lambda cannot capture an out parameter, so the callback below uses the local image
        // instead.
        marker = image;
        return battle.AddComponent<MissionWayPoint>(w =>
        {
            w.img = image;
            w.target = battle.Transform;
            w.Distance = text;
        });
    }

    /// <summary>
    /// The marker is 64 by 48, so it is held 32 from the sides and 24 from the top. Behind the
    /// camera, the sign of x picks the side: 50 goes right to 1248, -50 goes left to 32.
    /// </summary>
    public static TheoryData<Vector3, Vector2> WayPointCases => new()
    {
        { new Vector3(0f, 0f, 99.9f), new Vector2(640f, 360f) },
        // Far above: held on screen by half the marker's height.
        { new Vector3(0f, 5000f, 10f), new Vector2(640f, 720f - 24f) },
        // Behind and to the right: pinned to the right side.
        { new Vector3(50f, 0f, -100f), new Vector2(1280f - 32f, 360f) },
        { new Vector3(-50f, 0f, -100f), new Vector2(32f, 360f) },
    };

    [Theory]
    [MemberData(nameof(WayPointCases))]
    public void The_waypoint_marks_the_point_and_stays_on_screen(Vector3 at, Vector2 position)
    {
        Image marker = null!;
        var world = HudWorld.Start(() =>
        {
            HudWorld.MainCamera(Vector3.Zero, Vector3.UnitZ);
            HudWorld.Tagged("Jet", "Player", Vector3.Zero);
            WayPoint(at, out marker);
        });
        world.Frames(1);
        var p = marker.RectTransform.Position;
        Assert.Equal(position.X, p.X, 0.05f);
        Assert.Equal(position.Y, p.Y, 0.05f);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_distance_reads_whole_metres_and_is_formatted_again_only_when_they_change()
    {
        MissionWayPoint waypoint = null!;
        SceneObject jet = null!;
        var world = HudWorld.Start(() =>
        {
            HudWorld.MainCamera(Vector3.Zero, Vector3.UnitZ);
            jet = HudWorld.Tagged("Jet", "Player", Vector3.Zero);
            waypoint = WayPoint(new Vector3(0f, 0f, 99.9f), out _);
        });
        world.Frames(1);
        var text = waypoint.Distance!;
        // The fraction is cut off, not rounded: 99.9 reads 99.
        Assert.Equal("99m", text.Value);
        var first = text.Value;
        jet.Transform.Position = new Vector3(0f, 0f, 0.5f);
        world.Frames(1);
        // The distance is now 99.4, still 99 whole metres. Assert.Same compares references, so
        // building a new string with equal text would fail here.
        Assert.Same(first, text.Value);
        // The distance grows to 99.9 + 25.1 = 125, a new whole number, so the text must change.
        jet.Transform.Position = new Vector3(0f, 0f, -25.1f);
        world.Frames(1);
        Assert.Equal("125m", text.Value);
        Assert.Equal(0, world.Errors);
    }

    [Theory]
    [InlineData("marker")]
    [InlineData("point")]
    [InlineData("camera")]
    public void A_waypoint_missing_its_marker_point_or_camera_still_reads_the_distance(string missing)
    {
        MissionWayPoint waypoint = null!;
        var world = HudWorld.Start(() =>
        {
            if (missing != "camera") HudWorld.MainCamera(Vector3.Zero, Vector3.UnitZ);
            HudWorld.Tagged("Jet", "Player", Vector3.Zero);
            waypoint = WayPoint(new Vector3(0f, 0f, 125f), out _);
            if (missing == "marker") waypoint.img = null;
            // The distance still reads 125 with no target, so it has to be measured to the
            // waypoint's own object; the target only places the marker.
            if (missing == "point") waypoint.target = null;
        });
        world.Frames(1);
        Assert.Equal("125m", waypoint.Distance!.Value);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void The_marker_shows_only_while_its_waypoint_runs()
    {
        MissionWayPoint waypoint = null!;
        Image marker = null!;
        var world = HudWorld.Start(() =>
        {
            HudWorld.MainCamera(Vector3.Zero, Vector3.UnitZ);
            waypoint = WayPoint(new Vector3(0f, 0f, 50f), out marker);
        });
        world.Frames(1);
        Assert.True(marker.SceneObject.ActiveSelf);
        // No player exists in this world, and the waypoint must run without errors all the same.
        // The marker is hidden by the switch itself, with no frame in between.
        waypoint.SceneObject.SetActive(false);
        Assert.False(marker.SceneObject.ActiveSelf);
        Assert.Equal(0, world.Errors);
    }
}
