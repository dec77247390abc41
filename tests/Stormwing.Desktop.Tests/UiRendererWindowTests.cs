/*
 * Opens a real Raylib window on a private virtual display to check two things that need one: where
 * the UI renderer puts a button, and which glyphs the UI fonts bake. The display comes up first
 * through UiXvfb.Start, then the window, then the renderer or fonts, and everything is torn down
 * in reverse. The button test reads screen pixels back through Pixel and judges them with IsGreen.
 * The class sits in the shared window collection, so its windows do not overlap with those of
 * other tests there.
 */
using System.Numerics;
using Raylib_cs;
using Stormwing.Content.Scenes;
using Stormwing.Desktop.Ui;
using Stormwing.Engine;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Scenes;
using RectTransform = Stormwing.Engine.Ui.RectTransform;

namespace Stormwing.Desktop.Tests;

[Collection(UiWindowCollection.Name)]
public sealed class UiRendererWindowTests
{
    [XvfbUiTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_showcase_button_is_drawn_where_its_rect_transform_puts_it(int width, int height)
    {
        var catalog = new SceneCatalog();
        catalog.Add("UiProbe", ShowcaseUi.Build);
        var runtime = new Runtime(new RuntimeOptions { Catalog = catalog, ScreenWidth = width, ScreenHeight = height });
        runtime.Scenes.Load("UiProbe");
        var shot = Path.Combine(Path.GetTempPath(), $"stormwing-ui-window-{width}x{height}.png");

        using (UiXvfb.Start(width, height))
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(width, height, "Stormwing UI test");
            var renderer = new UiRenderer();
            try
            {
                renderer.Load(runtime);
                // Thirty ticks of 1/60 s run half a second of game time, and the last frame drawn
                // is the one captured below.
                for (var i = 0; i < 30; i++)
                {
                    runtime.Tick(1f / 60f);
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(new Color(38, 52, 72, 255));
                    renderer.Draw(runtime);
                    Raylib.EndDrawing();
                }
                // The screen is read back into ordinary memory while the window is still open; the
                // pixels are sampled from this copy.
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, shot);
                var rect = runtime.World.Find(ShowcaseUi.ButtonName)!.GetComponent<RectTransform>()!.ScreenRect;
                // Samples lie 14 pixels either side of an edge. The first is right of the left
                // edge at mid height, the second left of that edge, and the third under the bottom
                // edge, because UI y grows upwards.
                var inside = Pixel(image, height, new Vector2(rect.X + 14f, rect.Center.Y));
                var outside = Pixel(image, height, new Vector2(rect.X - 14f, rect.Center.Y));
                var below = Pixel(image, height, new Vector2(rect.X + 14f, rect.Y - 14f));
                Raylib.UnloadImage(image);

                Assert.True(IsGreen(inside), $"inside the button {inside.R},{inside.G},{inside.B}");
                Assert.False(IsGreen(outside), $"left of the button {outside.R},{outside.G},{outside.B}");
                Assert.False(IsGreen(below), $"below the button {below.R},{below.G},{below.B}");
            }
            finally
            {
                // Raylib's graphics resources belong to the window's context, so unloading comes
                // before CloseWindow, even after a failed assertion.
                renderer.Unload();
                Raylib.CloseWindow();
            }
        }
        Assert.True(File.Exists(shot));
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [XvfbUiFact]
    public void Every_character_of_a_short_mixed_title_is_baked_even_when_few_large_glyphs_crowd_the_atlas()
    {
        // Three CJK glyphs at the bake size do not fit the atlas Raylib estimates for them; the fonts must notice.
        const string title = "Stormwing 主签到";
        using (UiXvfb.Start(640, 360))
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitWindow(640, 360, "Stormwing font test");
            var fonts = new UiFonts();
            try
            {
                fonts.Note(title);
                fonts.Refresh();
                foreach (var rune in title.EnumerateRunes())
                {
                    // Spaces are not checked, and characters above 0x2E80, such as 主 (0x4E3B),
                    // count only where a CJK font was found.
                    if (rune.Value == ' ' || (rune.Value > 0x2E80 && !fonts.HasCjk)) continue;
                    Assert.True(fonts.HasGlyph(rune.Value, isBold: true), $"no glyph for '{rune}'");
                }
            }
            finally
            {
                fonts.Unload();
                Raylib.CloseWindow();
            }
        }
    }

    // UI positions count from the bottom left; the image's rows from the top.
    private static Color Pixel(Image image, int height, Vector2 screenPoint) =>
        Raylib.GetImageColor(image, (int)screenPoint.X, height - 1 - (int)screenPoint.Y);

    /// <summary>
    /// Green must lead red by more than 40 and blue by more than 20. The clear colour 38,52,72
    /// fails both, so bare background never passes for the button.
    /// </summary>
    private static bool IsGreen(Color c) => c.G > c.R + 40 && c.G > c.B + 20;
}
