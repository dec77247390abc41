using System.Numerics;
using Stormwing.Engine.Maths;

namespace Stormwing.Engine.Physics;

/// <summary>Queries and settings of the physics world of the runtime on this thread.</summary>
public static class Physics
{
    public static PhysicsWorld World => Runtime.Current.Physics;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>The nearest collider along a ray (solid ones unless <paramref name="includeTriggers"/>); colliders holding the origin are not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        World.Raycast(origin, direction, out hit, maxDistance, includeTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        World.Raycast(origin, direction, out _, maxDistance, includeTriggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        World.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, includeTriggers);

    /// <summary>Every collider along a ray, nearest first (allocates; per-frame code should pass a list).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, bool includeTriggers = false)
    {
        var results = new List<RaycastHit>();
        World.RaycastAll(origin, direction, results, maxDistance, includeTriggers);
        return [.. results];
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, includeTriggers);

    /// <summary>Every collider along a ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        World.RaycastAll(origin, direction, results, maxDistance, includeTriggers);

    /// <summary>The nearest collider a swept sphere meets; colliders it overlaps at the start are not hit.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, includeTriggers);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        World.SphereCast(ray.Origin, radius, ray.Direction, out hit, maxDistance, includeTriggers);

    /// <summary>Every collider overlapping the sphere, in the order they joined the world (allocates; per-frame code should pass a list).</summary>
    public static Collider[] OverlapSphere(Vector3 centre, float radius, bool includeTriggers = true)
    {
        var results = new List<Collider>();
        World.OverlapSphere(centre, radius, results, includeTriggers);
        return [.. results];
    }

    /// <summary>Every collider overlapping the sphere into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int OverlapSphere(Vector3 centre, float radius, List<Collider> results, bool includeTriggers = true) =>
        World.OverlapSphere(centre, radius, results, includeTriggers);

    /// <summary>Switches contacts (and trigger reports) between two colliders off, or back on.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => PhysicsWorld.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => PhysicsWorld.GetIgnoreCollision(a, b);

    /// <summary>Makes moves done by hand since the last step visible to queries at once.</summary>
    public static void SyncTransforms() => World.SyncTransforms();
}
