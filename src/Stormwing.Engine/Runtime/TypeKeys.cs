using System.Collections.Concurrent;
using Stormwing.Engine.Core;

namespace Stormwing.Engine;

/// <summary>The types a component is found under: its own, its base classes down to Component, and its interfaces.</summary>
internal static class TypeKeys
{
    private static readonly ConcurrentDictionary<Type, Type[]> ByType = new();

    public static Type[] Of(Type type) => ByType.GetOrAdd(type, static t =>
    {
        var keys = new List<Type>();
        for (var x = t; x is not null && x != typeof(object); x = x.BaseType) keys.Add(x);
        keys.AddRange(t.GetInterfaces());
        return [.. keys];
    });

    public static bool IsComponentType(Type t) => typeof(Component).IsAssignableFrom(t) || t.IsInterface;
}
