/*
 * Spawns copies of one template among lasting objects and removes them in various orders, to check
 * that the lookups by tag, type and root keep creation order and that nothing removed is held or
 * started. Shot is the shared template, with a tag, a Starter that counts its starts, and a Probe
 * on both the root and its child. The tests compare the world with a list kept by hand, or count
 * starts after ticking. A last test covers lifecycle overrides inherited from a base component.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Core;

/// <summary>
/// Short-lived copies spawned and removed among objects that stay, the way a battle fires and spends them: the
/// indexes give back the slots a spawn leaves at their end, and what is gone is let go at once.
/// </summary>
public class SpawnChurnTests
{
    /// <summary>
    /// Overrides nothing, so it serves purely as a thing to find by type.
    /// </summary>
    private sealed class Probe : Component;

    private sealed class Starter : Behaviour
    {
        public int Starts;
        /// <summary>
        /// When set, this object is destroyed from inside the pass that is running the starts,
        /// which changes the set of waiting components while it is being worked through.
        /// </summary>
        public SceneObject? RemoveInStart;

        protected internal override void Start()
        {
            Starts++;
            RemoveInStart?.DestroyNow();
        }
    }

    /// <summary>
    /// Each copy adds one entry to the tag lookup and the roots but two to the Probe lookup, since
    /// Trail is an untagged child. The lookups therefore grow and shrink by different amounts.
    /// </summary>
    private static readonly Template Shot = new("Shot", "Enemy", static root =>
    {
        root.AddComponent<Probe>();
        root.AddComponent<Starter>();
        new SceneObject("Trail", root.Transform).AddComponent<Probe>();
    });

    // Which of the spawned copies are removed straight away, newest first, and how many are kept.
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 0)]
    [InlineData(new[] { 2, 1 }, 1)]
    [InlineData(new[] { 3, 1 }, 2)]
    [InlineData(new[] { 1, 3, 0 }, 1)]
    public void Lookups_keep_their_order_when_spawns_are_removed_from_the_end(int[] removed, int kept)
    {
        var runtime = new Runtime();
        var stays = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var o = new SceneObject($"stay{i}") { Tag = "Enemy" };
            o.AddComponent<Probe>();
            stays.Add(o);
        }

        // A separate list, so that adding survivors and latecomers leaves the original three
        // alone.
        var expected = new List<SceneObject>(stays);
        for (var round = 0; round < 40; round++)
        {
            // Makes just enough copies for the case. With removed { 3, 1 } and 2 kept there are
            // four: taking 3 shortens the end, taking 1 leaves a gap, and copies 0 and 2 stay.
            var copies = Enumerable.Range(0, removed.Length + kept).Select(i => Shot.Instantiate(new Vector3(i, 0f, 0f), Quaternion.Identity)).ToList();
            foreach (var at in removed) copies[at].DestroyNow();
            // The survivors are added in the order they were made, not the order of removal,
            // because that is the order the lookups must keep.
            expected.AddRange(copies.Where(c => c.IsAlive));
            // A newcomer goes after everything that stayed, whatever was given back before it.
            var late = new SceneObject($"late{round}") { Tag = "Enemy" };
            late.AddComponent<Probe>();
            expected.Add(late);

            Assert.Equal(expected, Scene.FindAllWithTag("Enemy"));
            Assert.Equal(expected, runtime.World.Roots);
            var probes = new List<Probe>();
            runtime.World.FindAll(probes);
            // A surviving Shot contributes two probes, its root's and then its child's, while the
            // other objects have one each. The expected list is widened to match before comparing.
            Assert.Equal(expected.SelectMany(o => o.Name == "Shot" ? new[] { o, o.Transform.GetChild(0).SceneObject } : new[] { o }), probes.Select(p => p.SceneObject));
            Assert.Same(expected[0], Scene.FindWithTag("Enemy"));
            // Ticking between rounds lets the survivors start, so the next spawns meet a world of
            // started and new components.
            runtime.Tick(1f / 60f);
        }
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void Indexes_emptied_from_the_end_take_new_members_again()
    {
        var runtime = new Runtime();
        for (var round = 0; round < 3; round++)
        {
            var copies = Enumerable.Range(0, 5).Select(_ => Shot.Instantiate()).ToList();
            // Newest first, so each removal takes the last entry and the lookups shrink to nothing
            // from the end.
            for (var i = copies.Count - 1; i >= 0; i--) copies[i].DestroyNow();
            Assert.Null(Scene.FindWithTag("Enemy"));
            Assert.Null(Scene.FindFirst<Probe>());
            Assert.Empty(runtime.World.Roots);
        }

        // After three rounds of filling and emptying, one more copy must be found by tag, name and
        // root alike, with no stale entry ahead of it.
        var last = Shot.Instantiate();
        Assert.Same(last, Scene.FindWithTag("Enemy"));
        Assert.Same(last, Scene.Find("Shot"));
        Assert.Same(last, Assert.Single(runtime.World.Roots));
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    /// <summary>
    /// Kept out of line so that the only strong reference to the copy ends with this method.
    /// Inlined into the test, it could linger in the caller's frame and keep the object alive
    /// through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SpawnAndRemove()
    {
        var copy = Shot.Instantiate();
        copy.DestroyNow();
        return new WeakReference(copy);
    }

    [Fact]
    public void A_copy_removed_before_its_first_frame_is_let_go_at_once_and_never_starts()
    {
        var runtime = new Runtime();
        var kept = Shot.Instantiate();
        var gone = SpawnAndRemove();

        // The second collection picks up what the finalizers of the first have released.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // No tick has run yet, so this holds only if removal itself drops the copy from every
        // list, including the one of components waiting to start. IsAlive here is the weak
        // reference's, not the scene object's.
        Assert.False(gone.IsAlive);
        runtime.Tick(1f / 60f);
        Assert.Equal(1, kept.GetComponent<Starter>()!.Starts);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void A_start_that_removes_the_newest_waiting_copy_leaves_the_others_to_start_once()
    {
        var runtime = new Runtime();
        var first = Shot.Instantiate();
        var middle = Shot.Instantiate();
        var newest = Shot.Instantiate();
        first.GetComponent<Starter>()!.RemoveInStart = newest;
        // Fetched beforehand, because the copy will be gone by the time its count is read.
        var newestStarter = newest.GetComponent<Starter>()!;

        runtime.Tick(1f / 60f);
        // The second frame would expose a component that was left waiting and started twice, or
        // one that was skipped in the first frame.
        runtime.Tick(1f / 60f);

        Assert.Equal(1, first.GetComponent<Starter>()!.Starts);
        Assert.Equal(1, middle.GetComponent<Starter>()!.Starts);
        // The newest copy was waiting in the same pass, but it was removed before its turn, so its
        // Start must not run.
        Assert.Equal(0, newestStarter.Starts);
        Assert.False(newest.IsAlive);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    /// <summary>
    /// Records its callbacks in order. The derived class below adds nothing, so a check for
    /// overrides on the concrete type alone would miss all four.
    /// </summary>
    private class Counted : Component
    {
        public readonly List<string> Calls = [];

        protected internal override void Created() => Calls.Add("Created");

        protected internal override void OnEnabled() => Calls.Add("OnEnabled");

        protected internal override void OnDisabled() => Calls.Add("OnDisabled");

        protected internal override void Destroyed() => Calls.Add("Destroyed");
    }

    // Inherits every override without one of its own; the engine skips only the lifecycle methods nobody overrides.
    private sealed class CountedPart : Counted;

    [Fact]
    public void Lifecycle_methods_inherited_from_a_base_still_run()
    {
        var runtime = new Runtime();
        var part = new SceneObject("Part").AddComponent<CountedPart>();
        // A component without overrides on the same object, to check that skipping its callbacks
        // does not keep it from being removed.
        var plain = part.SceneObject.AddComponent<Probe>();

        part.SceneObject.SetActive(false);
        part.SceneObject.SetActive(true);
        part.SceneObject.DestroyNow();

        // Destroying an active object disables it first, which accounts for the second OnDisabled
        // just before Destroyed.
        Assert.Equal(["Created", "OnEnabled", "OnDisabled", "OnEnabled", "OnDisabled", "Destroyed"], part.Calls);
        Assert.False(plain.IsAlive);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }
}
