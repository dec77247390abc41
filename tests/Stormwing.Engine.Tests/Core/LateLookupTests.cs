using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine.Tests.Core;

/// <summary>
/// A tag, a name or a component type first looked up late in a world's life (long after the objects under it came,
/// went, moved and switched) finds exactly what, and in exactly the order, a world that had looked it up from the
/// start finds: the same churn is played twice, looking everything up after every step in one run and only from a
/// later step on in the other.
/// </summary>
public class LateLookupTests
{
    private static readonly string[] Tags = ["Enemy", "Bullet", SceneObject.Untagged];
    private static readonly string[] Names = ["jet", "wing", "tail", "coin"];

    private interface IMarked;

    private sealed class Probe : Component;

    private sealed class Marked : Behaviour, IMarked;

    // A whole copy built before any of it is indexed, with a part that starts switched off.
    private static readonly Template Jet = new("jet", "Enemy", static root =>
    {
        root.AddComponent<Marked>();
        new SceneObject("wing", root.Transform).AddComponent<Probe>();
        var tail = new SceneObject("tail", root.Transform) { Tag = "Bullet" };
        tail.AddComponent<Probe>();
        tail.SetActive(false);
    });

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 150)]
    [InlineData(3, 700)]
    [InlineData(4, 1199)]
    public void A_late_first_look_up_finds_what_a_kept_index_finds(int seed, int firstLookUp)
    {
        const int steps = 1200;
        var kept = Play(seed, steps, 0);
        var late = Play(seed, steps, firstLookUp);
        for (var step = firstLookUp; step < steps; step++) Assert.Equal(kept[step], late[step]);
    }

    // Plays a seeded churn and, from step firstLookUp on, writes down every look-up after each step as text.
    private static List<string> Play(int seed, int steps, int firstLookUp)
    {
        var runtime = new Runtime();
        var random = new Random(seed);
        var made = new List<SceneObject>();
        var seen = new List<string>();
        for (var step = 0; step < steps; step++)
        {
            Churn(random, made);
            if (step % 25 == 24) runtime.Tick(1f / 60f);
            seen.Add(step >= firstLookUp ? LookUps(runtime.World, made) : "");
        }
        Assert.Equal(0, runtime.Log.CountAt(LogLevel.Error));
        return seen;
    }

    private static void Churn(Random random, List<SceneObject> made)
    {
        var live = made.Where(o => o.IsAlive).ToList();
        var roll = random.Next(14);
        if (roll < 4 || live.Count == 0)
        {
            var parent = live.Count > 0 && random.Next(2) == 0 ? live[random.Next(live.Count)].Transform : null;
            var o = new SceneObject(Names[random.Next(Names.Length)], parent) { Tag = Tags[random.Next(Tags.Length)] };
            if (random.Next(2) == 0) o.AddComponent<Probe>();
            else o.AddComponent<Marked>();
            made.Add(o);
            return;
        }
        var pick = live[random.Next(live.Count)];
        switch (roll)
        {
            case 4 or 5:
                pick.SetActive(!pick.ActiveSelf);
                break;
            case 6:
                pick.Tag = Tags[random.Next(Tags.Length)];
                break;
            case 7:
                // A name built at run time: equal to a literal, but another instance of it.
                pick.Name = new string(Names[random.Next(Names.Length)].AsSpan());
                break;
            case 8:
                var to = live[random.Next(live.Count)];
                pick.Transform.SetParent(to.Transform.IsChildOf(pick.Transform) ? null : to.Transform);
                break;
            case 9:
                if (random.Next(2) == 0) pick.AddComponent<Probe>();
                else pick.AddComponent<Marked>();
                break;
            case 10 when pick.Components.Count > 0:
                var component = pick.Components[random.Next(pick.Components.Count)];
                component.Enabled = !component.Enabled;
                break;
            case 11:
                var copy = Jet.Instantiate(Vector3.Zero, Quaternion.Identity, random.Next(2) == 0 ? pick.Transform : null);
                made.Add(copy);
                made.AddRange(copy.Transform.Children.Select(c => c.SceneObject));
                break;
            case 12 when pick.Components.Count > 0:
                // Taken away at the end of the frame.
                pick.Components[random.Next(pick.Components.Count)].Destroy();
                break;
            case 10 or 12:
                pick.AddComponent<Probe>();
                break;
            default:
                pick.DestroyNow();
                break;
        }
    }

    private static string LookUps(World world, List<SceneObject> made)
    {
        string Of(SceneObject? o) => o is null ? "-" : made.IndexOf(o).ToString();
        string OfAll(IEnumerable<Component> cs) => string.Join(",", cs.Select(c => $"{Of(c.SceneObject)}.{c.SceneObject.Components.ToList().IndexOf(c)}"));
        var parts = new List<string>();
        var objects = new List<SceneObject>();
        foreach (var tag in Tags)
        {
            objects.Clear();
            world.FindAllWithTag(tag, objects);
            parts.Add($"{tag}:{string.Join(",", objects.Select(Of))}/{Of(world.FindWithTag(tag))}/{world.CountWithTag(tag)}");
        }
        foreach (var name in Names) parts.Add($"{name}:{Of(world.Find(name))}");
        var probes = new List<Probe>();
        world.FindAll(probes);
        var marked = new List<IMarked>();
        world.FindAll(marked);
        var all = new List<Component>();
        world.FindAll(all);
        var behaviours = new List<Behaviour>();
        world.FindAll(behaviours);
        parts.Add(OfAll(probes));
        parts.Add(OfAll(marked.Cast<Component>()));
        parts.Add(OfAll(all));
        parts.Add(OfAll(behaviours));
        parts.Add(Of(world.FindFirst<Probe>()?.SceneObject) + Of(world.FindFirst(typeof(Behaviour))?.SceneObject));
        return string.Join(" | ", parts);
    }
}
