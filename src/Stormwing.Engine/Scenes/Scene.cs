using Stormwing.Engine.Core;

namespace Stormwing.Engine.Scenes;

/// <summary>
/// A loaded scene, and the lookups that game code uses to find things in the running world (all indexed; none
/// walks the world).
/// </summary>
public sealed class Scene(string name, int buildIndex)
{
    public string Name { get; } = name;
    public int BuildIndex { get; } = buildIndex;

    private static World World => Runtime.Current.World;

    /// <summary>The first active object with the tag, in the order objects were created or activated.</summary>
    public static SceneObject? FindWithTag(string tag) => World.FindWithTag(tag);

    /// <summary>Every active object with the tag (a new array).</summary>
    public static SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        World.FindAllWithTag(tag, list);
        return [.. list];
    }

    /// <summary>Fills <paramref name="results"/> with every active object with the tag, without allocating.</summary>
    public static void FindAllWithTag(string tag, List<SceneObject> results) => World.FindAllWithTag(tag, results);

    /// <summary>The first active object with the name, or the object at a '/'-separated path from a root.</summary>
    public static SceneObject? Find(string nameOrPath) =>
        nameOrPath.Contains('/') ? World.FindPath(nameOrPath) : World.Find(nameOrPath);

    public static T? FindFirst<T>() where T : class => World.FindFirst<T>();

    public static T[] FindAll<T>() where T : class
    {
        var list = new List<T>();
        World.FindAll(list);
        return [.. list];
    }

    public static void FindAll<T>(List<T> results) where T : class => World.FindAll(results);

    public override string ToString() => $"Scene({Name}, {BuildIndex})";
}
