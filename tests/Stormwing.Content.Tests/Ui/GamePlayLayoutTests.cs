/*
 * Checks the geometry of the game canvas panels: elements stay on screen and on their card,
 * buttons keep apart and texts fit. The theories run once for each name in Panels, and Layout
 * works out the boxes from anchors and sizes, so nothing has to be rendered and a panel need not
 * be open.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Tests.Ui;

public class GamePlayLayoutTests
{
    public static TheoryData<string> Panels => new()
    {
        "pnGamePlay", "pnPause", "settingPanel", "ExitPanel", "pnLevelComplete", "pnGameOver",
        "pnPleaseWait", "AdsNotAvailable", "InternetNotAvailable",
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_element_of_a_panel_is_on_screen_and_inside_its_card(string name)
    {
        var panel = GameRun.Play(1).Object("GameCanvas/" + name);
        // Null for a panel without a card; its elements are then checked against the screen only.
        var frame = panel.Transform.Find("Frame")?.SceneObject;

        foreach (var element in Descendants(panel))
        {
            var box = Layout.BoxOf(element);
            Assert.True(Layout.Screen.Contains(box), $"{element.Path} at {box} is off screen");
            // Grouping containers draw nothing; only what is drawn must sit on the card.
            if (frame is not null && element != frame && element.GetComponent<Graphic>() is not null) Assert.True(Layout.BoxOf(frame).Contains(box), $"{element.Path} at {box} leaves the card");
        }
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Buttons_do_not_overlap_and_texts_fit_their_boxes(string name)
    {
        var panel = GameRun.Play(1).Object("GameCanvas/" + name);

        var buttons = panel.GetComponentsInChildren<Button>(includeInactive: true).Select(b => (b.SceneObject.Path, Box: Layout.BoxOf(b.SceneObject))).ToArray();
        foreach (var a in buttons)
        {
            foreach (var b in buttons)
            {
                // The ordinal comparison takes each pair of paths once and keeps a button from
                // being compared with itself.
                if (string.CompareOrdinal(a.Path, b.Path) < 0) Assert.False(a.Box.Overlaps(b.Box), $"{a.Path} overlaps {b.Path}");
            }
        }
        // The width estimate is for a single line, so wrapping texts of 24 characters or more are
        // left out. Ten characters at size 20 are taken as 10 × 20 × 0.55 = 110 px.
        foreach (var text in panel.GetComponentsInChildren<Text>(includeInactive: true).Where(t => !t.Wrap || t.Value.Length < 24))
        {
            var box = Layout.BoxOf(text.SceneObject);
            Assert.True(Layout.TextWidth(text) <= box.Size.X, $"'{text.Value}' ({text.SceneObject.Path}) is wider than its {box.Size.X} px");
            Assert.True(text.FontSize <= box.Size.Y, $"'{text.Value}' ({text.SceneObject.Path}) is taller than its {box.Size.Y} px");
        }
    }

    [Fact]
    public void The_canvas_lays_out_against_the_reference_resolution()
    {
        var canvas = GameRun.Play(1).Object("GameCanvas").GetComponent<Canvas>()!;

        // Layout measures against a fixed 1280×720 screen, so its boxes hold only while the canvas
        // uses that size.
        Assert.Equal(new System.Numerics.Vector2(1280f, 720f), canvas.ReferenceResolution);
    }

    /// <summary>
    /// Walks depth first, a parent before its children, and leaves out the root itself.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        foreach (var child in root.Transform.Children)
        {
            yield return child.SceneObject;
            foreach (var below in Descendants(child.SceneObject)) yield return below;
        }
    }
}
