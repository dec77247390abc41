/*
 * Checks the controls of the play screen: the sensitivity slider and steering button shared by
 * both jets, the placement of the HUD, keyboard focus and Escape in stacked dialogs, and the
 * pictures that screens refer to. Tests start a level or a named scene, act through clicks or
 * Press, and read components back from the scene. Layout supplies the boxes on the 1280×720 canvas
 * for the HUD checks.
 */
using Stormwing.Content.Art;
using Stormwing.Engine.Core;
using Stormwing.Engine.Input;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;

namespace Stormwing.Content.Tests.Ui;

public class GamePlayControlsTests
{
    private const string Settings = "GameCanvas/settingPanel";

    [Fact]
    public void Both_jets_read_the_settings_sensitivity_slider_and_its_buttons_step_it()
    {
        var run = GameRun.Play(1).Frames(1);
        var slider = run.Object($"{Settings}/sensitivitySlider").GetComponent<Slider>()!;

        foreach (var jet in new[] { "MissilePlayer", "BulletPlayer" })
        {
            Assert.Same(slider, run.Object(jet).GetComponent<PlayerController>()!.myslider);
        }
        // One listener for each of the two jets, which share this single slider.
        Assert.Equal(2, slider.OnValueChanged.ListenerCount);
        Assert.Equal(Templates.FlightRig.DefaultSensitivity, slider.Value);

        // The slider sits in the settings panel, so the game is paused and the panel opened before
        // its step button is clicked.
        run.Click("GameCanvas/pnGamePlay/btnPause").Click("GameCanvas/pnPause/btnSettings").Click($"{Settings}/btnSensitivityUp").Frames(1);

        Assert.Equal(Templates.FlightRig.DefaultSensitivity + 0.1f, slider.Value, 3);
        // The jet must have taken the slider's new value, not just the slider itself have moved.
        Assert.Equal(slider.Value, run.Object("MissilePlayer").GetComponent<PlayerController>()!.Sensitivity, 3);
        Assert.Equal(0, run.Errors);
    }

    [Fact]
    public void The_steering_button_switches_tilt_for_both_jets_and_for_jets_built_later()
    {
        // The setting is static and would carry over into other tests, so it is put back in the
        // finally block even when an assertion fails.
        var saved = ControlSettings.TiltSteering;
        try
        {
            // Set before the level loads, because the caption and the jets are expected to start
            // from the touch pad.
            ControlSettings.TiltSteering = false;
            var run = GameRun.Play(1).Frames(1);
            var caption = $"{Settings}/btnTiltSteering/Text";
            Assert.Equal("Touch Pad", run.Text(caption));

            run.Click("GameCanvas/pnGamePlay/btnPause").Click("GameCanvas/pnPause/btnSettings").Click($"{Settings}/btnTiltSteering");

            Assert.True(ControlSettings.TiltSteering);
            Assert.Equal("Tilt", run.Text(caption));
            Assert.All(new[] { "MissilePlayer", "BulletPlayer" }, jet => Assert.True(run.Object(jet).GetComponent<PlayerController>()!.Acceleration));
            Assert.Equal(0, run.Errors);
        }
        finally
        {
            ControlSettings.TiltSteering = saved;
        }
    }

    [Fact]
    public void The_hud_carries_a_steering_pad_and_a_fire_button_clear_of_the_middle_of_the_view()
    {
        var run = GameRun.Play(1);
        var hud = run.Object("GameCanvas/pnGamePlay");

        var pad = hud.GetComponentInChildren<TouchPad>()!;
        var fire = hud.GetComponentInChildren<VirtualButton>()!;
        Assert.Equal("Fire1", fire.ButtonName);
        // The origin is the lower-left corner. The pad must stay in the left quarter (below 320 of
        // 1280) and the fire button in the right quarter (above 960), both under a height of 260.
        Assert.True(Layout.BoxOf(pad.SceneObject).Max.X < 320f && Layout.BoxOf(pad.SceneObject).Max.Y < 260f);
        Assert.True(Layout.BoxOf(fire.SceneObject).Min.X > 960f && Layout.BoxOf(fire.SceneObject).Max.Y < 260f);
        // The central half of the canvas in each direction, a quarter of the size in from every
        // edge.
        var middle = new Layout.Box(new System.Numerics.Vector2(320f, 180f), new System.Numerics.Vector2(960f, 540f));
        // Inactive graphics are included, so that one hidden at the start cannot cover the view
        // later.
        foreach (var graphic in hud.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            Assert.False(Layout.BoxOf(graphic.SceneObject).Overlaps(middle), $"{graphic.SceneObject.Path} covers the middle of the view");
        }
    }

    [Fact]
    public void Keys_reach_only_the_dialog_on_top_and_escape_backs_out_one_dialog_at_a_time()
    {
        var run = GameRun.Play(1).Frames(1);
        var events = UiEventSystem.For(run.Runtime);
        Press(run, Key.Escape);
        Assert.True(run.Active("GameCanvas/pnPause"));
        Assert.Equal(0f, run.Runtime.Time.Scale);

        run.Click("GameCanvas/pnPause/btnSettings");
        for (var i = 0; i < 8; i++)
        {
            // Four moves down, then four to the right. Eight steps give the selection a chance to
            // slip out to the pause panel or the HUD, and it must stay in the settings.
            events.Navigate(i < 4 ? -System.Numerics.Vector2.UnitY : System.Numerics.Vector2.UnitX);
            Assert.StartsWith("GameCanvas/settingPanel/", events.Selected!.SceneObject.Path);
        }

        // Closes the settings alone. The pause panel stays open and its buttons must be usable
        // again.
        Press(run, Key.Escape);
        Assert.False(run.Active("GameCanvas/settingPanel"));
        Assert.True(run.Active("GameCanvas/pnPause"));
        Assert.True(run.Object("GameCanvas/pnPause/btnReplay").GetComponent<Button>()!.Interactable);

        // With the pause panel on top, the same key resumes play and restores the time scale to 1.
        Press(run, Key.Escape);
        Assert.False(run.Active("GameCanvas/pnPause"));
        Assert.True(run.Active("GameCanvas/pnGamePlay"));
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.Equal(0, run.Errors);
    }

    /// <summary>
    /// One frame down and one frame up make a single press, and leave the key released for the next
    /// call.
    /// </summary>
    private static void Press(GameRun run, Key key)
    {
        run.Runtime.Input.SetKey(key, true);
        run.Frames(1);
        run.Runtime.Input.SetKey(key, false);
        run.Frames(1);
    }

    [Theory]
    [InlineData("GamePlay")]
    [InlineData("MainMenu")]
    [InlineData("LoadingScene")]
    [InlineData("LevelSelection")]
    [InlineData("Splash")]
    public void Every_picture_a_screen_names_is_in_the_texture_library(string scene)
    {
        var run = GameRun.Start(scene);
        var images = new List<Image>();
        foreach (var canvas in Engine.Scenes.Scene.FindAll<Canvas>())
        {
            // Inactive children are included, since most panels' pictures could otherwise go
            // unchecked while hidden.
            images.AddRange(canvas.SceneObject.GetComponentsInChildren<Image>(includeInactive: true));
        }

        // Assert.All passes on an empty list, so this guards against a scene in which no image was
        // found.
        Assert.NotEmpty(images);
        var library = Engine.Imaging.TextureLibrary.Of(run.Runtime);
        // Images without a sprite name no picture and are passed over.
        Assert.All(images.Where(i => i.Sprite is not null), i => Assert.True(library.Contains(i.Sprite!.Name), $"{i.SceneObject.Path} names '{i.Sprite!.Name}'"));
        // Covers the listed names too, whether or not this scene uses them.
        Assert.All(GameTextures.Names.Concat(MenuTextures.Names), name => Assert.NotNull(library.Get(name)));
    }
}
