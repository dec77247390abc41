using System.Collections.Concurrent;
using System.Reflection;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Messages;

/// <summary>
/// Delivery of name-addressed messages: to every component of an object that has an instance method of that name
/// taking no argument or one. Lookups are cached per type and name.
/// </summary>
public static class MessageDispatch
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>
    /// Sends a message to every component of <paramref name="target"/> with a method of that name. With
    /// <paramref name="fromOutside"/> only methods marked <see cref="MessageReceiverAttribute"/> are reached.
    /// Returns how many methods received it. An exception in one receiver is logged and the others still run.
    /// </summary>
    public static int Send(SceneObject target, string method, object? argument, bool fromOutside)
    {
        if (!target.IsAlive) return 0;
        var delivered = 0;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAlive) continue;
            foreach (var m in Methods(component.GetType(), method))
            {
                if (fromOutside && m.GetCustomAttribute<MessageReceiverAttribute>() is null) continue;
                var parameters = m.GetParameters();
                object?[]? args;
                if (parameters.Length == 0) args = null;
                else if (argument is null || parameters[0].ParameterType.IsInstanceOfType(argument)) args = [argument];
                else continue;
                delivered++;
                try
                {
                    m.Invoke(component, args);
                }
                catch (TargetInvocationException e)
                {
                    target.Runtime.ReportException(component, $"message {method}", e.InnerException ?? e);
                }
            }
        }
        return delivered;
    }

    /// <summary>
    /// A message from outside the game: to the active object with that name, marked receivers only. An unknown
    /// object or method is logged and dropped.
    /// </summary>
    public static void DeliverFromOutside(Runtime runtime, string objectName, string method, string argument)
    {
        var target = runtime.World.Find(objectName);
        if (target is null)
        {
            runtime.Log.Warning($"Message {method} dropped: no active object '{objectName}'.");
            return;
        }
        if (Send(target, method, argument, true) == 0)
            runtime.Log.Warning($"Message {method} dropped: '{objectName}' has no receiver of that name.");
    }

    private static MethodInfo[] Methods(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        var (t, n) = key;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return t.GetMethods(flags)
            .Where(m => m.Name == n && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition && m.GetBaseDefinition() == m)
            .Select(m => Override(t, m))
            .ToArray();
    });

    // The most derived override of a virtual method, so that a message reaches each method once.
    private static MethodInfo Override(Type t, MethodInfo m)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var x = t; x is not null; x = x.BaseType)
        {
            foreach (var candidate in x.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (candidate.Name == m.Name && candidate.GetBaseDefinition() == m) return candidate;
            }
        }
        return m;
    }
}
