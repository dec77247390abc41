/*
 * Plays pointer presses, moves and releases on a small scene with a steering pad and a fire
 * button, and reads what the two controls report. Each test builds its own scene and finds its
 * control by object name. The pointer stays down between calls until Release, so the moves form
 * one drag.
 */
using System.Numerics;
using Stormwing.Engine.Tests.Ui;
using Stormwing.Engine.Ui;

namespace Stormwing.Engine.Tests.Input;

public sealed class TouchPadTests
{
    // A steering pad in the bottom-left corner with its centre at (200, 200) and full deflection at 80 px, and a
    // fire button in the bottom-right corner.
    private static UiTestScene Controls() => UiTestScene.Build(() =>
    {
        var canvas = UiFactory.Canvas("GameCanvas");
        UiFactory.Image("pad", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f), new Vector2(240f, 240f), null)
            .SceneObject.AddComponent<TouchPad>();
        UiFactory.Image("fire", canvas.Transform, new Vector2(1f, 0f), new Vector2(-160f, 160f), new Vector2(160f, 160f), null)
            .SceneObject.AddComponent<VirtualButton>();
    });

    [Fact]
    public void Dragging_on_the_pad_deflects_it_up_to_full_and_releasing_centres_it()
    {
        var scene = Controls();
        var pad = scene.Runtime.World.Find("pad")!.GetComponent<TouchPad>()!;

        scene.Press(200f, 200f).MoveTo(240f, 180f);
        // 40 right and 20 down from the centre, over 80 px: 40/80 = 0.5 and -20/80 = -0.25.
        Assert.Equal(new Vector2(0.5f, -0.25f), pad.Value);
        Assert.True(pad.IsHeld);

        scene.MoveTo(200f, 400f);
        // 200 px up would be 2.5 deflections, so the value is held at length 1.
        Assert.Equal(new Vector2(0f, 1f), pad.Value);

        scene.Release();
        Assert.Equal(Vector2.Zero, pad.Value);
        Assert.False(pad.IsHeld);
    }

    [Fact]
    public void The_fire_button_is_held_only_while_pressed()
    {
        var scene = Controls();
        var fire = scene.Runtime.World.Find("fire")!.GetComponent<VirtualButton>()!;

        // The button's centre: 160 px in from the right edge of a screen 1280 wide.
        scene.Press(1120f, 160f);
        Assert.True(fire.IsHeld);

        scene.Release();
        Assert.False(fire.IsHeld);
        Assert.Equal("Fire1", fire.ButtonName);
    }
}
