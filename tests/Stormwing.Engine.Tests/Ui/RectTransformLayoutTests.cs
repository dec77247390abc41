/*
 * Checks the arithmetic that turns anchors, pivots, offsets and sizes into screen rectangles, and
 * back again when a screen position is set. The tests build small canvases, change the screen, a
 * parent or a transform, and read the result straight away without stepping a frame, so a change
 * must show at the next read. Rectangles are x, y, width and height in pixels, measured from the
 * bottom-left corner with y upwards. RectOf reads an element by name and AssertRect compares the
 * four numbers.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Ui;

namespace Stormwing.Engine.Tests.Ui;

public sealed class RectTransformLayoutTests
{
    // A 440 × 600 panel pinned 40 px in from the top-left corner of a 1280 × 720 layout, and a child stretched
    // over it with a 10 px inset.
    private static void TopLeftPanel(CanvasScaleMode mode)
    {
        var canvas = UiFactory.Canvas("Canvas");
        canvas.ScaleMode = mode;
        // Anchor and pivot are both (0, 1), so the offset (40, -40) places the panel's own
        // top-left corner. At scale 1 its top is 720 - 40 = 680 and its bottom 680 - 600 = 80.
        var panel = UiFactory.Element("panel", canvas.Transform, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(440f, 600f), new Vector2(0f, 1f));
        UiFactory.Stretched("inner", panel.Transform, 10f);
    }

    /// <summary>
    /// Expected panel, then inner rectangle. At 1920 × 1080 the scale is 1.5, so the panel's y is
    /// 1080 - 60 - 900 = 120. At 1280 × 1024, ShrinkToFit takes the smaller of 1280 / 1280 and 1024
    /// / 720, which is 1, and y becomes 1024 - 40 - 600 = 384; MatchHeight looks at the height
    /// alone.
    /// </summary>
    public static TheoryData<int, int, CanvasScaleMode, float, float[], float[]> Screens => new()
    {
        { 1280, 720, CanvasScaleMode.ShrinkToFit, 1f, [40, 80, 440, 600], [50, 90, 420, 580] },
        { 1920, 1080, CanvasScaleMode.ShrinkToFit, 1.5f, [60, 120, 660, 900], [75, 135, 630, 870] },
        // A taller screen is limited by its width: the layout keeps its size and the top-left pin holds.
        { 1280, 1024, CanvasScaleMode.ShrinkToFit, 1f, [40, 384, 440, 600], [50, 394, 420, 580] },
        { 1280, 1024, CanvasScaleMode.MatchHeight, 1024f / 720f, [40 * 1024f / 720f, 80 * 1024f / 720f, 440 * 1024f / 720f, 600 * 1024f / 720f],
            [50 * 1024f / 720f, 90 * 1024f / 720f, 420 * 1024f / 720f, 580 * 1024f / 720f] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Rects_follow_anchors_pivot_size_and_the_canvas_scale(int width, int height, CanvasScaleMode mode, float scale, float[] panel, float[] inner)
    {
        var scene = UiTestScene.Build(() => TopLeftPanel(mode), width, height);

        Assert.Equal(scale, scene.Runtime.World.Find("Canvas")!.GetComponent<Canvas>()!.ScaleFactor, 4);
        AssertRect(panel, RectOf(scene, "panel"));
        AssertRect(inner, RectOf(scene, "inner"));
        Assert.Equal(0, scene.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void A_screen_resize_reaches_cached_rects_down_the_chain()
    {
        var scene = UiTestScene.Build(() => TopLeftPanel(CanvasScaleMode.ShrinkToFit));
        // This read comes before the resize on purpose: it lets the old rectangles be kept, so the
        // later read fails if they are not thrown away.
        AssertRect([50, 90, 420, 580], RectOf(scene, "inner"));

        scene.Runtime.ScreenWidth = 1920;
        scene.Runtime.ScreenHeight = 1080;

        AssertRect([75, 135, 630, 870], RectOf(scene, "inner"));
    }

    [Fact]
    public void Moving_and_resizing_a_parent_moves_its_children()
    {
        var scene = UiTestScene.Build(() => TopLeftPanel(CanvasScaleMode.ShrinkToFit));
        var panel = scene.Runtime.World.Find("panel")!.GetComponent<RectTransform>()!;
        // Read once and discarded, so that the child already has a rectangle from before its
        // parent changes.
        _ = RectOf(scene, "inner");

        panel.AnchoredPosition = new Vector2(100f, -100f);
        panel.SizeDelta = new Vector2(300f, 200f);

        // The panel now has its top at 720 - 100 = 620 and its bottom at 420, giving (100, 420,
        // 300, 200); the 10 px inset on each side gives the child's numbers.
        AssertRect([110, 430, 280, 180], RectOf(scene, "inner"));
    }

    [Fact]
    public void Setting_the_screen_position_moves_the_pivot_there()
    {
        var scene = UiTestScene.Build(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            UiFactory.Element("control", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        }, 1920, 1080);
        var rt = scene.Runtime.World.Find("control")!.GetComponent<RectTransform>()!;

        rt.Position = new Vector2(300f, 150f);

        Assert.Equal(300f, rt.Position.X, 3);
        Assert.Equal(150f, rt.Position.Y, 3);
        // The scale is 1.5, so the pixel position (300, 150) is (200, 100) in canvas units. The
        // anchor lies at the layout's centre (640, 360), which leaves (-440, -260).
        Assert.Equal(new Vector2(200f - 640f, 100f - 360f), rt.AnchoredPosition);
        AssertRect([240, 90, 120, 120], rt.ScreenRect);
    }

    [Fact]
    public void The_transform_of_an_element_reads_and_moves_in_screen_pixels()
    {
        var scene = UiTestScene.Build(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var panel = UiFactory.Element("panel", canvas.Transform, new Vector2(1f, 0f), new Vector2(-200f, 100f), new Vector2(200f, 100f));
            UiFactory.Element("icon", panel.Transform, new Vector2(0f, 1f), Vector2.Zero, new Vector2(20f, 20f));
        }, 1920, 1080);
        var icon = scene.Runtime.World.Find("icon")!;
        var rt = icon.GetComponent<RectTransform>()!;

        // The panel's centre is (1280 - 200, 100) = (1080, 100) in canvas units and its top-left
        // corner, where the icon is anchored, (980, 150). Times 1.5 that is (1470, 225).
        Assert.Equal(new Vector2(1470f, 225f), rt.Position);
        Assert.Equal(new Vector3(1470f, 225f, 0f), icon.Transform.Position);

        // Set through the Transform and read back through the RectTransform: both must describe
        // the same place. The pivot is central, so it coincides with the rectangle's centre.
        icon.Transform.Position = new Vector3(300f, 600f, 0f);

        Assert.Equal(300f, rt.ScreenRect.Center.X, 3);
        Assert.Equal(600f, rt.ScreenRect.Center.Y, 3);
        Assert.Equal(new Vector3(300f, 600f, 0f), icon.Transform.Position);
    }

    [Fact]
    public void Scale_and_turn_of_the_transform_apply_about_the_pivot()
    {
        var scene = UiTestScene.Build(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            UiFactory.Element("bar", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 20f));
        });
        var rt = scene.Runtime.World.Find("bar")!.GetComponent<RectTransform>()!;

        rt.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        AssertRect([540, 340, 200, 40], rt.ScreenRect);

        // The scale goes back to one first, so that the next rectangle shows the turn alone.
        rt.Transform.LocalScale = Vector3.One;
        rt.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The turned bar is 20 wide and 100 high about (640, 360).
        AssertRect([630, 310, 20, 100], rt.ScreenRect);
        // Both points are 40 px from the centre. The one above is inside only after the turn, and
        // the one to the right was inside only before it.
        Assert.True(rt.Contains(new Vector2(640f, 400f)));
        Assert.False(rt.Contains(new Vector2(680f, 360f)));
    }

    private static ScreenRect RectOf(UiTestScene scene, string name) =>
        scene.Runtime.World.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Compares to two decimals, since scales such as 1024 / 720 have no exact float value.
    /// </summary>
    private static void AssertRect(float[] expected, ScreenRect actual)
    {
        Assert.Equal(expected[0], actual.X, 2);
        Assert.Equal(expected[1], actual.Y, 2);
        Assert.Equal(expected[2], actual.Width, 2);
        Assert.Equal(expected[3], actual.Height, 2);
    }
}
