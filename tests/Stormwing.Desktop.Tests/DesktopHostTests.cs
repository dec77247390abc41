/*
 * Drives the host bridge, and the desktop host behind it, on a runtime without a window. The
 * constructor gives each test a fresh runtime with preferences in a temporary folder, registers
 * the services, then loads a Menu scene that holds the consent panel. Tests act through ADSS.Ins,
 * bridge.Call, clicks or keys, run frames of 1/60 s, and read the result from the scene tree, the
 * time scale, the preferences or the log.
 */
using Stormwing.Content.Ui.Rewards;
using Stormwing.Desktop.Host;
using Stormwing.Desktop.Window;
using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Input;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Scenes;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Desktop.Tests;

[Collection(PublisherStateCollection.Name)]
public sealed class DesktopHostTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("stormwing-host-");
    private readonly RecordingApplicationHost application = new();
    private readonly Runtime runtime;
    private readonly HostBridge bridge;

    public DesktopHostTests()
    {
        // Clearing the data must end in First, so starting in Menu lets that test tell a restart
        // from staying put.
        var catalog = new SceneCatalog()
            .Add("First", () => _ = new SceneObject("FirstRoot"))
            .Add("Menu", () => ConsentPanel.Add().Transform.Find("policy")!.SceneObject.SetActive(true));
        runtime = new Runtime(new RuntimeOptions { Catalog = catalog, Application = application });
        runtime.MakeCurrent();
        PreferenceFile.Install(runtime, folder.FullName);
        runtime.Services.Set(new PublisherSettings { MailDomain = "stormwing.test" });
        bridge = new HostBridge(runtime, new DesktopHost(runtime, new WindowSettings().SetRequestAnswers()));
        runtime.Services.Set(bridge);
        // The flag is static and outlives a test, so it is reset before the Menu load builds the
        // panel.
        Splansh2024.isNoFirst = false;
        runtime.Scenes.Load("Menu");
        Frames(1);
    }

    public void Dispose()
    {
        // The preference file lives in the folder, so the preferences are closed before the folder
        // goes.
        runtime.Prefs.Dispose();
        folder.Delete(recursive: true);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) runtime.Tick(1f / 60f);
    }

    private SceneObject? Find(string path) => runtime.World.FindPath(path, includeInactive: true);

    private void Click(string path) => Assert.True(Find(path)!.GetComponent<Button>()!.Click(), path);

    /// <summary>
    /// The key is down for one frame and up for the next, so a second press of the same key counts
    /// as a new one.
    /// </summary>
    private void Press(Key key)
    {
        runtime.Input.SetKey(key, true);
        Frames(1);
        runtime.Input.SetKey(key, false);
        Frames(1);
    }

    /// <summary>
    /// Warnings are left out, so a test can expect a warning and still demand zero here.
    /// </summary>
    private int Errors => runtime.Log.CountAt(LogLevel.Error) + runtime.Exceptions.Count;

    [Fact]
    public void By_default_the_policy_mail_and_deletion_buttons_show_and_more_games_hides()
    {
        Frames(1);

        Assert.True(Find("Splansh2024/policy/btnPolicy")!.ActiveSelf);
        Assert.True(Find("Splansh2024/policy/btnZhuXiao")!.ActiveSelf);
        Assert.False(Find("Splansh2024/policy/btnMoreGame")!.ActiveSelf);
        Assert.Equal("客服邮箱：20240101@stormwing.test", Find("Splansh2024/policy/Email/EmailNum")!.GetComponent<Text>()!.Value);
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void Settings_on_disk_change_the_answers_and_absent_ones_keep_their_defaults()
    {
        var path = Path.Combine(folder.FullName, "settings.json");
        // Only policyAnswer and regionLookupHost carry usable values among those checked below:
        // the null moreGamesAnswer and the empty mailDomain must fall back to their defaults, just
        // as the missing keys do.
        File.WriteAllText(path, """{"policyAnswer": "-1", "moreGamesAnswer": null, "width": 1024, "mailDomain": "", "regionLookupHost": "region.example"}""");

        var settings = WindowSettings.Load(path, runtime.Log);

        Assert.Equal(["SetPolicy=-1", "SetEmail=20240101", "SetZhuXiao=0", "SetMoreGame=-1"], settings.SetRequestAnswers().Select(a => $"{a.Key}={a.Value}"));
        Assert.Equal((PublisherSettings.DefaultMailDomain, "region.example"), (settings.MailDomain, settings.RegionLookupHost));
        Assert.Equal(new WindowSettings(), WindowSettings.Load(Path.Combine(folder.FullName, "absent.json"), runtime.Log));
    }

    [Fact]
    public void Advertisements_between_screens_stop_the_game_while_any_shows_and_close_by_themselves_after_2_s()
    {
        // A scale other than 1 shows that closing restores the value found at the start and does
        // not simply set 1.
        runtime.Time.Scale = 0.5f;
        ADSS.Ins.ShowCustomAd();
        Frames(1);
        Assert.NotNull(Find("HostInterstitial"));
        Assert.Equal(0f, runtime.Time.Scale);
        Frames(30);
        ADSS.Ins.ShowJlVideo();

        // Counted from the first call, the second advertisement is asked for after 31 frames.
        // Frames 126 and 136 lie past the first one's 120 (2 s) but before the second one's end
        // near 151, so the game must stay stopped; frame 166 lies past both. The countdown has to
        // run although the time scale is 0.
        Frames(95);
        Assert.Equal(0f, runtime.Time.Scale);
        Frames(10);
        Assert.NotNull(Find("HostInterstitial"));
        Frames(30);

        Assert.Null(Find("HostInterstitial"));
        Assert.Equal(0.5f, runtime.Time.Scale);
    }

    [Fact]
    public void While_an_advertisement_shows_the_keys_never_reach_the_screen_beneath()
    {
        ADSS.Ins.ShowCustomAd();
        Frames(1);

        Press(Key.Escape);
        Press(Key.Right);
        Press(Key.Enter);
        Assert.True(Find("Splansh2024/policy")!.ActiveSelf);
        // The one call without arguments is the advertisement's own, so none of the three keys led
        // to another such call.
        Assert.Equal(["ShowAD_YS"], bridge.Calls.Where(c => c.Arguments.Count == 0).Select(c => c.Method));

        Frames(130);
        Assert.Null(Find("HostInterstitial"));
        // Escape leaves the policy open even with no advertisement showing, so the proof is in the
        // keys that follow: two Downs and Enter do close it, which shows that the keyboard works
        // on this panel once the advertisement is gone.
        Press(Key.Escape);
        Assert.True(Find("Splansh2024/policy")!.ActiveSelf);
        Press(Key.Down);
        Press(Key.Down);
        Press(Key.Enter);
        Assert.False(Find("Splansh2024/policy")!.ActiveSelf);
        Assert.Equal(0, Errors);
    }

    [Theory]
    [InlineData("Policy", "隐私政策")]
    [InlineData("MoreGame", "更多游戏")]
    public void Pages_open_over_the_game_and_escape_closes_them(string method, string title)
    {
        bridge.Call(method);
        Frames(1);

        Assert.Equal(title, Find("HostPage/pnHost/Title")!.GetComponent<Text>()!.Value);
        Assert.NotEmpty(Find("HostPage/pnHost/Body")!.GetComponent<Text>()!.Value);
        // Escape must close the page alone; the policy panel beneath has to stay open.
        Press(Key.Escape);

        Assert.Null(Find("HostPage"));
        Assert.True(Find("Splansh2024/policy")!.ActiveSelf);
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void Clearing_the_data_asks_first_and_then_deletes_every_preference_and_the_file()
    {
        runtime.Prefs.SetInt("score", 500);
        // Flushing puts the file on disk, so its absence at the end proves a deletion.
        runtime.Prefs.Flush();
        var file = runtime.Prefs.FilePath!;
        Assert.True(File.Exists(file));

        ADSS.Ins.CleanPackageData();
        Frames(1);
        Click("HostConfirm/pnHost/btnNo");
        Frames(1);
        Assert.Equal(500, runtime.Prefs.GetInt("score"));
        Assert.Equal("Menu", runtime.Scenes.Active!.Name);

        // The first request came through ADSS and was refused, which kept the score and the scene;
        // this one comes from the panel's own button and is accepted.
        Click("Splansh2024/policy/btnZhuXiao");
        Frames(1);
        Click("HostConfirm/pnHost/btnYes");
        Frames(2);

        Assert.Equal(0, runtime.Prefs.Count);
        Assert.False(File.Exists(file));
        Assert.Equal("First", runtime.Scenes.Active!.Name);
        Assert.Null(Find("HostConfirm"));
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void Exit_saves_the_preferences_and_quits()
    {
        runtime.Prefs.SetInt("score", 42);

        // Nothing flushes the preferences and no frame runs after the score is set, so the file
        // read below was written by the exit itself.
        ADSS.Ins.GameExit();

        Assert.True(application.QuitRequested);
        Assert.Contains("\"score\"", File.ReadAllText(runtime.Prefs.FilePath!), StringComparison.Ordinal);
    }

    [Fact]
    public void A_method_the_desktop_lacks_is_noted_and_play_goes_on()
    {
        bridge.Call("ShowAD_Unknown");

        Assert.Contains(runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Host call ShowAD_Unknown failed", StringComparison.Ordinal));
        Assert.Equal(0, Errors);
    }
}
