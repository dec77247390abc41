using System.Collections.Concurrent;
using System.Reflection;
using Stormwing.Engine.Core;

namespace Stormwing.Engine;

/// <summary>
/// Which lifecycle methods a component type does not override; found once per type by reflection. Most plain
/// components override none, and skipping the empty calls is a good share of what spawning and removing costs.
/// </summary>
internal static class LifecycleTable
{
    private static readonly ConcurrentDictionary<Type, Lifecycle> ByType = new();

    public static Lifecycle EmptyOf(Type type) => ByType.GetOrAdd(type, Find);

    private static Lifecycle Find(Type type)
    {
        var empty = Lifecycle.None;
        if (!Overrides(type, "Created")) empty |= Lifecycle.Created;
        if (!Overrides(type, "OnEnabled")) empty |= Lifecycle.OnEnabled;
        if (!Overrides(type, "OnDisabled")) empty |= Lifecycle.OnDisabled;
        if (!Overrides(type, "Destroyed")) empty |= Lifecycle.Destroyed;
        return empty;
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(flags))
        {
            if (method.Name == name && method.GetParameters().Length == 0 &&
                method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
                return true;
        }
        return false;
    }
}
