using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Engine.Tests.Core;

/// <summary>
/// A hierarchy lives in one world: an object made under a parent belongs to the parent's runtime, even while another
/// runtime is the current one on the thread (a test or tool running two games side by side).
/// </summary>
public class RuntimeOwnershipTests
{
    private sealed class Probe : Component;

    [Fact]
    public void A_child_joins_its_parents_runtime_whichever_runtime_is_current()
    {
        var home = new Runtime();
        var carrier = new SceneObject("Carrier");
        var other = new Runtime();
        Assert.Same(other, Runtime.Current);

        var deck = new SceneObject("Deck", carrier.Transform) { Tag = "Enemy" };
        var probe = deck.AddComponent<Probe>();
        var hangar = new SceneObject("Hangar", deck.Transform);

        Assert.Same(home, deck.Runtime);
        Assert.Same(home, hangar.Runtime);
        Assert.Equal(3, home.World.ObjectCount);
        Assert.Equal(0, other.World.ObjectCount);
        Assert.Same(deck, home.World.Find("Deck"));
        Assert.Same(deck, home.World.FindWithTag("Enemy"));
        Assert.Same(probe, home.World.FindFirst<Probe>());
        Assert.Null(other.World.Find("Deck"));
        Assert.Null(other.World.FindFirst<Probe>());
        Assert.True(hangar.ActiveInHierarchy);

        carrier.DestroyNow();

        Assert.False(hangar.IsAlive);
        Assert.Equal(0, home.World.ObjectCount);
        Assert.Null(home.World.Find("Deck"));
        Assert.Null(home.World.FindFirst<Probe>());
        Assert.Equal(0, home.Log.CountAt(LogLevel.Error));
        Assert.Equal(0, other.Log.CountAt(LogLevel.Error));
    }
}
