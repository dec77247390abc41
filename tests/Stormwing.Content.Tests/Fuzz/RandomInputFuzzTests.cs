using System.Numerics;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Input;
using Stormwing.Engine.Tests.Fuzz;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Tests.Fuzz;

/// <summary>
/// A restless player: random keys, sticks, buttons, pointer presses, touches, tilts and clicks on whatever button
/// is showing, through the real scenes, frame after frame. Nothing may throw and nothing may log an error.
/// </summary>
public sealed class RandomInputFuzzTests : IDisposable
{
    // The restless player presses the settings buttons too; the tests after this one start from a first run's.
    public void Dispose() => Game.Flight.ControlSettings.Reset();

    /// <summary>Every scene a run may start in: all of the game's, so that each new scene joins the runs by itself.</summary>
    public static readonly string[] Scenes = [.. GameScenes.Catalog().Entries.Select(e => e.Name)];

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly string[] Axes = ["Horizontal", "Vertical", "Mouse X", "Mouse Y"];
    private static readonly string[] Buttons = ["Fire1", "Fire2", "Jump", "Submit", "Cancel"];

    [Fact]
    public void Random_input_through_every_scene_never_throws_or_logs_an_error()
    {
        foreach (var seed in FuzzRun.Seeds(quick: 2 * Scenes.Length, longRun: 100))
        {
            // Consecutive seeds take the scenes in turn, so that the quick run visits each of them.
            var random = new Random(seed);
            var scene = Scenes[(int)((uint)seed % Scenes.Length)];
            var frames = FuzzRun.Long ? 3600 : 600;
            var run = GameRun.Start(scene, seed, ("level", random.Next(1, 25)), ("levelUnlock", random.Next(1, 25)), ("score", random.Next()));
            Play(run, random, frames);

            var first = run.Runtime.Exceptions.Select(e => e.ToString()).Concat(run.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text)).FirstOrDefault();
            Assert.True(run.Errors == 0, $"seed {seed}, from {scene}, now in {run.Scene}: {first} {FuzzRun.Replay(seed)}");
        }
    }

    private static void Play(GameRun run, Random random, int frames)
    {
        var input = run.Runtime.Input;
        var buttons = new List<Button>();
        var held = new List<Key>();
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var key in held) input.SetKey(key, false);
            held.Clear();
            if (random.Next(4) == 0)
            {
                var key = Keys[random.Next(Keys.Length)];
                input.SetKey(key, true);
                if (random.Next(3) > 0) held.Add(key);
            }
            if (random.Next(6) == 0) input.SetAxis(Axes[random.Next(Axes.Length)], (float)(random.NextDouble() * 2.4 - 1.2));
            if (random.Next(8) == 0) input.SetButton(Buttons[random.Next(Buttons.Length)], random.Next(2) == 0);
            if (random.Next(5) == 0)
            {
                input.PointerPosition = new Vector2(random.Next(-20, 1300), random.Next(-20, 740));
                input.PointerHeld = random.Next(2) == 0;
            }
            input.ClearTouches();
            if (random.Next(10) == 0)
                input.AddTouch(new Touch(random.Next(3), new Vector2(random.Next(1280), random.Next(720)), Vector2.Zero, (TouchPhase)random.Next(4)));
            if (random.Next(30) == 0) input.Acceleration = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, -1f);
            if (random.Next(20) == 0) ClickAny(run, random, buttons);
            run.Frames(1);
        }
        foreach (var key in held) input.SetKey(key, false);
    }

    private static void ClickAny(GameRun run, Random random, List<Button> buttons)
    {
        buttons.Clear();
        run.Runtime.World.FindAll(buttons);
        buttons.RemoveAll(b => !b.IsActiveAndEnabled || !b.Interactable);
        if (buttons.Count > 0) buttons[random.Next(buttons.Count)].Click();
    }
}
