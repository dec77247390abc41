/*
 * Moves on-foot controls on the layout screen and checks that the missions use the new places,
 * that Reset removes them, and that Done returns to the scene the player came from. The positions
 * travel through the preferences of the run, so scenes are loaded within the same run. A further
 * theory measures the key hints against the boxes of all controls, both in a mission and on the
 * layout screen.
 */
using System.Numerics;
using Stormwing.Content.Ui;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Tests.Missions;

public class ControlLayoutSceneTests
{
    [Fact]
    public void A_control_dragged_on_the_layout_screen_stands_there_in_every_mission()
    {
        var run = GameRun.Start("Home");
        run.Click("HomeCanvas/pnHome/btnControls").Frames(2);
        Assert.Equal("ControlLayout", run.Scene);
        var to = new Vector2(700f, 420f);

        Assert.True(UiEventSystem.For(run.Runtime).Drag(run.Object("LayoutCanvas/pnLayout/Jump"), to));
        run.Frames(1).Click("LayoutCanvas/pnLayout/btnDone").Frames(1);
        Assert.Equal("Home", run.Scene);

        // Two missions stand for the rest; each is loaded fresh, so it has to take the position
        // from the preferences.
        foreach (var mission in new[] { "2", "6" })
        {
            run.Runtime.Scenes.Load(mission);
            run.Frames(2);
            Assert.Equal(to, run.Object("MissionCanvas/pnGamePlay/Jump").GetComponent<RectTransform>()!.Position);
            // Reload was not dragged, so it must still be at its default centre: moving one
            // control must not shift another.
            Assert.Equal(OnFootControls.DefaultCentre("Reload"), run.Object("MissionCanvas/pnGamePlay/Reload").GetComponent<RectTransform>()!.ScreenRect.Center);
        }
        // Each mission number has its own flag, stored as the text "true" and not as a number.
        Assert.Equal("true", run.Runtime.Prefs.GetString("Customized6"));
        Assert.Equal(0, run.Errors);
    }

    [Theory]
    [InlineData("2", "MissionCanvas/pnGamePlay")]
    [InlineData("ControlLayout", "LayoutCanvas/pnLayout")]
    public void Every_key_hint_stays_clear_of_the_other_controls_and_buttons_keep_it_on_their_face(string scene, string parent)
    {
        var run = GameRun.Start(scene).Frames(2);
        var boxes = OnFootControls.Layout.ToDictionary(c => c.Name, c => Ui.Layout.BoxOf(run.Object($"{parent}/{c.Name}")));

        foreach (var (name, _, key, _) in OnFootControls.Layout)
        {
            var hint = run.Object($"{parent}/{name}/Key");
            Assert.Equal(key, hint.GetComponent<Text>()!.Value);
            Assert.True(hint.GetComponent<Text>()!.Shadow, name);
            var box = Ui.Layout.BoxOf(hint);
            // The hint's own control is left out, since a hint lies on it and would overlap.
            Assert.All(boxes.Where(b => b.Key != name), other => Assert.False(other.Value.Overlaps(box), $"{name}'s key hint covers {other.Key}"));
            // The hints of Movement and Fire may lie outside their control, but the overlap check
            // above still holds for them.
            if (name is not ("Movement" or "Fire")) Assert.True(boxes[name].Contains(box), $"{name}'s key hint leaves its face");
        }
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void Reset_puts_every_control_back_and_keeps_the_way_back()
    {
        var run = GameRun.Start("Home");
        run.Click("HomeCanvas/pnHome/btnControls").Frames(2);
        UiEventSystem.For(run.Runtime).Drag(run.Object("LayoutCanvas/pnLayout/Fire"), new Vector2(300f, 300f));
        run.Frames(1);

        run.Click("LayoutCanvas/pnLayout/btnReset").Frames(2);

        Assert.Equal(OnFootControls.DefaultCentre("Fire"), run.Object("LayoutCanvas/pnLayout/Fire").GetComponent<RectTransform>()!.ScreenRect.Center);
        // Reset has to delete the keys, not write the default positions into them; a key left
        // behind would fail here.
        Assert.False(run.Runtime.Prefs.HasKey("Customized1"));
        Assert.False(run.Runtime.Prefs.HasKey("FireX"));
        // The scene to return to must survive the reset, or Done would have nowhere to go.
        run.Click("LayoutCanvas/pnLayout/btnDone").Frames(1);
        Assert.Equal("Home", run.Scene);
    }

    [Fact]
    public void The_main_menu_s_settings_lead_to_the_layout_screen_and_back()
    {
        var run = GameRun.Start("MainMenu");
        run.Seconds(0.5f).Click("MenuCanvas/pnMainMenu/btnSettings");
        // Opening the settings stops time at once, without a frame in between.
        Assert.Equal(0f, Engine.Time.Scale);

        run.Click("MenuCanvas/settingPanel/btnControls").Frames(1);
        Assert.Equal("ControlLayout", run.Scene);
        // The panel is left by a scene change and not by closing it, so this path has to restore
        // the time scale too.
        Assert.Equal(1f, Engine.Time.Scale);
        run.Frames(1).Click("LayoutCanvas/pnLayout/btnDone").Frames(1);

        // Done leads back to the menu here and to Home in the first test, so the target depends on
        // where the screen was opened.
        Assert.Equal("MainMenu", run.Scene);
        Assert.Equal(0, run.Errors);
    }
}
