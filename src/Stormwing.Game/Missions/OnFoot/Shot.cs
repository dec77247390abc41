using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>A bullet's path: the nearest solid thing along a ray that is not part of the shooter.</summary>
public static class Shot
{
    [ThreadStatic] private static List<RaycastHit>? hits;

    /// <summary>The nearest hit along the ray within <paramref name="range"/>, skipping the shooter's own colliders.</summary>
    public static bool Cast(Vector3 origin, Vector3 direction, float range, SceneObject shooter, out RaycastHit nearest)
    {
        var list = hits ??= [];
        list.Clear();
        Physics.RaycastAll(origin, direction, list, range);
        nearest = default;
        var found = false;
        foreach (var hit in list)
        {
            if (Within(hit.Collider.Transform, shooter.Transform)) continue;
            if (found && hit.Distance >= nearest.Distance) continue;
            nearest = hit;
            found = true;
        }
        return found;
    }

    /// <summary>Whether nothing solid stands between two points, apart from the two ends themselves.</summary>
    public static bool Clear(Vector3 from, Vector3 to, SceneObject shooter, SceneObject target)
    {
        var along = to - from;
        var distance = along.Length();
        if (distance < 1e-3f) return true;
        if (!Cast(from, along / distance, distance, shooter, out var hit)) return true;
        return Within(hit.Collider.Transform, target.Transform);
    }

    private static bool Within(Transform part, Transform owner) => part == owner || part.IsChildOf(owner);
}
