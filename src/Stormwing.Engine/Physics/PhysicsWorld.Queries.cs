using System.Numerics;
using System.Runtime.InteropServices;

namespace Stormwing.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<int> queryCandidates = [];

    /// <summary>The nearest collider along a ray within <paramref name="maxDistance"/>; colliders holding the origin are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        Cast(origin, direction, 0f, out hit, maxDistance, includeTriggers);

    /// <summary>
    /// The nearest collider that a sphere of <paramref name="radius"/> meets when swept along a ray; colliders it
    /// already overlaps at the start are not hit. The hit's distance is how far the centre travelled.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        Cast(origin, direction, MathF.Max(radius, 0f), out hit, maxDistance, includeTriggers);

    /// <summary>Every collider along a ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!Prepare(ref direction, maxDistance)) return 0;
        var visitor = new AllVisitor(this, origin, direction, maxDistance, includeTriggers, results);
        CastAll(origin, direction, 0f, ref visitor);
        CollectionsMarshal.AsSpan(results).Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return results.Count;
    }

    /// <summary>
    /// Every collider whose shape overlaps the sphere, in the order the colliders joined the world, into
    /// <paramref name="results"/> (cleared first); returns the count. Triggers are included unless asked otherwise.
    /// </summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        EnsureSynced();
        var probe = ShapeData.Round(centre, Vector3.UnitY, 0f, MathF.Max(radius, 0f));
        queryCandidates.Clear();
        Overlapping(probe.Min, probe.Max, queryCandidates);
        foreach (var k in queryCandidates)
        {
            ref var shape = ref shapes[k];
            if (shape.IsTrigger && !includeTriggers) continue;
            if (Narrowphase.Test(probe, shape, 0f, out var contact) && contact.Separation < 0f) results.Add(colliders[k]);
        }
        return results.Count;
    }

    /// <summary>Switches contacts between two colliders off (or back on); triggers between them stay silent too.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a == b) return;
        if (ignore)
        {
            if (a.Ignores(b)) return;
            (a.ignored ??= []).Add(b);
            (b.ignored ??= []).Add(a);
        }
        else
        {
            a.ignored?.Remove(b);
            b.ignored?.Remove(a);
        }
        a.SettingsChanged();
        b.SettingsChanged();
    }

    public static bool GetIgnoreCollision(Collider a, Collider b) => a is not null && b is not null && a.Ignores(b);

    private bool Prepare(ref Vector3 direction, float maxDistance)
    {
        var length = direction.Length();
        if (!(length > Geometry.Epsilon) || !(maxDistance >= 0f)) return false;
        direction /= length;
        EnsureSynced();
        return true;
    }

    private bool Cast(Vector3 origin, Vector3 direction, float radius, out RaycastHit hit, float maxDistance, bool includeTriggers)
    {
        hit = default;
        if (!Prepare(ref direction, maxDistance)) return false;
        var visitor = new NearestVisitor(this, origin, direction, radius, maxDistance, includeTriggers);
        CastAll(origin, direction, radius, ref visitor);
        if (visitor.Shape < 0) return false;
        hit = new RaycastHit
        {
            Point = origin + direction * visitor.Reach - visitor.Normal * radius,
            Normal = visitor.Normal,
            Distance = visitor.Reach,
            Collider = colliders[visitor.Shape],
        };
        return true;
    }

    private struct NearestVisitor(PhysicsWorld world, Vector3 origin, Vector3 direction, float radius, float reach, bool includeTriggers) : ICastVisitor
    {
        public float Reach { readonly get; private set; } = reach;
        public int Shape { readonly get; private set; } = -1;
        public Vector3 Normal { readonly get; private set; }

        public void Visit(int shape)
        {
            ref var s = ref world.shapes[shape];
            if (s.IsTrigger && !includeTriggers) return;
            if (!ShapeCasts.Cast(s, origin, direction, Reach, radius, out var distance, out var normal)) return;
            // Equal distances keep the earlier collider, so that results do not depend on the tree's layout.
            if (distance == Reach && Shape >= 0 && shape > Shape) return;
            Reach = distance;
            Shape = shape;
            Normal = normal;
        }
    }

    private readonly struct AllVisitor(PhysicsWorld world, Vector3 origin, Vector3 direction, float reach, bool includeTriggers, List<RaycastHit> results) : ICastVisitor
    {
        public float Reach => reach;

        public void Visit(int shape)
        {
            ref var s = ref world.shapes[shape];
            if (s.IsTrigger && !includeTriggers) return;
            if (!ShapeCasts.Cast(s, origin, direction, reach, 0f, out var distance, out var normal)) return;
            results.Add(new RaycastHit { Point = origin + direction * distance, Normal = normal, Distance = distance, Collider = world.colliders[shape] });
        }
    }
}
