using Stormwing.Engine;
using Stormwing.Engine.Core;

namespace Stormwing.Desktop.Scenario;

/// <summary>
/// Finds the object a scenario names by PATH. A single name is the first active object of that name; "type:Type"
/// the first active object that carries a component of that type. A path of
/// names from a root down may fit several objects when siblings share a name; an active one is taken before an
/// inactive one, so that a path the report lists as active is also found as active.
/// </summary>
internal static class ScenarioPaths
{
    public const string TypePrefix = "type:";

    public static SceneObject? Find(World world, string path, bool includeInactive)
    {
        if (path.StartsWith(TypePrefix, StringComparison.Ordinal)) return Carrying(world, GameTypes.Find(path[TypePrefix.Length..]), includeInactive);
        if (!path.Contains('/', StringComparison.Ordinal)) return world.FindPath(path, includeInactive);
        var names = path.Split('/');
        SceneObject? inactive = null;
        foreach (var root in world.Roots)
        {
            if (root.Name != names[0] || !root.IsAlive) continue;
            if (Below(root.Transform, names, 1, ref inactive) is { } active) return active;
        }
        return includeInactive ? inactive : null;
    }

    // "type:Type": the first active object in hierarchy order that carries such a component (an inactive one only
    // when no active one does and inactive objects are wanted).
    private static SceneObject? Carrying(World world, Type type, bool includeInactive)
    {
        SceneObject? inactive = null;
        foreach (var root in world.Roots)
        {
            if (root.IsAlive && Carrying(root.Transform, type, ref inactive) is { } found) return found;
        }
        return includeInactive ? inactive : null;
    }

    private static SceneObject? Carrying(Transform at, Type type, ref SceneObject? inactive)
    {
        var obj = at.SceneObject;
        if (obj.GetComponent(type) is not null)
        {
            if (obj.ActiveInHierarchy) return obj;
            inactive ??= obj;
        }
        foreach (var child in at.Children)
        {
            if (child.SceneObject.IsAlive && Carrying(child, type, ref inactive) is { } found) return found;
        }
        return null;
    }

    // The first active object down the names from here; the first inactive one met is kept aside.
    private static SceneObject? Below(Transform at, string[] names, int depth, ref SceneObject? inactive)
    {
        if (depth == names.Length)
        {
            if (at.SceneObject.ActiveInHierarchy) return at.SceneObject;
            inactive ??= at.SceneObject;
            return null;
        }
        foreach (var child in at.Children)
        {
            if (child.Name != names[depth] || !child.SceneObject.IsAlive) continue;
            if (Below(child, names, depth + 1, ref inactive) is { } found) return found;
        }
        return null;
    }
}
