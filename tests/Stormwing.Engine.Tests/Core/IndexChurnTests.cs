/*
 * Mirrors each change made to a world in plain lists and compares the two. In the first test a
 * seeded random roll picks one operation per step, and the lists follow a simple rule: what
 * becomes active, gets a new tag or returns to the roots goes to the end, and what leaves is taken
 * out with the rest kept in order. The second test adds and removes behaviours over many frames
 * and counts their updates. Fixed seeds make a failing run repeatable.
 */
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Core;

/// <summary>
/// Thousands of random switches, retags, moves and removals, checked after every step against plain ordered lists:
/// the indexes drop what leaves them without a search and squeeze out the gaps later, which must never change what a
/// lookup returns or in which order.
/// </summary>
public class IndexChurnTests
{
    private static readonly string[] Tags = ["Enemy", "Bullet", "Scene"];

    /// <summary>
    /// Sits on each churned object and not on the holder, so the probes found must match the active
    /// list one for one.
    /// </summary>
    private sealed class Probe : Component;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Lookups_match_plain_ordered_lists_through_heavy_churn(int seed)
    {
        var runtime = new Runtime();
        var random = new Random(seed);
        // Never enters the list that picks are drawn from, so it is never switched, moved or
        // removed. That keeps the roots list from running empty.
        var holder = new SceneObject("holder");
        var all = new List<SceneObject>();
        var byTag = Tags.ToDictionary(t => t, _ => new List<SceneObject>());
        var active = new List<SceneObject>();
        var roots = new List<SceneObject> { holder };

        void Joined(SceneObject o)
        {
            byTag[o.Tag].Add(o);
            active.Add(o);
        }

        // Call this before the object is changed or destroyed, since it finds the list by the tag
        // the object has now.
        void Left(SceneObject o)
        {
            byTag[o.Tag].Remove(o);
            active.Remove(o);
        }

        for (var step = 0; step < 4000; step++)
        {
            // Objects that are switched off are still alive, so they stay in the draw and can be
            // switched on, retagged or moved.
            var live = all.Where(o => o.IsAlive).ToList();
            // Rolls 0 to 2 make an object and 7 to 9 remove one, so both are equally likely; 3 and
            // 4 switch, 5 retags and 6 moves.
            var roll = random.Next(10);
            if (roll < 3 || live.Count == 0)
            {
                var o = new SceneObject($"o{step}") { Tag = Tags[random.Next(Tags.Length)] };
                o.AddComponent<Probe>();
                all.Add(o);
                roots.Add(o);
                Joined(o);
                continue;
            }
            var pick = live[random.Next(live.Count)];
            switch (roll)
            {
                case 3 or 4:
                    // ActiveSelf is enough here because the only parent in use is the active
                    // holder. Switching off and on again sends the object to the end of its lists.
                    if (pick.ActiveSelf) Left(pick);
                    pick.SetActive(!pick.ActiveSelf);
                    if (pick.ActiveSelf) Joined(pick);
                    break;
                case 5:
                    var tag = Tags[random.Next(Tags.Length)];
                    // Setting the same tag again must keep the object's place. An inactive object
                    // is in no list, so its new tag counts only once it joins again.
                    if (pick.ActiveSelf && tag != pick.Tag)
                    {
                        byTag[pick.Tag].Remove(pick);
                        byTag[tag].Add(pick);
                    }
                    pick.Tag = tag;
                    break;
                case 6:
                    // The holder stays active, so a move changes the roots only.
                    if (pick.Transform.Parent is null)
                    {
                        pick.Transform.SetParent(holder.Transform);
                        roots.Remove(pick);
                    }
                    else
                    {
                        pick.Transform.SetParent(null);
                        roots.Add(pick);
                    }
                    break;
                default:
                    // The lists are updated first, while the object's tag, state and parent can
                    // still be read. It has no children, so nothing else leaves with it.
                    if (pick.ActiveSelf) Left(pick);
                    if (pick.Transform.Parent is null) roots.Remove(pick);
                    pick.DestroyNow();
                    break;
            }

            foreach (var t in Tags)
            {
                Assert.Equal(byTag[t], Scene.FindAllWithTag(t));
                // With no object under the tag both sides must be null.
                Assert.Equal(byTag[t].FirstOrDefault(), Scene.FindWithTag(t));
                Assert.Equal(byTag[t].Count, runtime.World.CountWithTag(t));
            }
            var probes = new List<Probe>();
            runtime.World.FindAll(probes);
            Assert.Equal(active, probes.Select(p => p.SceneObject));
            Assert.Equal(active.FirstOrDefault(), Scene.FindFirst<Probe>()?.SceneObject);
        }
        // The roots are compared once, after all steps: by walking them, by count, by index and
        // through the sibling index of the last one.
        Assert.Equal(roots, runtime.World.Roots);
        Assert.Equal(roots.Count, runtime.World.Roots.Count);
        Assert.Equal(roots[^1], runtime.World.Roots[roots.Count - 1]);
        Assert.Equal(roots.IndexOf(roots[^1]), roots[^1].Transform.SiblingIndex);
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
    }

    private sealed class Counter : Behaviour
    {
        public int Updates;

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void Every_live_behaviour_updates_once_a_frame_while_removed_ones_are_squeezed_out()
    {
        var runtime = new Runtime();
        var random = new Random(7);
        var live = new List<Counter>();
        var frames = new Dictionary<Counter, int>();
        for (var frame = 0; frame < 300; frame++)
        {
            // Twenty come and fifteen go per frame, so the world grows by five each time and ends
            // at 1500 objects.
            for (var i = 0; i < 20; i++)
            {
                var c = new SceneObject("c").AddComponent<Counter>();
                live.Add(c);
                frames[c] = 0;
            }
            for (var i = 0; i < 15 && live.Count > 0; i++)
            {
                var at = random.Next(live.Count);
                // Destroy only marks the object for the coming tick, which has to drop it while it
                // walks the others.
                live[at].SceneObject.Destroy();
                live.RemoveAt(at);
            }
            runtime.Tick(1f / 60f);
            // Objects made in this round count too: they exist before the tick and so get their
            // first update in it.
            foreach (var c in live) frames[c]++;
            foreach (var c in live) Assert.Equal(frames[c], c.Updates);
        }
        Assert.Equal(live.Count, runtime.World.ObjectCount);
    }
}
