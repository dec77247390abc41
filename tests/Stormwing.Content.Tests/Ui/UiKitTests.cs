/*
 * Tests the UiKit builders in isolation: anchoring, buttons, hidden panels, rows, columns and
 * counters. Build wraps the given content in a scene with a single canvas, loads it and returns
 * the stepper, through which a test finds the elements by path. Positions are read with Layout on
 * the 1280×720 canvas, whose origin is the lower-left corner.
 */
using System.Numerics;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Tests.Ui;

public class UiKitTests
{
    [Theory]
    // anchor, where a 100×50 element offset by (10, -10) lands on the 1280×720 canvas (its lower-left corner)
    [InlineData(UiAnchor.TopLeft, 10f, 660f)]
    [InlineData(UiAnchor.Top, 600f, 660f)]
    [InlineData(UiAnchor.TopRight, 1190f, 660f)]
    [InlineData(UiAnchor.Centre, 600f, 325f)]
    [InlineData(UiAnchor.BottomLeft, 10f, -10f)]
    [InlineData(UiAnchor.Right, 1190f, 325f)]
    public void Elements_hang_from_their_anchor_point(UiAnchor anchor, float x, float y)
    {
        Build(canvas => canvas.Icon("Icon", "icon_coin", UiRect.At(anchor, 10f, -10f, 100f, 50f)), out var stepper);

        // An element's pivot matches its anchor. For Centre, X is 640 + 10 - 50 = 600 and Y is 360
        // - 10 - 25 = 325; for TopRight, X is 1280 + 10 - 100 = 1190.
        var box = Layout.BoxOf(stepper.Runtime.World.FindPath("Canvas/Icon")!);

        Assert.Equal(new Vector2(x, y), box.Min);
        Assert.Equal(new Vector2(100f, 50f), box.Size);
    }

    [Fact]
    public void A_button_carries_its_caption_and_its_one_action()
    {
        var clicks = 0;
        Build(canvas => canvas.Panel("pnMenu").Button("btnGo", () => clicks++, "Go", UiRect.Centre(200f, 60f)), out var stepper);
        var button = stepper.Runtime.World.FindPath("Canvas/pnMenu/btnGo")!;

        // Click reports whether the button accepted it, so both the result and the counter are
        // checked.
        Assert.True(button.GetComponent<Button>()!.Click());
        Assert.Equal(1, clicks);
        Assert.Equal("Go", button.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!.Value);
        // No kind was passed to Button, so this pins Secondary as the default look.
        Assert.Equal(UiStyle.ButtonSprite(UiButtonKind.Secondary).Name, button.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(0, stepper.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void A_hidden_panel_cannot_be_clicked_through()
    {
        var clicks = 0;
        Build(canvas => canvas.Panel("pnHidden", active: false).Button("btnGo", () => clicks++, "Go", UiRect.Centre(200f, 60f)), out var stepper);

        // The lookup must ask for inactive objects, or the button in the hidden panel would not be
        // found. Its click is refused and the action does not run.
        Assert.False(stepper.Runtime.World.FindPath("Canvas/pnHidden/btnGo", includeInactive: true)!.GetComponent<Button>()!.Click());
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Columns_and_rows_space_standard_buttons_without_overlap()
    {
        Build(canvas =>
        {
            canvas.ButtonColumn(100f, new UiButtonSpec("btnA", () => { }, "A"), new UiButtonSpec("btnB", () => { }, "B"));
            canvas.ButtonRow(-200f, 200f, new UiButtonSpec("btnC", () => { }, "C"), new UiButtonSpec("btnD", () => { }, "D"));
        }, out var stepper);
        var boxes = new[] { "btnA", "btnB", "btnC", "btnD" }.Select(n => Layout.BoxOf(stepper.Runtime.World.FindPath("Canvas/" + n)!)).ToArray();

        // The first button of a column is the upper one, so its lower edge is higher by one button
        // height and one gap.
        Assert.Equal(UiStyle.ButtonHeight + UiStyle.ButtonGap, boxes[0].Min.Y - boxes[1].Min.Y);
        Assert.False(boxes[2].Overlaps(boxes[3]));
        // The midpoint between the row's outer edges must be the middle of the 1280-wide canvas.
        Assert.Equal(640f, (boxes[2].Min.X + boxes[3].Max.X) / 2f);
    }

    [Fact]
    public void A_counter_names_its_value_text_after_the_field_that_writes_it()
    {
        // Build takes an action with no result, so the text that Counter returns is carried out
        // through this captured variable.
        Text? value = null;
        Build(canvas => value = canvas.Counter("Coins", "icon_coin", "scores", UiRect.At(UiAnchor.TopLeft, 20f, -20f, 200f, 50f)), out var stepper);

        Assert.Same(value, stepper.Runtime.World.FindPath("Canvas/Coins/scores")!.GetComponent<Text>());
        Assert.Equal("icon_coin", stepper.Runtime.World.FindPath("Canvas/Coins/Icon")!.GetComponent<Image>()!.Sprite!.Name);
    }

    [Theory]
    // the buttons of a row of three 200 wide (214 apart, the gap included) that are hidden; where the others' centres land
    [InlineData("", new[] { 426f, 640f, 854f })]
    [InlineData("C", new[] { 533f, 747f })]
    [InlineData("A", new[] { 533f, 747f })]
    [InlineData("AC", new[] { 640f })]
    public void A_row_keeps_the_buttons_that_show_centred(string hidden, float[] centres)
    {
        Build(canvas => canvas.Panel("pnRow").ButtonRow(0f, 200f,
            new UiButtonSpec("A", () => { }, "A"), new UiButtonSpec("B", () => { }, "B"), new UiButtonSpec("C", () => { }, "C")), out var stepper);
        var world = stepper.Runtime.World;
        // Each character of the string is the name of one button, so "AC" hides A and C and an
        // empty string hides none.
        foreach (var name in hidden) world.FindPath($"Canvas/pnRow/{name}")!.SetActive(false);
        // The row closes up when a frame runs, so the positions are read after this step.
        stepper.Frames(1);

        var shown = "ABC".Where(n => !hidden.Contains(n)).Select(n => Layout.BoxOf(world.FindPath($"Canvas/pnRow/{n}")!)).Select(b => (b.Min.X + b.Max.X) / 2f);
        Assert.Equal(centres, shown);
        Assert.Equal(0, stepper.Runtime.Log.CountAt(LogLevel.Error));
    }

    /// <summary>
    /// The content runs inside the scene's factory when Load builds it, so the elements exist by
    /// the time the stepper is returned.
    /// </summary>
    private static void Build(Action<SceneObject> content, out Stepper stepper)
    {
        var catalog = new SceneCatalog().Add("Kit", () => content(UiKit.Canvas("Canvas")));
        stepper = new Stepper(catalog).Load("Kit");
    }
}
