/*
 * Checks the path of advertisement requests from game components through ADSS to the host bridge,
 * and of the host's answers back to the game. Each test starts its own PublisherRig, optionally
 * with a small scene, triggers one or more calls and compares the recorded method names in
 * rig.Methods with the expected order. Answers are sent with rig.Bridge.Reply to the object ADSS
 * and the method RVCallBack, and the test then runs a frame before it looks at their effect. The
 * later tests cover the button handlers that sit beside the advertisements: scene loads, plain
 * host calls and a chest that closes on a timer.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Game.Tests.Publisher;

public class AdBridgeTests
{
    [Fact]
    public void The_alternation_runs_custom_then_jl_video_for_every_caller_of_the_run()
    {
        var rig = new PublisherRig().Start();

        // The turn is kept in the static ADTypeNum, not per caller. Three calls give custom,
        // video, custom, and the odd count leaves the number at 1.
        ADSS.Ins.ShowDiffrentAD();
        ADSS.Ins.ShowDiffrentAD();
        ADSS.Ins.ShowDiffrentAD();

        Assert.Equal(["ShowAD_YS", "ShowJLVideo", "ShowAD_YS"], rig.Methods);
        Assert.Equal(1, ADSS.ADTypeNum);
    }

    [Fact]
    public void An_object_with_both_flags_shows_custom_first_then_the_alternation_each_time_it_shows()
    {
        SceneObject? popup = null;
        var rig = new PublisherRig(() =>
        {
            popup = new SceneObject("Popup");
            popup.AddComponent<ShowAD>(s => (s.isEnableShow, s.isDiffrentShow) = (true, true));
        }).Start();
        // The pop-up shows twice: once at the start of the rig and once through this off and on
        // pair. Each showing makes two calls, the custom one for isEnableShow and then the next of
        // the alternation, so the pairs are YS, YS and YS, JL.
        popup!.SetActive(false);
        popup.SetActive(true);

        Assert.Equal(["ShowAD_YS", "ShowAD_YS", "ShowAD_YS", "ShowJLVideo"], rig.Methods);
    }

    [Fact]
    public void A_watched_video_grants_only_after_a_request_and_again_on_a_repeated_answer()
    {
        var rig = new PublisherRig().Start();
        var grants = 0;

        // These answers come before any request. They must pass without an error, which the check
        // of rig.Errors at the end also covers.
        rig.Bridge.Reply("ADSS", "RVCallBack", "");
        ADSS.Ins.ToString();
        rig.Bridge.Reply("ADSS", "RVCallBack", "");
        rig.Frames(1);
        Assert.Equal(0, grants);

        new SceneObject("Shop").AddComponent<ShowAD>().Show_JL(() => grants++);
        Assert.Equal(["ShowAD_JL"], rig.Methods);
        // One request is answered twice and grants twice, so the callback stays registered after
        // the first answer.
        rig.Bridge.Reply("ADSS", "RVCallBack", "");
        rig.Bridge.Reply("ADSS", "RVCallBack", "");
        rig.Frames(1);

        Assert.Equal(2, grants);
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void A_host_that_fails_or_a_call_without_a_name_is_noted_and_play_goes_on()
    {
        var rig = new PublisherRig().Start();
        var failing = new Stormwing.Engine.Platform.HostBridge(rig.Runtime, new FailingHost());
        // From here on ADSS finds the failing bridge in the services, which is why the calls are
        // read from failing.Calls and not from rig.Methods.
        rig.Runtime.Services.Set(failing);

        // An empty name is turned away before it is recorded, whereas ShowAD_YS is recorded
        // although the host throws. Both leave a log line and neither counts as an error.
        ADSS.Ins.ShowAD("");
        ADSS.Ins.ShowCustomAd();
        rig.Frames(1);

        Assert.Equal(["ShowAD_YS"], failing.Calls.Select(c => c.Method));
        Assert.True(rig.Logged("Host call without a method name ignored."));
        Assert.True(rig.Logged("Host call ShowAD_YS failed: no such method"));
        Assert.Equal(0, rig.Errors);
    }

    private sealed class FailingHost : Stormwing.Engine.Platform.IHost
    {
        public void Call(Stormwing.Engine.Platform.HostCall call, Stormwing.Engine.Platform.IHostReplies replies) =>
            throw new MissingMethodException("no such method");
    }

    [Fact]
    public void A_rewarded_request_of_the_shop_goes_through_the_bridge_and_its_answer_comes_back()
    {
        var rig = new PublisherRig(() => new SceneObject("AdsManager").AddComponent<Stormwing.Game.Economy.AdsManager>()).Start();

        Stormwing.Game.Economy.AdsManager.instance!.ShowRewardedVideo();
        rig.Bridge.Reply("ADSS", "RVCallBack", "");
        rig.Frames(1);

        Assert.Equal(["ShowAD_JL"], rig.Methods);
        Assert.True(rig.Logged("PlayerRewarded"));
    }

    [Fact]
    public void Every_button_under_a_showYSAd_keeps_its_own_action_and_also_shows_an_advertisement()
    {
        var pressed = 0;
        Button? hidden = null;
        var rig = new PublisherRig(() =>
        {
            var panel = new SceneObject("Panel");
            // The component is added before the button exists, and the button's object is inactive
            // at the start. Both actions still run, so the hook-up happens later than AddComponent
            // and includes inactive children.
            panel.AddComponent<showYSAd>();
            var child = new SceneObject("btnHidden", panel.Transform);
            hidden = child.AddComponent<Button>();
            hidden.OnClick.AddListener(() => pressed++);
            child.SetActive(false);
        }).Start();

        hidden!.OnClick.Invoke();

        Assert.Equal(1, pressed);
        Assert.Equal(["ShowAD_YS"], rig.Methods);
    }

    /// <summary>
    /// The scene name is the stored level plus one: 3 loads "4", and a missing level counts as 0
    /// and loads "1".
    /// </summary>
    [Theory]
    [InlineData(null, "1")]
    [InlineData(3, "4")]
    public void Start_game_loads_the_mission_after_the_stored_level(int? level, string scene)
    {
        var rig = new PublisherRig(() => new SceneObject("Home").AddComponent<homeSrc>()).Start();
        // Written after Start, so the handler has to read the level when it is pressed.
        if (level is { } l) rig.Runtime.Prefs.SetInt("Level", l);

        rig.Find("Home").GetComponent<homeSrc>()!.开始游戏();
        rig.Frames(1);

        Assert.Equal(scene, rig.Scene);
    }

    [Fact]
    public void The_home_handler_loads_home_and_the_fixed_calls_reach_the_host_by_name()
    {
        var rig = new PublisherRig(() => new SceneObject("Buttons").AddComponent<ShowAD>()).Start();
        var buttons = rig.Find("Buttons").GetComponent<ShowAD>()!;

        buttons.ShowJlVideo();
        buttons.CleanPackageData();
        buttons.StartGame();
        ADSS.Ins.ShowAD_Panel();
        ADSS.Ins.GameExit();
        // This handler only changes the scene; it adds no host call, so the list below ends with
        // GameExit.
        buttons.首页();
        rig.Frames(1);

        Assert.Equal(["ShowJLVideo", "CleanPackageData", "StartGame", "ShowAD_Panel", "GameExit"], rig.Methods);
        Assert.Equal("Home", rig.Scene);
    }

    [Fact]
    public void A_chest_pop_up_closes_itself_after_5_s_and_runs_its_close_event()
    {
        var closed = 0;
        Slider? slider = null;
        var rig = new PublisherRig(() =>
        {
            var chest = new SceneObject("Chest");
            slider = new SceneObject("Slider", chest.Transform).AddComponent<Slider>();
            slider.MaxValue = 10f;
            slider.Value = 10f;
            var events = new UiEvent();
            events.AddListener(() => closed++);
            chest.AddComponent<BaoXiangClick>(b => (b.m_slider, b.ue) = (slider, events));
        }).Start();
        var start = slider!.Value;

        rig.Seconds(4.9f);
        Assert.True(rig.Find("Chest").IsAlive);
        // About half a unit per second: 4.9 s take roughly 2.45 off the value. The start value is
        // read after Start, so the range covers only the time run here.
        Assert.InRange(start - slider.Value, 2.3f, 2.5f);
        rig.Seconds(0.2f);

        Assert.Equal(1, closed);
        // The search includes inactive objects, so null means the chest is gone and not merely
        // hidden.
        Assert.Null(rig.Runtime.World.FindPath("Chest", includeInactive: true));
    }
}
