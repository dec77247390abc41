/*
 * Guards the way in from the host: a message names an object and a method, and only methods marked
 * with MessageReceiverAttribute may run. The first test compares the marked methods of the game
 * assembly with the list in Answers. The second sends 400 messages that avoid those names and
 * checks that each ends as one warning with the state of the game unchanged.
 */
using System.Reflection;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Messages;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Game.Tests.Publisher;

public class HostMessageTests
{
    /// <summary>
    /// Serves as the expected set in one test and as the names to leave out in the other, so a new
    /// receiver method has to be added here.
    /// </summary>
    private static readonly string[] Answers = ["RVCallBack", "setPolicy", "setEmail", "setZhuXiao", "setMoreGame"];

    [Fact]
    public void The_host_can_reach_only_the_five_answer_methods_of_the_game()
    {
        // Private methods are included, since the mark and not the visibility decides. Static ones
        // are not looked at, and DeclaredOnly keeps inherited methods from being listed again for
        // each subclass.
        var reachable = typeof(ADSS).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.GetCustomAttribute<MessageReceiverAttribute>() is not null)
            .Select(m => m.Name)
            .Distinct();

        Assert.Equal(Answers.Order(), reachable.Order());
    }

    [Fact]
    public void Fuzzed_messages_from_the_host_change_nothing_and_are_each_logged_and_dropped()
    {
        var rig = new PublisherRig(() =>
        {
            var menu = new SceneObject("Menu");
            new SceneObject("btnPolicy", menu.Transform).AddComponent<Button>().SceneObject.AddComponent<PolicyManager>();
            new SceneObject("btnDelete", menu.Transform).AddComponent<Button>().SceneObject.AddComponent<HWZhuXiao>();
            menu.AddComponent<ShowAD>();
            menu.AddComponent<homeSrc>();
            menu.AddComponent<VivoStart>(v => v.m_index = 1);
            var splash = new SceneObject("Splash");
            new SceneObject("policy", splash.Transform).SetActive(false);
        }).Start();
        // If any message set off the reward, this would log an error and break the count of zero
        // at the end.
        ADSS.Ins.rewardCallback = () => Log.Error("granted");
        var callsBefore = rig.Bridge.Calls.Count;
        // The fixed seed makes a run repeatable, so a failure can be reproduced.
        var random = new Random(7);
        var objects = new[] { "ADSS", "AreaAdMgr", "Menu", "btnPolicy", "btnDelete", "Splash", "policy", "Nobody", "" };
        // Real method names from the namespace, private, static and inherited ones among them,
        // plus near misses such as another case, a trailing space or a trailing NUL.
        var methods = typeof(ADSS).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(ADSS).Namespace)
            .SelectMany(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(m => m.Name)
            .Concat(["rvcallback", "SetPolicy", "RVCallBack ", "setEmail\0", "Destroy", "SetActive", "ToString"])
            .Where(n => Array.IndexOf(Answers, n) < 0)
            .Distinct()
            .ToArray();
        var sent = 0;
        for (var i = 0; i < 400; i++)
        {
            // About a quarter of the methods and a fifth of the targets are random text. Half of
            // the values are "-1", the answer that would hide a button if it got through.
            var method = random.Next(4) == 0 ? RandomName(random) : methods[random.Next(methods.Length)];
            var target = random.Next(5) == 0 ? RandomName(random) : objects[random.Next(objects.Length)];
            rig.Bridge.Reply(target, method, random.Next(2) == 0 ? "-1" : RandomName(random));
            sent++;
        }
        rig.Frames(1);

        Assert.Equal(callsBefore, rig.Bridge.Calls.Count);
        Assert.Equal("Test", rig.Scene);
        Assert.True(rig.Find("Menu/btnPolicy").ActiveSelf && rig.Find("Menu/btnDelete").ActiveSelf && rig.Find("Splash").ActiveSelf);
        Assert.False(rig.Find("Splash/policy").ActiveSelf);
        Assert.Equal(0, rig.Runtime.Prefs.Count);
        // One warning for each message sent: none is dropped silently and none is reported twice.
        Assert.Equal(sent, rig.Runtime.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Message ", StringComparison.Ordinal)));
        Assert.Equal(0, rig.Errors);
    }

    private static string RandomName(Random random)
    {
        // The upper bounds are exclusive: 0 to 11 characters from the space up to 0x9FFE. Empty
        // names do occur, while control characters below 32 and surrogates do not.
        var chars = new char[random.Next(0, 12)];
        for (var i = 0; i < chars.Length; i++) chars[i] = (char)random.Next(32, 0x9FFF);
        return new string(chars);
    }
}
