/*
 * Sends messages by method name and checks which receivers run, with what argument, and what is
 * logged. The small behaviours here write each call they get into a list. SendMessage goes to the
 * components of one object and needs no marking on the method, while DeliverFromOutside finds the
 * object by name and calls only methods marked as message receivers. The log is part of the
 * contract: an inside message nobody takes is silent, a refused outside one leaves a warning, and
 * a receiver that throws leaves an error.
 */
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
        /// <summary>
        /// Has the same shape as the method above but no attribute, so only the missing mark can
        /// keep an outside message away.
        /// </summary>
        public void GrantEverything(string arg) => Got.Add("grant:" + arg);
    }

    [Fact]
    public void A_message_reaches_every_component_with_the_method_and_no_other()
    {
        var runtime = new Runtime();
        var obj = new SceneObject("Jet");
        var first = obj.AddComponent<DamageTaker>();
        var second = obj.AddComponent<DamageTaker>();
        // Has neither method; it must be passed over without a complaint in the log.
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
        // One warning is for the unmarked method and one for the object name that doesn't exist.
        Assert.Equal(2, runtime.Log.CountAt(Diagnostics.LogLevel.Warning));
    }

    private class Hull : Behaviour
    {
        public List<string> Got { get; } = [];
        public void ApplyDamage(float amount) => Got.Add($"float {amount}");
        public void Note(object what) => Got.Add($"note {what}");
        /// <summary>
        /// Writes a null as a word, so that the journal tells it from an empty string.
        /// </summary>
        public void Label(string text) => Got.Add($"label {text ?? "null"}");
        public virtual void OnDead() => Got.Add("hull dead");
    }

    /// <summary>
    /// Inherits the other receivers from Hull, so sends to it also cover methods declared in a base
    /// class.
    /// </summary>
    private sealed class Wreck : Hull
    {
        public override void OnDead() => Got.Add("wreck dead");
        private void Repair(int amount) => Got.Add($"repair {amount}");
    }

    /// <summary>
    /// Takes a float as Hull does, so the int send passes it by as well and it throws twice, not
    /// three times.
    /// </summary>
    private sealed class Faulty : Behaviour
    {
        public void ApplyDamage(float amount) => throw new InvalidOperationException("broken " + amount);
    }

    [Fact]
    public void Typed_and_untyped_sends_reach_the_same_receivers_with_the_same_arguments()
    {
        var runtime = new Runtime();
        var obj = new SceneObject("Jet");
        // Added before the wreck, so it is first in line and its exception comes before the hull's
        // turn.
        obj.AddComponent<Faulty>();
        var wreck = obj.AddComponent<Wreck>();

        obj.SendMessage("ApplyDamage", 2.5f);             // typed: exact parameter type
        obj.SendMessage("ApplyDamage", (object)4f);       // boxed
        obj.SendMessage("ApplyDamage", 3);                // an int is not a float: nobody
        obj.SendMessage("Repair", 7);                     // private receivers count too
        obj.SendMessage("Note", 5);                       // a typed value reaching an object parameter
        obj.SendMessage("Label", (string?)null);          // a null reaches a reference parameter
        obj.SendMessage("Repair");                        // no argument: a value parameter gets its default
        obj.SendMessage("OnDead");                        // an overridden method once, the most derived override

        // The int 3 left no entry, and OnDead left one only, without "hull dead" beside it.
        Assert.Equal(
            ["float 2.5", "float 4", "repair 7", "note 5", "label null", "repair 0", "wreck dead"],
            wreck.Got);
        // The faulty receiver threw twice; each was logged and the hull still got its damage.
        Assert.Equal(2, runtime.Log.CountAt(Diagnostics.LogLevel.Error));
        Assert.Contains(runtime.Log.Lines, l => l.Text.Contains("message ApplyDamage", StringComparison.Ordinal));
    }
}
