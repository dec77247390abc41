using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Publisher;

/// <summary>Find-or-create of the publisher's single instances, and a depth-first search of descendants by name.</summary>
public static class MyHelper
{
    /// <summary>
    /// The first active T that is loaded; otherwise a new object named after the type, carrying a T, kept across
    /// scene loads. The host addresses its answers to that name, so it must stay the type's name.
    /// </summary>
    public static T Create<T>() where T : Component, new()
    {
        var found = Scene.FindFirst<T>();
        if (found is not null) return found;
        var holder = new SceneObject(typeof(T).Name);
        var created = holder.AddComponent<T>();
        SceneObject.KeepAcrossScenes(holder);
        return created;
    }

    /// <summary>
    /// The parent's own child of that name if it has one; otherwise each child's subtree in order, first hit
    /// wins. Inactive objects are searched too, as a scene's hidden panels are what the callers look for.
    /// </summary>
    public static SceneObject? FindChild(SceneObject? parent, string name)
    {
        if (parent is null) return null;
        var direct = parent.Transform.Find(name);
        if (direct is not null) return direct.SceneObject;
        foreach (var child in parent.Transform.Children)
        {
            var hit = FindChild(child.SceneObject, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The T on <see cref="FindChild(SceneObject?, string)"/>'s object; null when there is no object or it has no T.</summary>
    public static T? FindChild<T>(SceneObject? parent, string name) where T : class => FindChild(parent, name)?.GetComponent<T>();
}
