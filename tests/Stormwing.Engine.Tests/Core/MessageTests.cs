using Stormwing.Engine.Core;
using Stormwing.Engine.Messages;

namespace Stormwing.Engine.Tests.Core;

public class MessageTests
{
    private sealed class DamageTaker : Behaviour
    {
        public List<object?> Got { get; } = [];
        public void ApplyDamage(string amount) => Got.Add(amount);
        public void OnDead() => Got.Add("dead");
    }

    private sealed class HostAnswers : Behaviour
    {
        public List<string> Got { get; } = [];
        [MessageReceiver] public void RVCallBack(string arg) => Got.Add("rv:" + arg);
        public void GrantEverything(string arg) => Got.Add("grant:" + arg);
    }

    [Fact]
    public void A_message_reaches_every_component_with_the_method_and_no_other()
    {
        var runtime = new Runtime();
        var obj = new SceneObject("Jet");
        var first = obj.AddComponent<DamageTaker>();
        var second = obj.AddComponent<DamageTaker>();
        obj.AddComponent<Recorder>();

        obj.SendMessage("ApplyDamage", "10");
        obj.SendMessage("OnDead");
        obj.SendMessage("NoSuchMethod", "x");

        Assert.Equal(new object?[] { "10", "dead" }, first.Got);
        Assert.Equal(new object?[] { "10", "dead" }, second.Got);
        Assert.Empty(runtime.Log.Lines);
    }

    [Fact]
    public void Messages_from_outside_reach_marked_receivers_only()
    {
        var runtime = new Runtime();
        var answers = new SceneObject("ADSS").AddComponent<HostAnswers>();

        MessageDispatch.DeliverFromOutside(runtime, "ADSS", "RVCallBack", "ok");
        MessageDispatch.DeliverFromOutside(runtime, "ADSS", "GrantEverything", "x");
        MessageDispatch.DeliverFromOutside(runtime, "Nobody", "RVCallBack", "x");

        Assert.Equal(new[] { "rv:ok" }, answers.Got);
        Assert.Equal(2, runtime.Log.CountAt(Diagnostics.LogLevel.Warning));
    }
}
