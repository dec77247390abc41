/*
 * Checks that arrow keys, Enter, Escape and a stick can work the buttons without a pointer. Each
 * test builds its canvases through UiTestScene.Build, feeds input into the runtime, steps frames
 * and compares the recorded clicks with the expected names. The button callbacks write to one
 * shared list, so its order is the order of the clicks. Keys go through PressKey, which steps
 * frames itself; the stick test sets the axes and steps by hand.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Input;
using Stormwing.Engine.Ui;

namespace Stormwing.Engine.Tests.Ui;

public sealed class NavigationTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty for each row of a
    /// theory.
    /// </summary>
    private readonly List<string> clicks = [];

    // A menu of three buttons in a column on a back canvas, and a dialog of two buttons side by side on top.
    private void Menus(bool dialog)
    {
        var menu = UiFactory.Canvas("Menu");
        foreach (var (name, y) in new[] { ("btnPlay", 100f), ("btnShop", 0f), ("btnQuit", -100f) })
        {
            // Positive y is up, so btnPlay is the top button. The callback captures this
            // iteration's own name, so each button records itself.
            UiFactory.Button(name, menu.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(200f, 60f), name, () => clicks.Add(name));
        }
        if (!dialog) return;
        // The sort order of 10 lifts the dialog over the menu, which stays active beneath it; the
        // highlight must still go to the dialog's buttons.
        var top = UiFactory.Canvas("Dialog", 10);
        UiFactory.Button("btnNo", top.Transform, new Vector2(0.5f, 0.5f), new Vector2(-120f, 0f), new Vector2(200f, 60f), "No", () => clicks.Add("btnNo"));
        UiFactory.Button("btnYes", top.Transform, new Vector2(0.5f, 0.5f), new Vector2(120f, 0f), new Vector2(200f, 60f), "Yes", () => clicks.Add("btnYes"));
    }

    /// <summary>
    /// The first arrow only puts the highlight on the first button, so one Down gives btnPlay and
    /// two give btnShop. Four Downs run Play, Shop, Quit, Quit: the highlight stops at the end and
    /// does not wrap round.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { Key.Down }, "btnPlay")]
    [InlineData(false, new[] { Key.Down, Key.Down }, "btnShop")]
    [InlineData(false, new[] { Key.Down, Key.Down, Key.Down, Key.Down }, "btnQuit")]
    [InlineData(false, new[] { Key.Down, Key.Down, Key.Up }, "btnPlay")]
    [InlineData(true, new[] { Key.Down }, "btnNo")]
    [InlineData(true, new[] { Key.Down, Key.Right }, "btnYes")]
    public void Arrow_keys_move_the_highlight_in_the_topmost_canvas_and_Enter_clicks_it(bool dialog, Key[] moves, string clicked)
    {
        var scene = UiTestScene.Build(() => Menus(dialog));

        foreach (var key in moves) PressKey(scene, key);
        PressKey(scene, Key.Enter);

        Assert.Equal([clicked], clicks);
        Assert.True(scene.Runtime.World.Find(clicked)!.GetComponent<Button>()!.IsSelected);
    }

    /// <summary>
    /// With a touch pad in the scene and time running, Down highlights nothing, so Enter has
    /// nothing to click. At a time scale of 0 the same two keys reach btnPlay, which also shows
    /// that navigation does not wait for game time.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    public void The_arrows_steer_while_flying_and_navigate_once_time_stops(float timeScale, bool navigates)
    {
        var scene = UiTestScene.Build(() =>
        {
            Menus(false);
            var hud = UiFactory.Canvas("GameCanvas");
            UiFactory.Image("pad", hud.Transform, Vector2.Zero, new Vector2(200f, 200f), new Vector2(200f, 200f), null)
                .SceneObject.AddComponent<TouchPad>();
        });
        scene.Runtime.Time.Scale = timeScale;

        PressKey(scene, Key.Down);
        PressKey(scene, Key.Enter);

        Assert.Equal(navigates ? ["btnPlay"] : [], clicks);
    }

    [Fact]
    public void Enter_with_nothing_highlighted_clicks_nothing()
    {
        var scene = UiTestScene.Build(() => Menus(false));

        PressKey(scene, Key.Enter);

        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(false, "btnPause")]
    [InlineData(true, "btnMarked")]
    public void Escape_presses_the_marked_pause_button_or_else_the_one_named_btnPause(bool marked, string clicked)
    {
        var scene = UiTestScene.Build(() =>
        {
            var canvas = UiFactory.Canvas("GameCanvas");
            UiFactory.Button("btnPause", canvas.Transform, new Vector2(1f, 1f), new Vector2(-50f, -50f), new Vector2(60f, 60f), "", () => clicks.Add("btnPause"));
            var other = UiFactory.Button("btnMarked", canvas.Transform, new Vector2(0f, 1f), new Vector2(50f, -50f), new Vector2(60f, 60f), "", () => clicks.Add("btnMarked"));
            // The mark must win over the name: in the marked row btnPause is still there and
            // active, yet only btnMarked may be clicked.
            if (marked) other.SceneObject.AddComponent<PauseButton>();
        });

        PressKey(scene, Key.Escape);

        Assert.Equal([clicked], clicks);
    }

    [Fact]
    public void Escape_presses_the_marked_button_of_the_dialog_on_top_whichever_opened_first()
    {
        SceneObject? lower = null, upper = null;
        var scene = UiTestScene.Build(() =>
        {
            var canvas = UiFactory.Canvas("GameCanvas");
            lower = UiFactory.Panel("pnLower", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f)).SceneObject;
            UiFactory.Button("btnResume", lower.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 60f), "", () => clicks.Add("btnResume"))
                .SceneObject.AddComponent<PauseButton>();
            // A later sibling of pnLower with the same centre, so it lies on top of it whatever
            // the order in which the two are shown.
            upper = UiFactory.Panel("pnUpper", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f)).SceneObject;
            UiFactory.Button("btnBack", upper.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 60f), "", () => clicks.Add("btnBack"))
                .SceneObject.AddComponent<PauseButton>();
            // Both start hidden so that the test decides the order of opening after the build.
            lower.SetActive(false);
            upper.SetActive(false);
        });
        // The upper panel opens first and the lower one last. A rule that took the latest opened
        // would press btnResume first; the expected order starts with btnBack.
        upper!.SetActive(true);
        lower!.SetActive(true);

        PressKey(scene, Key.Escape);
        upper.SetActive(false);
        PressKey(scene, Key.Escape);

        Assert.Equal(["btnBack", "btnResume"], clicks);
        Assert.Equal(0, scene.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void Escape_does_nothing_when_the_pause_button_is_hidden()
    {
        var scene = UiTestScene.Build(() => Menus(false));
        // Renaming btnPlay makes it the button Escape finds by name. The next line looks it up by
        // that new name, so the rename has to come first.
        scene.Runtime.World.Find("btnPlay")!.Name = UiEventSystem.PauseButtonName;
        scene.Runtime.World.Find(UiEventSystem.PauseButtonName)!.SetActive(false);

        PressKey(scene, Key.Escape);

        Assert.Empty(clicks);
    }

    /// <summary>
    /// A push of 0.5 is too weak and 0.7 is enough. Falling back to 0.4 is not yet rest, so the
    /// following 0.8 is no second push and btnPlay stays highlighted; a return to 0 does allow one.
    /// In the dialog row (0.2, -0.9) highlights btnNo, and (0.9, 0.3) then counts as a push to the
    /// right because x is the larger part.
    /// </summary>
    [Theory]
    // the stick's position frame by frame (x, y pairs), then Enter; the button clicked
    [InlineData(false, new[] { 0f, -1f }, "btnPlay")]
    [InlineData(false, new[] { 0f, -1f, 0f, -1f, 0f, -1f }, "btnPlay")]
    [InlineData(false, new[] { 0f, -1f, 0f, 0f, 0f, -1f }, "btnShop")]
    [InlineData(false, new[] { 0f, -0.7f, 0f, -0.4f, 0f, -0.8f }, "btnPlay")]
    [InlineData(false, new[] { 0f, -0.5f }, "")]
    [InlineData(true, new[] { 0.2f, -0.9f, 0f, 0f, 0.9f, 0.3f }, "btnYes")]
    public void A_stick_push_moves_the_highlight_once_until_it_comes_back_to_rest(bool dialog, float[] stick, string clicked)
    {
        var scene = UiTestScene.Build(() => Menus(dialog));

        // Two values make one frame, so the array needs an even length.
        for (var i = 0; i < stick.Length; i += 2)
        {
            scene.Runtime.Input.SetAxis(UiEventSystem.NavigateXAxis, stick[i]);
            scene.Runtime.Input.SetAxis(UiEventSystem.NavigateYAxis, stick[i + 1]);
            scene.Stepper.Frames(1);
        }
        PressKey(scene, Key.Enter);

        Assert.Equal(clicked == "" ? [] : [clicked], clicks);
        Assert.Equal(0, scene.Runtime.Log.CountAt(LogLevel.Error));
    }

    /// <summary>
    /// With no marked button in the dialog, Escape is used up there and clicks nothing. A marked
    /// button inside the dialog is still pressed, so the stop only keeps the search from going on
    /// to the menu below.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "btnNo")]
    public void Escape_stops_at_a_canvas_that_holds_an_escape_stop(bool markedInside, string clicked)
    {
        // Beneath the dialog, a marked button and one named as the pause button, either of which Escape would press.
        var scene = UiTestScene.Build(() => Menus(true));
        var world = scene.Runtime.World;
        world.Find("btnQuit")!.AddComponent<PauseButton>();
        world.Find("btnShop")!.Name = UiEventSystem.PauseButtonName;
        world.Find("Dialog")!.AddComponent<EscapeStop>();
        if (markedInside) world.Find("btnNo")!.AddComponent<PauseButton>();

        PressKey(scene, Key.Escape);

        Assert.Equal(clicked == "" ? [] : [clicked], clicks);
        Assert.Equal(0, scene.Runtime.Log.CountAt(LogLevel.Error));
    }

    /// <summary>
    /// The second frame, with the key up, is needed for repeated keys: without it Down, Down would
    /// be one long hold instead of two presses.
    /// </summary>
    private static void PressKey(UiTestScene scene, Key key)
    {
        scene.Runtime.Input.SetKey(key, true);
        scene.Stepper.Frames(1);
        scene.Runtime.Input.SetKey(key, false);
        scene.Stepper.Frames(1);
    }
}
