/*
 * Checks the showcase scene and the generated art and sounds without opening a window. Showcase
 * builds the scene in a Stepper and runs one frame, after which the tests read the runtime's draw
 * list, world and log directly. Textures and sound clips are examined as raw data.
 */
using Stormwing.Content.Art;
using Stormwing.Content.Scenes;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Gui;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;

namespace Stormwing.Desktop.Tests;

public sealed class UiShowcaseTests
{
    private static Stepper Showcase()
    {
        var catalog = new SceneCatalog();
        catalog.Add("Showcase", ShowcaseUi.Build);
        return new Stepper(catalog).Load("Showcase").Frames(1);
    }

    [Fact]
    public void Every_named_texture_is_painted_with_visible_pixels()
    {
        var library = GameTextures.Install(Showcase().Runtime);

        foreach (var name in GameTextures.Names)
        {
            var texture = library.Get(name);
            Assert.NotNull(texture);
            // Pixels hold four bytes each with alpha last, so indexes 3, 7, 11 and so on are the
            // alpha values; one above zero is enough.
            Assert.Contains(texture.Pixels.Where((_, i) => i % 4 == 3), a => a > 0);
        }
        Assert.Equal(GameTextures.Names.Count(), library.Count);
    }

    [Fact]
    public void The_showcase_draws_its_crosshair_in_the_screen_centre_and_its_button_works()
    {
        var stepper = Showcase();
        var runtime = stepper.Runtime;
        var crosshair = runtime.Gui.DrawList.First(c => c.Texture == GameTextures.Crosshair);

        // A 64 by 64 square at 608,328 has its centre at 640,360, the middle of a 1280 by 720
        // screen.
        Assert.Equal(new GuiRect(608, 328, 64, 64), crosshair.Rect);
        Assert.Contains(runtime.Gui.DrawList, c => c is { Kind: GuiCommandKind.Label, Text: "Enemy 152m." });
        // The click has to come before the text check, since the counter shows "Pressed 1×" only
        // as its result.
        Assert.True(UiEventSystem.For(runtime).Click(runtime.World.Find(ShowcaseUi.ButtonName)!));
        Assert.Equal("Pressed 1×", runtime.World.Find("txtClicks")!.GetComponent<Text>()!.Value);
        Assert.Equal(0.6f, runtime.World.Find("barFuel")!.GetComponent<Image>()!.FillAmount);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void Sounds_are_made_once_and_stay_within_full_scale()
    {
        Assert.Same(GameSounds.Cannon, GameSounds.Cannon);
        foreach (var clip in new[] { GameSounds.EngineHum, GameSounds.MusicLoop, GameSounds.Cannon, GameSounds.MissileLaunch, GameSounds.Explosion, GameSounds.Click })
        {
            Assert.True(clip.Length > 0f);
            // Full scale is -1 to 1, both ends included.
            Assert.All(clip.Samples, v => Assert.InRange(v, -1f, 1f));
        }
        Assert.Equal(GameSounds.SampleRate, GameSounds.MusicLoop.SampleRate);
    }
}
