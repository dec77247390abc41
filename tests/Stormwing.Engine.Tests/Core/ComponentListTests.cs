/*
 * Checks that an object's Components view follows additions and removals in order, that
 * GetComponent finds the first match still present, and that the view refuses bad indexes and
 * changes during enumeration. Each test mirrors the expected components in its own list and
 * compares after a tick, which lets Destroy take effect. The two empty component types exist only
 * to tell lookups by type apart.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Engine.Tests.Core;

/// <summary>An object's component list: live, in the order they were added, and guarded like a list.</summary>
public class ComponentListTests
{
    private sealed class A : Component;

    private sealed class B : Behaviour;

    [Fact]
    public void The_list_follows_additions_and_removals_in_order()
    {
        var runtime = new Runtime();
        var o = new SceneObject("o");
        var components = o.Components;
        var added = new List<Component>();
        // Positions 0, 3 and 6 are B and the rest A, so both types are interleaved.
        for (var i = 0; i < 9; i++) added.Add(i % 3 == 0 ? o.AddComponent<B>() : o.AddComponent<A>());
        Assert.Equal(added, components);
        Assert.Same(added[0], o.GetComponent<B>());

        added[0].Destroy();
        added[4].Destroy();
        runtime.Tick(1f / 60f);
        // The higher index goes first so that 0 still points at the right entry.
        added.RemoveAt(4);
        added.RemoveAt(0);

        Assert.Equal(added, components);
        Assert.Equal(added.Count, components.Count);
        Assert.Same(added[^1], components[^1]);
        // With 0 and 4 gone, the original component 3 sits at index 2 and is now the first B.
        Assert.Same(added[2], o.GetComponent<B>());
        Assert.Equal(added.OfType<A>(), o.GetComponents<A>());
        Assert.Throws<ArgumentOutOfRangeException>(() => components[added.Count]);
        Assert.Throws<ArgumentOutOfRangeException>(() => components[-1]);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    // Which components are taken away at once (by position) from an object of five: the first, the last, the middle.
    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 4 })]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 2, 0, 4 })]
    [InlineData(new[] { 0, 1, 2, 3, 4 })]
    public void Taking_components_away_keeps_the_others_in_order(int[] removed)
    {
        var runtime = new Runtime();
        var o = new SceneObject("o");
        // Types alternate A, B, A, B, A, so B sits at positions 1 and 3.
        var expected = Enumerable.Range(0, 5).Select(i => i % 2 == 0 ? (Component)o.AddComponent<A>() : o.AddComponent<B>()).ToList();
        // Positions are turned into components before anything is destroyed, so they refer to the
        // original five whatever order they are listed in.
        var doomed = removed.Select(at => expected[at]).ToList();
        foreach (var c in doomed) c.Destroy();
        runtime.Tick(1f / 60f);
        expected.RemoveAll(doomed.Contains);

        Assert.Equal(expected, o.Components);
        // Removing 0 and 1 leaves position 3 as the first B; removing all five leaves none, and
        // both sides must then be null.
        Assert.Equal(expected.FirstOrDefault(c => c is B), o.GetComponent<B>());
        // What comes after goes to the end, as on a fresh object.
        var late = o.AddComponent<A>();
        expected.Add(late);
        Assert.Equal(expected, o.Components);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void Enumerating_while_components_are_added_throws()
    {
        _ = new Runtime();
        var o = new SceneObject("o");
        o.AddComponent<A>();
        o.AddComponent<A>();
        // The component added in the loop body changes the list being walked, so the next step
        // must throw.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var _ in o.Components) o.AddComponent<A>();
        });
    }
}
