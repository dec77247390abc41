/*
 * Covers the buttons that the host may hide, and the two ways in which the policy is put before
 * the player. HostButtons builds the scene for the button tests; each button sends a request when
 * the rig starts, and the answer prepared with Answer takes effect in a following frame. The
 * splash and policy start tests run time to just before and just after a delay, so they pin the
 * delay from both sides.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Game.Tests.Publisher;

public class ConsentTests
{
    /// <summary>
    /// Each manager sits on the same object as its Button. The email button also needs its label
    /// below it, which is why that child is made before EmailManager is added.
    /// </summary>
    private static void HostButtons()
    {
        var panel = new SceneObject("Panel");
        new SceneObject("btnPolicy", panel.Transform).AddComponent<Button>().SceneObject.AddComponent<PolicyManager>();
        new SceneObject("btnDelete", panel.Transform).AddComponent<Button>().SceneObject.AddComponent<HWZhuXiao>();
        new SceneObject("btnMore", panel.Transform).AddComponent<Button>().SceneObject.AddComponent<MoreGameManager>();
        var email = new SceneObject("Email", panel.Transform);
        email.AddComponent<Button>();
        new SceneObject("Label", email.Transform).AddComponent<Text>().Value = "客服邮箱";
        email.AddComponent<EmailManager>();
    }

    /// <summary>
    /// The answer is compared as exact text: "-1" hides the button, while "-1 " with a trailing
    /// space and other numbers leave it visible.
    /// </summary>
    [Theory]
    [InlineData("SetPolicy", "-1", "Panel/btnPolicy", false)]
    [InlineData("SetPolicy", "-1 ", "Panel/btnPolicy", true)]
    [InlineData("SetPolicy", "0", "Panel/btnPolicy", true)]
    [InlineData("SetZhuXiao", "-1", "Panel/btnDelete", false)]
    [InlineData("SetZhuXiao", "1", "Panel/btnDelete", true)]
    [InlineData("SetMoreGame", "-1", "Panel/btnMore", false)]
    [InlineData("SetEmail", "-1", "Panel/Email", false)]
    public void The_host_hides_a_button_with_exactly_minus_one(string request, string answer, string path, bool visible)
    {
        // The answer has to be set before Start, because the requests go out during it.
        var rig = new PublisherRig(HostButtons).Answer(request, answer).Start().Frames(1);

        Assert.Equal(visible, rig.Find(path).ActiveSelf);
        Assert.Equal(!visible, rig.Logged("隐藏" + rig.Find(path).Name));
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void Each_button_asks_with_its_name_its_answer_method_and_its_test_value()
    {
        var rig = new PublisherRig(HostButtons).Start();

        // The first two arguments are the object and the method that a reply is addressed to. The
        // order of the calls is the order in which HostButtons creates the buttons.
        Assert.Equal(
            ["SetPolicy(btnPolicy, setPolicy, -1)", "SetZhuXiao(btnDelete, setZhuXiao, -1)", "SetMoreGame(btnMore, setMoreGame, -1)", "SetEmail(Email, setEmail, -1)"],
            rig.Calls);
    }

    [Fact]
    public void A_number_from_the_host_becomes_the_support_address_and_its_button_stays_off()
    {
        var rig = new PublisherRig(HostButtons).Answer("SetEmail", "12345").Start().Frames(1);

        Assert.Equal("客服邮箱：12345@mail.test", rig.Find("Panel/Email/Label").GetComponent<Text>()!.Value);
        Assert.False(rig.Find("Panel/Email").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Three_enables_send_three_requests_and_one_click_sends_one_call()
    {
        var rig = new PublisherRig(HostButtons).Start();
        var policy = rig.Find("Panel/btnPolicy");
        // Together with the start this makes three enables and so three requests. The click
        // listener must not be added again each time, or one click would send several Policy
        // calls.
        for (var i = 0; i < 2; i++)
        {
            policy.SetActive(false);
            policy.SetActive(true);
        }

        policy.GetComponent<Button>()!.Click();
        rig.Find("Panel/btnDelete").GetComponent<Button>()!.Click();
        rig.Find("Panel/btnMore").GetComponent<Button>()!.Click();

        Assert.Equal(3, rig.Methods.Count(m => m == "SetPolicy"));
        Assert.Equal(1, policy.GetComponent<Button>()!.OnClick.ListenerCount);
        // Leaving out names that begin with Set removes the requests of the start, so only the
        // three clicks remain.
        Assert.Equal(["Policy", "CleanPackageData", "MoreGame"], rig.Methods.Where(m => !m.StartsWith("Set", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_policy_panel_shows_3_s_after_the_first_splash_of_a_run_and_never_again()
    {
        static void Splash()
        {
            var splash = new SceneObject("Splash");
            new SceneObject("policy", splash.Transform).SetActive(false);
            splash.AddComponent<Splansh2024>();
        }
        var network = new RecordingNetwork();
        var rig = new PublisherRig(Splash, network).Start();

        rig.Seconds(2.9f);
        Assert.False(rig.Find("Splash/policy").ActiveSelf);
        rig.Seconds(0.2f);
        Assert.True(rig.Find("Splash/policy").ActiveSelf);
        Assert.True(rig.Logged("!isNoFirst") && rig.Logged("policyShow"));

        // Returning to Test brings up a second splash in the same run. It switches itself off, and
        // its policy panel is still closed after 4 s, longer than the first one needed.
        rig.Stepper.Load("Home");
        rig.Stepper.Load("Test");
        Assert.False(rig.Find("Splash").ActiveSelf);
        rig.Seconds(4f);
        Assert.False(rig.Find("Splash/policy").ActiveSelf);
        // Two splashes make a single network request. Nothing completes that request here, and the
        // special days are available all the same.
        Assert.Equal(1, network.Count);
        Assert.True(AreaAdMgr.Ins.gotSpecialDayInfo);
    }

    [Fact]
    public void The_policy_start_opens_the_policy_scene_2_s_in_and_agreeing_goes_to_build_index_2()
    {
        var rig = new PublisherRig(() => new SceneObject("Start").AddComponent<VivoStart>()).Start();

        rig.Seconds(1.9f);
        Assert.Equal("Test", rig.Scene);
        rig.Seconds(0.2f);
        Assert.Equal("Policy", rig.Scene);

        // Agree loads the scene with build index 2, MainMenu. The 3 s run past the 2 s delay seen
        // above, and the scene must still be the same.
        new SceneObject("Agreement").AddComponent<VivoStart>(v => v.m_index = 1).Agree();
        rig.Seconds(3f);
        Assert.Equal("MainMenu", rig.Scene);
    }

    /// <summary>
    /// Counts the requests and hands back one that stays unanswered, so no test here touches the
    /// network.
    /// </summary>
    private sealed class RecordingNetwork : IHttpsGet
    {
        public int Count { get; private set; }

        public HttpsRequest Get(string url)
        {
            Count++;
            return new HttpsRequest(url);
        }
    }
}
