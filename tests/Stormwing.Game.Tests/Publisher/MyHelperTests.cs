/*
 * Checks that MyHelper.Create hands out one lasting object per type and that MyHelper.FindChild
 * searches a subtree by name. Each test first builds a PublisherRig, so that a runtime is current
 * before scene objects are made.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Game.Tests.Publisher;

public class MyHelperTests
{
    [Fact]
    public void Create_makes_one_kept_object_named_after_the_type_and_finds_it_afterwards()
    {
        var rig = new PublisherRig().Start();

        var first = MyHelper.Create<ADSS>();
        var second = MyHelper.Create<ADSS>();
        // Loading another scene replaces Test, so the checks below show that the object outlives
        // the scene it was created in.
        rig.Stepper.Load("Home");

        Assert.Same(first, second);
        Assert.Equal("ADSS", first.Name);
        Assert.True(first.SceneObject.IsAlive);
        Assert.Same(first, MyHelper.Create<ADSS>());
    }

    [Fact]
    public void FindChild_prefers_a_direct_child_then_searches_each_subtree_in_order()
    {
        _ = new PublisherRig().Start();
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var b = new SceneObject("b", root.Transform);
        // This match lies two levels down in a, while the one in b is a direct child; expecting
        // this one pins a depth-first search, not nearest first.
        var deepInA = new SceneObject("Text金币", new SceneObject("a1", a.Transform).Transform);
        _ = new SceneObject("Text金币", b.Transform);
        var hiddenLabel = new SceneObject("Label", b.Transform);
        hiddenLabel.AddComponent<Text>();
        hiddenLabel.SetActive(false);

        Assert.Same(deepInA, MyHelper.FindChild(root, "Text金币"));
        Assert.Same(b, MyHelper.FindChild(root, "b"));
        Assert.Same(hiddenLabel.GetComponent<Text>(), MyHelper.FindChild<Text>(root, "Label"));
        Assert.Null(MyHelper.FindChild<Text>(root, "Text金币"));
        Assert.Null(MyHelper.FindChild(root, "nowhere"));
        Assert.Null(MyHelper.FindChild(null, "a"));
    }
}
