/*
 * Checks that a transform's Children view stays live and ordered while children are destroyed,
 * moved away and brought back, and that it refuses bad indexes and changes during enumeration. The
 * first test keeps a plain list in step by hand and compares it with the view, which is fetched
 * only once.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Engine.Tests.Core;

/// <summary>A transform's children: live, in sibling order through moves and removals, and guarded like a list.</summary>
public class ChildListTests
{
    [Fact]
    public void Children_keep_sibling_order_through_moves_and_removals()
    {
        var runtime = new Runtime();
        var parent = new SceneObject("parent").Transform;
        var other = new SceneObject("other").Transform;
        var children = parent.Children;
        var expected = Enumerable.Range(0, 7).Select(i => new SceneObject($"c{i}", parent).Transform).ToList();
        Assert.Equal(expected, children);

        // Three ways of leaving are mixed: destroyed at once, moved to another parent, and
        // destroyed through Destroy, which is given a tick before the lists are compared.
        expected[0].SceneObject.DestroyNow();
        expected[3].SetParent(other);
        expected[6].SceneObject.Destroy();
        runtime.Tick(1f / 60f);
        var moved = expected[3];
        // Removing from the highest index down keeps the lower ones valid. Once c3 returns at the
        // end, the order is c1, c2, c4, c5, c3.
        expected.RemoveAt(6);
        expected.RemoveAt(3);
        expected.RemoveAt(0);
        moved.SetParent(parent);
        expected.Add(moved);

        Assert.Equal(expected, children);
        Assert.Equal(expected.Count, parent.ChildCount);
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.Same(expected[i], parent.GetChild(i));
            Assert.Equal(i, expected[i].SiblingIndex);
        }
        Assert.Same(expected[1], parent.Find("c2"));
        Assert.Empty(other.Children);
        Assert.Throws<ArgumentOutOfRangeException>(() => parent.GetChild(expected.Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => children[-1]);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void Enumerating_while_children_are_added_throws()
    {
        _ = new Runtime();
        var parent = new SceneObject("parent").Transform;
        _ = new SceneObject("a", parent);
        Assert.Throws<InvalidOperationException>(() =>
        {
            // With a single child, the loop must throw on its next step and not simply finish.
            foreach (var child in parent.Children) _ = new SceneObject("b", parent);
        });
    }
}
