/*
 * Checks the help, the performance readout and the pause on lost focus over the game's own scenes,
 * without a window. The constructor resets the shared control settings, creates the overlays
 * before any scene exists, then loads GamePlay. Frames stands in for the window loop: it hands the
 * overlays the focus and key state, then ticks the runtime. Tests read the outcome from the scene
 * tree and the time scale.
 */
using Stormwing.Content;
using Stormwing.Content.Ui;
using Stormwing.Desktop.Window;
using Stormwing.Engine;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Ui;
using Stormwing.Game.Flight;

namespace Stormwing.Desktop.Tests;

[Collection(ControlSettingsCollection.Name)]
public sealed class DesktopOverlaysTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions { Catalog = GameScenes.Catalog() });
    private readonly DesktopOverlays overlays = new();

    public DesktopOverlaysTests()
    {
        ControlSettings.Reset();
        overlays.Create(runtime);
        runtime.Prefs.SetInt("level", 1);
        runtime.Scenes.Load("GamePlay");
        Frames(3);
    }

    /// <summary>
    /// The settings belong to the whole process, so a choice made by one test is undone before the
    /// next class reads them.
    /// </summary>
    public void Dispose() => ControlSettings.Reset();

    /// <summary>
    /// Looks only in GamePlay's canvas and throws where that is missing, so a test in another scene
    /// must find its pause panel by another path.
    /// </summary>
    private bool Paused => runtime.World.FindPath("GameCanvas/pnPause", includeInactive: true)!.ActiveInHierarchy;

    private void Frames(int count, bool focused = true, bool help = false, bool performance = false)
    {
        for (var i = 0; i < count; i++)
        {
            // Focus holds for the whole run, but a key counts on its first frame only. The keys
            // toggle, so passing one on every frame would open and close the overlay in turn.
            overlays.Update(runtime, focused, help && i == 0, performance && i == 0);
            runtime.Tick(1f / 60f);
        }
    }

    [Fact]
    public void Losing_the_focus_pauses_play_once_and_not_when_the_player_turned_it_off()
    {
        Frames(2, focused: false);
        Assert.True(Paused);
        Assert.Equal(0f, runtime.Time.Scale);

        runtime.World.FindPath("GameCanvas/pnPause/btnResume")!.GetComponent<Button>()!.Click();
        // The focus never came back after the first loss, so this must not count as a new one:
        // only the change from focused to unfocused pauses.
        Frames(2, focused: false);
        Assert.False(Paused, "staying unfocused paused again");

        ControlSettings.PauseOnFocusLoss = false;
        // A focused frame makes the next loss a fresh one; without it the game would stay unpaused
        // whatever the setting said.
        Frames(1);
        Frames(2, focused: false);
        Assert.False(Paused);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void The_help_and_the_readout_open_and_close_with_their_keys_and_outlive_a_scene_load()
    {
        Frames(1, help: true);
        var help = runtime.World.FindPath(HelpOverlay.ObjectName, includeInactive: true)!;
        Assert.True(help.ActiveSelf);
        Assert.True(Paused, "opening the help in play did not pause it");
        Assert.Contains("Fire  Space", help.GetComponentInChildren<HelpOverlay>()!.Keys!.Value);

        Frames(1, performance: true);
        runtime.Scenes.Load("GamePlay");
        Frames(2);
        var readout = runtime.World.FindPath(PerformanceOverlay.ObjectName, includeInactive: true)!;
        Assert.True(readout.ActiveSelf);
        // Twenty-one frames of 1/60 s add up to 0.35 s, enough for the readout to refresh and show
        // the rate 1 / (1/60) = 60.
        overlays.Record(runtime, 1 / 60.0, 0.004, 12);
        for (var i = 0; i < 20; i++) overlays.Record(runtime, 1 / 60.0, 0.004, 12);
        Assert.Contains("60 fps", readout.GetComponentInChildren<PerformanceOverlay>()!.Readout!.Value);

        Frames(1, help: true);
        Assert.False(help.ActiveSelf);
    }

    [Theory]
    [InlineData("GamePlay")]
    [InlineData("2")]
    public void The_readout_stays_clear_of_the_pause_panel(string scene)
    {
        runtime.Scenes.Load(scene);
        Frames(2);
        // One frame both opens the readout and loses the focus, so the pause panel and the readout
        // show together. The focused frame after it does not resume play.
        Frames(1, performance: true, focused: false);
        Frames(1);

        var card = runtime.World.FindPath($"{PerformanceOverlay.ObjectName}/Card")!.GetComponent<RectTransform>()!.ScreenRect;
        var pause = runtime.World.FindPath(scene == "2" ? "MissionCanvas/pnPause/Frame" : "GameCanvas/pnPause/Frame")!;
        Assert.True(pause.ActiveInHierarchy);
        var frame = pause.GetComponent<RectTransform>()!.ScreenRect;
        // The y axis points up, so the card is clear when it ends left of the frame or starts
        // above it. Touching edges count as an overlap.
        Assert.True(card.Max.X < frame.Min.X || card.Min.Y > frame.Max.Y, $"{card} overlaps {frame}");
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Theory]
    [InlineData("GamePlay", "Weapon  Q", "Walk")]
    [InlineData("Home", "Walk  W A S D", "Weapon")]
    [InlineData("2", "Walk  W A S D", "Weapon")]
    [InlineData("ControlLayout", "Walk  W A S D", "Weapon")]
    public void The_help_lists_the_controls_of_the_screen_it_opens_over(string scene, string listed, string absent)
    {
        runtime.Scenes.Load(scene);
        Frames(2);
        Frames(1, help: true);

        var help = runtime.World.FindPath(HelpOverlay.ObjectName, includeInactive: true)!.GetComponent<HelpOverlay>()!;
        Assert.Contains(listed, help.Keys!.Value);
        Assert.DoesNotContain(absent, help.Keys.Value + help.Pointer!.Value);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Close button")]
    public void The_help_closes_by_escape_or_its_button_and_leaves_play_paused_beneath(string how)
    {
        Frames(1, help: true);
        var help = runtime.World.FindPath(HelpOverlay.ObjectName, includeInactive: true)!;
        Assert.True(help.ActiveSelf && Paused);

        if (how == "Escape")
        {
            // The paused game reads the same input as the help, so the checks below make sure that
            // one Escape closes the help without also resuming play.
            runtime.Input.SetKey(Stormwing.Engine.Input.Key.Escape, true);
            Frames(1);
            runtime.Input.SetKey(Stormwing.Engine.Input.Key.Escape, false);
        }
        else
        {
            Assert.True(runtime.World.FindPath($"{HelpOverlay.ObjectName}/Help/btnClose")!.GetComponent<Button>()!.Click());
        }
        Frames(2);

        Assert.False(help.ActiveSelf);
        Assert.True(Paused, "closing the help resumed the game under it");
        Assert.Equal(0f, runtime.Time.Scale);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }
}
