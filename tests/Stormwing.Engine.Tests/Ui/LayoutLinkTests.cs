using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Ui;

namespace Stormwing.Engine.Tests.Ui;

/// <summary>
/// Each element keeps what its layout hangs from (the nearest rect or canvas above it), and each canvas keeps its
/// graphics for the hit test, until something changes. These changes must reach them.
/// </summary>
public class LayoutLinkTests
{
    private static RectTransform El(string name, Transform parent, Vector2 anchor, Vector2 size) =>
        UiFactory.Element(name, parent, anchor, Vector2.Zero, size);

    [Fact]
    public void Layout_follows_a_new_parent_and_a_rect_or_canvas_added_or_taken_away_above()
    {
        var scene = UiTestScene.Build(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            El("left", canvas.Transform, new Vector2(0.25f, 0.5f), new Vector2(200f, 300f));
            El("right", canvas.Transform, new Vector2(0.75f, 0.5f), new Vector2(100f, 80f));
        });
        var world = scene.Runtime.World;
        var left = world.Find("left")!.GetComponent<RectTransform>()!;
        var right = world.Find("right")!.GetComponent<RectTransform>()!;
        var child = UiFactory.Stretched("child", left.Transform);
        scene.Stepper.Frames(1);
        Assert.Equal(left.ScreenRect, child.ScreenRect);

        child.Transform.SetParent(right.Transform, false);
        Assert.Equal(right.ScreenRect, child.ScreenRect);

        // A plain object in between: the layout looks through it to the rect above.
        var holder = new SceneObject("holder", right.Transform);
        child.Transform.SetParent(holder.Transform, false);
        scene.Stepper.Frames(1);
        Assert.Equal(right.ScreenRect, child.ScreenRect);

        // Given a rect of its own, the holder is what the child hangs from.
        var own = holder.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(40f, 20f));
        Assert.Equal(own.ScreenRect, child.ScreenRect);
        Assert.Equal(40f, child.ScreenRect.Width, 3);

        // A canvas on the holder: the child now lays out against the whole screen.
        holder.AddComponent<Canvas>();
        scene.Stepper.Frames(1);
        Assert.Equal(new ScreenRect(0f, 0f, 1280f, 720f), child.ScreenRect);

        own.Destroy();
        holder.GetComponent<Canvas>()!.Destroy();
        scene.Stepper.Frames(1);
        Assert.Equal(right.ScreenRect, child.ScreenRect);
        Assert.Equal(0, scene.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void The_hit_test_sees_graphics_come_go_and_stop_taking_the_pointer()
    {
        var scene = UiTestScene.Build(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            UiFactory.Image("back", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f), null);
        });
        var events = UiEventSystem.For(scene.Runtime);
        var centre = new Vector2(640f, 360f);
        var back = scene.Runtime.World.Find("back")!;
        Assert.Same(back, events.Raycast(centre)?.SceneObject);

        var front = UiFactory.Image("front", back.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 50f), null);
        Assert.Same(front.SceneObject, events.Raycast(centre)?.SceneObject);

        front.RaycastTarget = false;
        Assert.Same(back, events.Raycast(centre)?.SceneObject);
        front.RaycastTarget = true;

        front.SceneObject.SetActive(false);
        Assert.Same(back, events.Raycast(centre)?.SceneObject);
        front.SceneObject.SetActive(true);
        front.Enabled = false;
        Assert.Same(back, events.Raycast(centre)?.SceneObject);
        front.Enabled = true;
        Assert.Same(front.SceneObject, events.Raycast(centre)?.SceneObject);

        back.DestroyNow();
        Assert.Null(events.Raycast(centre));
    }
}
