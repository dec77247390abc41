/*
 * Checks which element gets a tap, a touch or a drag when several lie under the pointer. Most
 * tests share the overlapping buttons built by Overlapping, on a 1280 × 720 screen where canvas
 * units equal pixels. They act through UiTestScene or raw touches and then read the clicks list
 * that the button callbacks fill. The drag test uses its own scene and a probe component that
 * records the events in order.
 */
using System.Numerics;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Input;
using Stormwing.Engine.Ui;

namespace Stormwing.Engine.Tests.Ui;

public sealed class PointerRoutingTests
{
    private readonly List<string> clicks = [];

    // Two 200 × 100 buttons overlapping at the screen centre: "over" is the later sibling; a text lies across both.
    private void Overlapping(int overlaySortOrder)
    {
        var canvas = UiFactory.Canvas("Canvas");
        // Centred at x 590, it covers 490 to 690; "over" is centred at 690 and covers 590 to 790.
        // Both contain x 590 to 690, and only there does the sibling order decide.
        UiFactory.Button("under", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(-50f, 0f), new Vector2(200f, 100f), "", () => clicks.Add("under"));
        UiFactory.Button("over", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(50f, 0f), new Vector2(200f, 100f), "", () => clicks.Add("over"));
        // Created last, so it lies above both buttons; the taps still have to reach them, which
        // shows that a text does not take the pointer.
        UiFactory.Text("caption", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 300f), "covers both");
        // int.MinValue is the marker for a scene without an overlay, not a sort order to try.
        if (overlaySortOrder == int.MinValue) return;
        var overlay = UiFactory.Canvas("Overlay", overlaySortOrder);
        UiFactory.Button("popup", overlay.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f), "", () => clicks.Add("popup"));
    }

    /// <summary>
    /// x 640 is in the overlap, 560 only on "under" and 720 only on "over". The popup covers 590 to
    /// 690, so at 720 the higher canvas has nothing to hit and the tap goes through to "over". With
    /// order -5 the overlay lies beneath and loses even at 640.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 640f, "over")]
    [InlineData(int.MinValue, 560f, "under")]
    [InlineData(int.MinValue, 720f, "over")]
    [InlineData(5, 640f, "popup")]
    [InlineData(-5, 640f, "over")]
    [InlineData(5, 720f, "over")]
    public void A_tap_clicks_only_the_topmost_element_under_it(int overlaySortOrder, float x, string clicked)
    {
        var scene = UiTestScene.Build(() => Overlapping(overlaySortOrder));

        scene.Tap(x, 360f);

        Assert.Equal([clicked], clicks);
        Assert.Equal(0, scene.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        var scene = UiTestScene.Build(() => Overlapping(int.MinValue));

        // x 500 is only on "under" and x 735 only on "over", so press and release have different
        // topmost buttons.
        scene.Press(500f, 360f).MoveTo(735f, 360f).Release();

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_touch_clicks_like_the_pointer()
    {
        var scene = UiTestScene.Build(() => Overlapping(int.MinValue));
        var at = new Vector2(720f, 360f);

        // Each phase gets a frame of its own, so the press is seen before the release; the touches
        // are then cleared so that the ended one does not linger.
        scene.Runtime.Input.SetTouches([new Touch(0, at, Vector2.Zero, TouchPhase.Began)]);
        scene.Stepper.Frames(1);
        scene.Runtime.Input.SetTouches([new Touch(0, at, Vector2.Zero, TouchPhase.Ended)]);
        scene.Stepper.Frames(1);
        scene.Runtime.Input.ClearTouches();
        scene.Stepper.Frames(1);

        Assert.Equal(["over"], clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_tap_but_does_not_click()
    {
        var scene = UiTestScene.Build(() => Overlapping(int.MinValue));
        scene.Runtime.World.Find("over")!.GetComponent<Button>()!.Interactable = false;

        scene.Tap(720f, 360f);

        Assert.Empty(clicks);
        // Click by code obeys Interactable too and returns whether the click was carried out. The
        // list then holds only the click on "under".
        Assert.False(UiEventSystem.For(scene.Runtime).Click(scene.Runtime.World.Find("over")!));
        Assert.True(UiEventSystem.For(scene.Runtime).Click(scene.Runtime.World.Find("under")!));
        Assert.Equal(["under"], clicks);
    }

    [Fact]
    public void A_drag_reports_begin_moves_and_end_with_pointer_positions_and_the_control_follows()
    {
        DragProbe? probe = null;
        var scene = UiTestScene.Build(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var control = UiFactory.Image("Fire", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f), null);
            probe = control.SceneObject.AddComponent<DragProbe>();
        }, 1920, 1080);

        // The move of 2 px is too short to start a drag, so it leaves no event. The next one,
        // about 45 px from the press, brings "begin" and "drag" in the same frame. On release "up"
        // comes before "end".
        scene.Press(960f, 540f).MoveTo(962f, 540f).MoveTo(1000f, 560f).MoveTo(1200f, 300f).Release();

        Assert.Equal(
            [("down", new Vector2(960f, 540f)), ("begin", new Vector2(1000f, 560f)), ("drag", new Vector2(1000f, 560f)),
             ("drag", new Vector2(1200f, 300f)), ("up", new Vector2(1200f, 300f)), ("end", new Vector2(1200f, 300f))],
            probe!.Events);
        // Position is in screen pixels, so it can be compared with the pointer directly although
        // the canvas is scaled by 1.5 here.
        var position = scene.Runtime.World.Find("Fire")!.GetComponent<RectTransform>()!.Position;
        Assert.Equal(1200f, position.X, 3);
        Assert.Equal(300f, position.Y, 3);
    }

    [Fact]
    public void Events_of_a_non_target_child_go_to_the_parent_handler()
    {
        var scene = UiTestScene.Build(() => Overlapping(int.MinValue));
        // The icon is centred on "over" at x 690 and is 40 px wide, so the tap at 690 hits the
        // icon first.
        var icon = UiFactory.Image("icon", scene.Runtime.World.Find("over")!.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f), null);

        scene.Tap(690f, 360f);

        // The icon takes the hit itself but has no click handler, so the recorded click must have
        // been passed up to its parent.
        Assert.True(icon.RaycastTarget);
        Assert.Equal(["over"], clicks);
    }
}
