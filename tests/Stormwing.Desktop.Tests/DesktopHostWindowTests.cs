/*
 * Shows the host's rewarded video and policy page in a real Raylib window on a virtual X display,
 * and saves a screenshot of each in the temporary folder. Each test builds its runtime first, then
 * starts the display, opens the window and loads the renderer, in that order. Clean-up runs the
 * other way: the renderer is unloaded while the window still exists, and the display goes last.
 * Frame is the stand-alone game loop that both tests step by hand, and Click sends a pointer press
 * from a separate process.
 */
using System.Diagnostics;
using Raylib_cs;
using Stormwing.Content.Ui;
using Stormwing.Desktop.Host;
using Stormwing.Desktop.Input;
using Stormwing.Desktop.Ui;
using Stormwing.Engine;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Publisher;
using RectTransform = Stormwing.Engine.Ui.RectTransform;

namespace Stormwing.Desktop.Tests;

[Collection(UiWindowCollection.Name)]
public sealed class DesktopHostWindowTests
{
    /// <summary>
    /// The runtime's screen, the window and the virtual display share this size, so UI coordinates
    /// match pixels one to one apart from the flipped y axis.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    [XvfbUiTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_watched_to_the_end_grants_and_one_closed_with_its_own_button_does_not(bool watch)
    {
        var catalog = new SceneCatalog().Add("Shop", () => UiKit.Canvas("ShopCanvas").Panel("pnShop", shade: UiStyle.Backdrop));
        var runtime = new Runtime(new RuntimeOptions { Catalog = catalog, ScreenWidth = Width, ScreenHeight = Height });
        runtime.MakeCurrent();
        runtime.Services.Set(new HostBridge(runtime, new DesktopHost(runtime, new Dictionary<string, string>())));
        runtime.Scenes.Load("Shop");
        var shot = Path.Combine(Path.GetTempPath(), $"stormwing-rewarded-ad-{(watch ? "watched" : "closed")}.png");
        var grants = 0;

        using (var display = UiXvfb.Start(Width, Height))
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "Stormwing host test");
            var renderer = new UiRenderer();
            var input = new InputRig();
            try
            {
                renderer.Load(runtime);
                Frame(runtime, renderer, input);
                ADSS.Ins.rewardCallback = () => grants++;
                ADSS.Ins.ShowAD_JL();
                // Sixty ticks of 1/60 s make one second, after which the countdown must read 4. It
                // advances although the time scale is 0, so it cannot depend on scaled game time.
                for (var frame = 0; frame < 60; frame++) Frame(runtime, renderer, input);
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, shot);
                Raylib.UnloadImage(image);
                Assert.Equal("4 秒后获得奖励 · Reward in 4 s", runtime.World.FindPath("HostRewarded/pnHost/Countdown")!.GetComponent<Stormwing.Engine.Ui.Text>()!.Value);
                Assert.Equal(0f, runtime.Time.Scale);

                if (!watch)
                {
                    // UI rectangles measure y from the bottom and the pointer measures it from the
                    // top, hence the subtraction: a centre at y 700 is clicked at 720 - 700 = 20.
                    var close = runtime.World.FindPath("HostRewarded/pnHost/btnClose")!.GetComponent<RectTransform>()!.ScreenRect;
                    using var click = Click(display.Display, (int)close.Center.X, Height - (int)close.Center.Y);
                    // Frames keep real-time pace while the pointer moves, so the countdown cannot outrun the click.
                    for (var frame = 0; frame < 120 && !click.HasExited; frame++)
                    {
                        Frame(runtime, renderer, input);
                        Thread.Sleep(16);
                    }
                    // The click's process may exit before its button release has been polled, so a
                    // few more frames let the page react and close.
                    for (var frame = 0; frame < 5; frame++) Frame(runtime, renderer, input);
                    Assert.Null(runtime.World.FindPath("HostRewarded", includeInactive: true));
                }
                // Another 300 frames are 5 s. With the first 60 they outlast the countdown when
                // the video is watched; after an early close they show that no reward arrives
                // late.
                for (var frame = 0; frame < 300; frame++) Frame(runtime, renderer, input);
            }
            finally
            {
                renderer.Unload();
                Raylib.CloseWindow();
            }
        }

        Assert.Equal(watch ? 1 : 0, grants);
        Assert.Null(runtime.World.FindPath("HostRewarded", includeInactive: true));
        Assert.Equal(1f, runtime.Time.Scale);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error) + runtime.Exceptions.Count);
    }

    [XvfbUiFact]
    public void The_policy_page_draws_its_text_over_the_game()
    {
        var catalog = new SceneCatalog().Add("Menu", () => UiKit.Canvas("MenuCanvas").Panel("pnMenu", shade: UiStyle.Backdrop));
        var runtime = new Runtime(new RuntimeOptions { Catalog = catalog, ScreenWidth = Width, ScreenHeight = Height });
        runtime.MakeCurrent();
        var bridge = new HostBridge(runtime, new DesktopHost(runtime, new Dictionary<string, string>()));
        runtime.Services.Set(bridge);
        runtime.Scenes.Load("Menu");
        var shot = Path.Combine(Path.GetTempPath(), "stormwing-policy-page.png");
        int bright;

        using (UiXvfb.Start(Width, Height))
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "Stormwing host test");
            var renderer = new UiRenderer();
            var input = new InputRig();
            try
            {
                renderer.Load(runtime);
                Frame(runtime, renderer, input);
                bridge.Call("Policy");
                for (var frame = 0; frame < 10; frame++) Frame(runtime, renderer, input);
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, shot);
                var body = runtime.World.FindPath("HostPage/pnHost/Body")!.GetComponent<RectTransform>()!.ScreenRect;
                bright = 0;
                // Sampling every second pixel in both directions reads about a quarter of the
                // body's area.
                for (var y = (int)body.Y; y < (int)(body.Y + body.Height); y += 2)
                {
                    for (var x = (int)body.X; x < (int)(body.X + body.Width); x += 2)
                    {
                        // Image rows count from the top while y counts from the bottom, so y 0 is
                        // row 719.
                        var c = Raylib.GetImageColor(image, x, Height - 1 - y);
                        // Near-white in all three channels counts as text; the clear colour (11,
                        // 22, 38) is far below the limit.
                        if (c.R > 200 && c.G > 200 && c.B > 200) bright++;
                    }
                }
                Raylib.UnloadImage(image);
            }
            finally
            {
                renderer.Unload();
                Raylib.CloseWindow();
            }
        }

        Assert.True(bright > 500, $"only {bright} text samples in the page's body");
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    /// <summary>
    /// Input is polled before the tick so that the game sees it in the same frame, and drawing
    /// comes last so that the picture shows the state just computed.
    /// </summary>
    private static void Frame(Runtime runtime, UiRenderer renderer, InputRig input)
    {
        input.Poll(runtime);
        runtime.Tick(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(11, 22, 38, 255));
        renderer.Draw(runtime);
        Raylib.EndDrawing();
    }

    // A real pointer on the virtual display: down, held a few frames, up.
    private static Process Click(string display, int x, int y)
    {
        var start = new ProcessStartInfo(UiXvfb.FindTool("xdotool") ?? throw new InvalidOperationException("xdotool is not installed."))
        {
            UseShellExecute = false,
        };
        // Each pause of 0.15 s spans several frames at about 60 per second, so polling sees the
        // pointer arrive, the left button go down and the button come up in separate frames. The
        // process is not waited for here, because the caller must keep running frames meanwhile;
        // the caller also disposes of it.
        foreach (var a in new[] { "mousemove", $"{x}", $"{y}", "sleep", "0.15", "mousedown", "1", "sleep", "0.15", "mouseup", "1" }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        return Process.Start(start)!;
    }
}
