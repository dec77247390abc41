/*
 * Finds by reflection which per-frame callbacks a behaviour type overrides, and caches the answer
 * as combined flags, so later look-ups of that type skip the walk over its methods.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Stormwing.Engine.Core;

namespace Stormwing.Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides; found once per type by reflection.</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    PhysicsStep = 4,
    DrawGui = 8,
}

internal static class CallbackTable
{
    /// <summary>
    /// Shared by every thread; two threads asking for a new type at once may both run Find, which
    /// gives equal flags.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Callbacks> ByType = new();

    public static Callbacks Of(Type type) => ByType.GetOrAdd(type, Find);

    private static Callbacks Find(Type type)
    {
        if (!typeof(Behaviour).IsAssignableFrom(type)) return Callbacks.None;
        var result = Callbacks.None;
        if (Overrides(type, "Update")) result |= Callbacks.Update;
        if (Overrides(type, "LateUpdate")) result |= Callbacks.LateUpdate;
        if (Overrides(type, "PhysicsStep")) result |= Callbacks.PhysicsStep;
        if (Overrides(type, "DrawGui")) result |= Callbacks.DrawGui;
        return result;
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(flags))
        {
            // The base definition must lie in Behaviour, so a same-named method hiding it with new
            // does not count, while an override inherited from an intermediate class does.
            if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) &&
                method.DeclaringType != typeof(Behaviour))
                return true;
        }
        return false;
    }
}
