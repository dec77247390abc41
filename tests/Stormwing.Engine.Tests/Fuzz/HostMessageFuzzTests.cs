/*
 * Sends generated object and method names through a HostBridge and checks which methods of a Probe
 * component ran. The probe writes down each call that reaches it, while the test keeps its own
 * list of the calls that should have got through. Both lists grow over the whole run, as runtime,
 * probe and bridge are shared by the seeds, and they are compared in order after each seed's 25
 * replies and one tick. Update calls are counted apart and must equal the frames ticked.
 */
using System.Reflection;
using System.Text;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Messages;
using Stormwing.Engine.Platform;

namespace Stormwing.Engine.Tests.Fuzz;

/// <summary>
/// Host answers with made-up object and method names: only a marked receiver, named exactly, on the object named
/// exactly, is ever reached; every other method of the object, its callbacks included, stays out of reach.
/// </summary>
public class HostMessageFuzzTests
{
    private const string Target = "Probe";

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Holds names in call order, so a lost, doubled or reordered call shows as well as a
        /// forbidden one.
        /// </summary>
        public readonly List<string> Reached = [];
        public int Updates;

        [MessageReceiver]
        public void Answer(string value) => Reached.Add(nameof(Answer));

        [MessageReceiver]
        public void setPolicy(string value) => Reached.Add(nameof(setPolicy));

        /// <summary>
        /// Has the same signature as Answer but no MessageReceiver mark, so a bridge that matched
        /// on name and parameter alone would be caught here.
        /// </summary>
        public void Secret(string value) => Reached.Add(nameof(Secret));
        public void Open() => Reached.Add(nameof(Open));
        /// <summary>
        /// A static method has no probe whose list it could write to, so it throws instead.
        /// </summary>
        public static void Shared(string value) => throw new InvalidOperationException("a static method was reached");
        public int Value { get => 0; set => Reached.Add("set_Value"); }
        public override string ToString() => "Probe";

        /// <summary>
        /// Runs in each frame anyway, so it is counted rather than listed: a message that got
        /// through to it would push the count above the number of frames.
        /// </summary>
        protected internal override void Update() => Updates++;
        protected internal override void Destroyed() => Reached.Add(nameof(Destroyed));
        protected internal override void OnDisabled() => Reached.Add(nameof(OnDisabled));
        private void Hidden(string value) => Reached.Add(nameof(Hidden));
        internal void Inside() => Reached.Add(nameof(Inside) + Hidden2());
        private static string Hidden2() => "";
    }

    private static readonly string[] Allowed = [nameof(Probe.Answer), nameof(Probe.setPolicy)];

    /// <summary>
    /// Reflection on a derived type leaves out the private methods of its base, so Behaviour's own
    /// are added separately. Constructors are not returned by GetMethods either, which is why
    /// ".ctor" is written out.
    /// </summary>
    private static readonly string[] KnownNames = [.. typeof(Probe)
        .GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy)
        .Select(m => m.Name)
        .Concat(typeof(Behaviour).GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public).Select(m => m.Name))
        .Concat([".ctor", "Finalize", "MemberwiseClone", "set_enabled", "get_Transform"])
        .Distinct()];

    [Fact]
    public void Made_up_names_reach_nothing_outside_the_allow_list()
    {
        var runtime = new Runtime();
        runtime.MakeCurrent();
        var probe = new SceneObject(Target).AddComponent<Probe>();
        _ = new SceneObject("Other").AddComponent<Probe>();
        var bridge = new HostBridge(runtime, null);
        runtime.Tick(0.02f);
        // Starts at 1 because the tick above has already run Update once.
        var frames = 1;
        var expected = new List<string>();

        foreach (var seed in FuzzRun.Seeds(quick: 200, longRun: 4_000))
        {
            // A new generator for each seed makes the 25 replies depend on that seed alone, so a
            // failing case can be replayed without those before it.
            var random = new Random(seed);
            for (var i = 0; i < 25; i++)
            {
                var target = random.Next(4) == 0 ? Mangle(random, Target) : Target;
                var method = Name(random);
                bridge.Reply(target, method, Mangle(random, "ok"));
                // Judged by the final strings and not by how they were made, because a mangled
                // name can come out unchanged: RandomText may add zero characters, leaving "Probe"
                // as it was, and that reply must still arrive.
                if (target == Target && Array.IndexOf(Allowed, method) >= 0) expected.Add(method);
            }
            runtime.Tick(0.02f);
            frames++;

            Assert.True(expected.SequenceEqual(probe.Reached), $"seed {seed}: reached [{string.Join(", ", probe.Reached)}], expected [{string.Join(", ", expected)}] {FuzzRun.Replay(seed)}");
            Assert.True(probe.Updates == frames, $"seed {seed}: Update ran {probe.Updates} times in {frames} frames {FuzzRun.Replay(seed)}");
            Assert.True(runtime.Exceptions.Count == 0 && runtime.Log.CountAt(LogLevel.Error) == 0, $"seed {seed}: {runtime.Log.Lines[^1].Text} {FuzzRun.Replay(seed)}");
        }
    }

    /// <summary>
    /// Each arm has one chance in five. The known names include the two allowed ones, so those also
    /// turn up through the first arm.
    /// </summary>
    private static string Name(Random random) => random.Next(5) switch
    {
        0 => KnownNames[random.Next(KnownNames.Length)],
        1 => Allowed[random.Next(Allowed.Length)],
        2 => Mangle(random, Allowed[random.Next(Allowed.Length)]),
        3 => Mangle(random, KnownNames[random.Next(KnownNames.Length)]),
        _ => RandomText(random),
    };

    // Near misses of a real name: another case, padding, a dot path, a cut, a null or a look-alike letter.
    private static string Mangle(Random random, string name) => random.Next(8) switch
    {
        0 => name.ToUpperInvariant(),
        1 => name.ToLowerInvariant(),
        2 => " " + name,
        3 => name + "\0",
        4 => "Probe." + name,
        5 => name.Length > 1 ? name[..^1] : name + name,
        6 => name.Replace('e', 'е'),
        _ => name + RandomText(random),
    };

    /// <summary>
    /// Gives 0 to 11 UTF-16 units. A coin toss for each one picks ASCII or nearly the full 16-bit
    /// range, so control characters and lone surrogates can occur.
    /// </summary>
    private static string RandomText(Random random)
    {
        var text = new StringBuilder();
        var length = random.Next(0, 12);
        for (var i = 0; i < length; i++) text.Append((char)random.Next(random.Next(2) == 0 ? 128 : 0xFFFF));
        return text.ToString();
    }
}
