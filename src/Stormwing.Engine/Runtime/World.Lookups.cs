using Stormwing.Engine.Core;

namespace Stormwing.Engine;

public sealed partial class World
{
    /// <summary>The first active object with this tag, in the order objects were created or activated.</summary>
    public SceneObject? FindWithTag(string tag) => LookUp(byTag, tag).First;

    /// <summary>Adds every active object with this tag to <paramref name="results"/>; allocates nothing.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        LookUp(byTag, tag).CopyTo(results);
    }

    public int CountWithTag(string tag) => LookUp(byTag, tag).Count;

    /// <summary>The first active object with this name.</summary>
    public SceneObject? Find(string name) => LookUp(byName, name).First;

    /// <summary>The first component of type T (a class or an interface) on an active object.</summary>
    public T? FindFirst<T>() where T : class
    {
        if (TypeListFor(typeof(T)) is not { } list) return null;
        foreach (var c in list)
        {
            if (c.IsAlive) return c as T;
        }
        return null;
    }

    public void FindAll<T>(List<T> results) where T : class
    {
        if (TypeListFor(typeof(T)) is not { } list) return;
        foreach (var c in list)
        {
            if (c.IsAlive && c is T t) results.Add(t);
        }
    }

    public Component? FindFirst(Type type)
    {
        if (TypeListFor(type) is not { } list) return null;
        foreach (var c in list)
        {
            if (c.IsAlive) return c;
        }
        return null;
    }

    /// <summary>
    /// The object at a path of names from a root down ("Canvas/pnPause/btnResume"). A single name is the first
    /// active object of that name. With <paramref name="includeInactive"/> inactive objects are found too.
    /// </summary>
    public SceneObject? FindPath(string path, bool includeInactive = false)
    {
        var slash = path.IndexOf('/');
        if (slash < 0)
        {
            var active = Find(path);
            if (active is not null || !includeInactive) return active;
            return FindAnywhere(path);
        }
        var rootName = path[..slash];
        var rest = path[(slash + 1)..];
        SceneObject? fallback = null;
        foreach (var root in roots)
        {
            if (root.Name != rootName || root.removed) continue;
            var found = root.Transform.Find(rest)?.SceneObject;
            if (found is null) continue;
            if (found.ActiveInHierarchy) return found;
            fallback ??= found;
        }
        return includeInactive ? fallback : null;
    }

    private SceneObject? FindAnywhere(string name)
    {
        foreach (var root in roots)
        {
            var found = FindInTree(root.Transform, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? FindInTree(Transform t, string name)
    {
        if (t.Name == name && !t.SceneObject.removed) return t.SceneObject;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindInTree(t.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every live object, depth first from the roots in order.</summary>
    public void AllObjects(List<SceneObject> results)
    {
        foreach (var root in roots) CollectAll(root.Transform, results);
    }

    private static void CollectAll(Transform t, List<SceneObject> results)
    {
        if (t.SceneObject.removed) return;
        results.Add(t.SceneObject);
        for (var i = 0; i < t.ChildCount; i++) CollectAll(t.GetChild(i), results);
    }
}
