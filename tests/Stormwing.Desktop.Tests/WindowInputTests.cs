/*
 * Plays the game scene in a real window on a virtual display and steers it with xdotool, so input
 * takes the whole path from the X server through Raylib and InputRig to the game's axes.
 * PlayWindow owns the display, window and runtime. Its Drive method runs one xdotool command and
 * then pumps frames, so a test can assert straight after each call. The tests cover dragging the
 * steering pad and toggling full screen with F11.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Stormwing.Content;
using Stormwing.Desktop.Input;
using Stormwing.Desktop.Window;
using Stormwing.Engine;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Input;
using Stormwing.Engine.Ui;
using RectTransform = Stormwing.Engine.Ui.RectTransform;

namespace Stormwing.Desktop.Tests;

/// <summary>The play scene in a real window, steered and switched by a real pointer and real key presses.</summary>
[Collection(UiWindowCollection.Name)]
public sealed class WindowInputTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [XvfbDriveFact]
    public void The_pad_knob_sits_under_the_pointer_and_its_axes_follow_the_drag()
    {
        using var window = PlayWindow.Open();
        var pad = window.Runtime.World.Find("SteeringPad")!.GetComponent<TouchPad>()!;
        var knob = window.Runtime.World.FindPath("GameCanvas/pnGamePlay/SteeringPad/Knob")!.GetComponent<RectTransform>()!;
        var centre = pad.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        // Radius is in canvas units for a 720-high screen, while the pointer moves in screen
        // pixels. At this height the factor is 1; at 1080 it would be 1.5.
        var reach = pad.Radius * window.Runtime.ScreenHeight / 720f;

        // ScreenRect counts y from the bottom and xdotool from the top, so each y is flipped with
        // Height - y. The button stays down until the mouseup at the end, which makes the later
        // moves one continuous drag.
        window.Drive($"mousemove {centre.X} {Height - centre.Y} mousedown 1");
        Assert.True(pad.IsHeld, "the press did not reach the pad");
        Assert.True(knob.AnchoredPosition.Length() < 4f, $"pressing the centre put the knob at {knob.AnchoredPosition}");
        Assert.True(MathF.Abs(window.Axis("Mouse X")) < 0.05f && MathF.Abs(window.Axis("Mouse Y")) < 0.05f);

        var drags = new (Vector2 Offset, Vector2 Axes)[] { (new(-1f, 0f), new(-1f, 0f)), (new(1f, 0f), new(1f, 0f)), (new(0f, 1f), new(0f, 1f)), (new(0f, -1f), new(0f, -1f)) };
        foreach (var (offset, axes) in drags)
        {
            // Half the pad's reach, then twice it: the knob follows, then stops at the ring.
            var half = centre + offset * reach * 0.5f;
            window.Drive($"mousemove {half.X} {Height - half.Y}");
            // Half the reach should give half an axis; comparing to one decimal leaves room for
            // whole-pixel pointer positions.
            Assert.Equal(axes.X * 0.5f, window.Axis("Mouse X"), 1);
            Assert.Equal(axes.Y * 0.5f, window.Axis("Mouse Y"), 1);
            // The knob's anchored position is in canvas units, so it is compared with Radius and
            // not with the pixel reach.
            Assert.True(Vector2.Distance(knob.AnchoredPosition, offset * pad.Radius * 0.5f) < 4f, $"dragging {offset} put the knob at {knob.AnchoredPosition}");

            var far = centre + offset * reach * 2f;
            window.Drive($"mousemove {far.X} {Height - far.Y}");
            // At twice the reach the axis must stop at exactly 1 or -1 after rounding, and the
            // other axis must stay at 0.
            Assert.Equal(axes, new Vector2(MathF.Round(window.Axis("Mouse X"), 2), MathF.Round(window.Axis("Mouse Y"), 2)));
            Assert.True(knob.AnchoredPosition.Length() <= pad.Radius + 0.5f, $"the knob left the ring at {knob.AnchoredPosition}");
        }
        // The last drag was downwards and is still held, so the pad's vertical axis must have the
        // same sign as the Down key gives. Reordering the drags would break this comparison.
        var down = InputMapping.Steering(new DeviceState(new HashSet<Key> { Key.Down }, Vector2.Zero, false, Vector2.Zero, 0f, Vector2.Zero, false, false));
        Assert.Equal(MathF.Sign(down.Y), MathF.Sign(window.Axis("Mouse Y")));

        window.Drive("mouseup 1");
        Assert.Equal(Vector2.Zero, pad.Value);
        Assert.Equal(0, window.Runtime.Log.CountAt(LogLevel.Error));
    }

    [XvfbDriveFact]
    public void One_press_of_f11_goes_full_screen_and_the_next_comes_back()
    {
        using var window = PlayWindow.Open();

        // A press shorter than a frame never reaches the window library, as with a player's finger it always does.
        window.Drive("keydown F11");
        // Key down and key up are separate commands so that Drive's eight frames pass while the
        // key is held.
        window.Drive("keyup F11");
        Assert.True(Raylib.IsWindowFullscreen(), "F11 did not reach full screen");

        window.Drive("keydown F11");
        window.Drive("keyup F11");
        Assert.False(Raylib.IsWindowFullscreen(), "the second F11 did not leave full screen");
    }

    private sealed class PlayWindow : IDisposable
    {
        private readonly UiXvfb display;
        private readonly InputRig rig = new();
        private readonly WindowState state = new(new WindowSettings());

        private PlayWindow(UiXvfb display, Runtime runtime)
        {
            this.display = display;
            Runtime = runtime;
        }

        public Runtime Runtime { get; }

        public static PlayWindow Open()
        {
            // The display must start before InitWindow, because starting it sets the DISPLAY value
            // the window library connects to.
            var display = UiXvfb.Start(Width, Height);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "Stormwing input test");
            var runtime = new Runtime(new RuntimeOptions { Catalog = GameScenes.Catalog(), ScreenWidth = Width, ScreenHeight = Height });
            runtime.Prefs.SetInt("level", 1);
            runtime.Scenes.Load("GamePlay");
            var window = new PlayWindow(display, runtime);
            // Ten frames run before a test looks up rectangles or moves the pointer.
            window.Frames(10);
            return window;
        }

        public float Axis(string name) => Runtime.Input.GetAxis(name);

        /// <summary>Runs xdotool on this display, then enough frames for the window to see what it did.</summary>
        public void Drive(string command)
        {
            var info = new ProcessStartInfo("xdotool") { UseShellExecute = false };
            // The command is cut at each space and every piece becomes one argument, so an
            // argument cannot itself contain a space.
            foreach (var word in command.Split(' ')) info.ArgumentList.Add(word);
            // UiXvfb sets DISPLAY only in the native environment, which the managed copy given to
            // child processes may not show, so it is passed explicitly.
            info.Environment["DISPLAY"] = display.Display;
            using (var process = Process.Start(info)!)
            {
                Assert.True(process.WaitForExit(10_000), $"xdotool {command} hung");
            }
            // Raylib reads a press only if it lasts across a frame's event poll; a few frames see it settle.
            for (var i = 0; i < 8; i++)
            {
                Frames(1);
                // The short sleep gives the X server real time to deliver events between polls, at
                // least 40 ms over the eight frames.
                Thread.Sleep(5);
            }
        }

        private void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                state.Update();
                rig.Poll(Runtime);
                // The size is copied every frame because F11 can change it while the scene runs.
                Runtime.ScreenWidth = Raylib.GetScreenWidth();
                Runtime.ScreenHeight = Raylib.GetScreenHeight();
                Runtime.Tick(1f / 60f);
                // Nothing from the scene is drawn, but the frame is still needed: EndDrawing is
                // where Raylib polls window events, which the next pass of this loop then reads.
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.EndDrawing();
            }
        }

        public void Dispose()
        {
            // The window closes while its X server is still running; killing the server first
            // would cut the connection under it.
            Raylib.CloseWindow();
            display.Dispose();
        }
    }
}
