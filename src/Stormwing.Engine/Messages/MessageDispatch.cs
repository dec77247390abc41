using Stormwing.Engine.Core;

namespace Stormwing.Engine.Messages;

/// <summary>
/// Delivery of name-addressed messages: to every component of an object that has an instance method of that name
/// taking no argument or one. Receivers are found once per type and name and called through delegates.
/// </summary>
public static class MessageDispatch
{
    /// <summary>
    /// Sends a message to every component of <paramref name="target"/> with a method of that name. With
    /// <paramref name="fromOutside"/> only methods marked <see cref="MessageReceiverAttribute"/> are reached.
    /// Returns how many methods received it. An exception in one receiver is logged and the others still run.
    /// </summary>
    public static int Send(SceneObject target, string method, object? argument, bool fromOutside)
    {
        if (!target.IsAlive) return 0;
        var delivered = 0;
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.ComponentAt(i);
            if (!component.IsAlive) continue;
            foreach (var r in Receivers(component, method))
            {
                if (fromOutside && !r.Marked) continue;
                if (Boxed(target, component, method, r, argument)) delivered++;
            }
        }
        return delivered;
    }

    /// <summary>
    /// <see cref="Send(SceneObject, string, object?, bool)"/> with a typed argument: a receiver whose parameter is of
    /// exactly that type gets it without boxing, so a damage value costs no allocation.
    /// </summary>
    public static int Send<T>(SceneObject target, string method, T argument, bool fromOutside)
    {
        if (!target.IsAlive) return 0;
        var delivered = 0;
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.ComponentAt(i);
            if (!component.IsAlive) continue;
            foreach (var r in Receivers(component, method))
            {
                if (fromOutside && !r.Marked) continue;
                if (r.Parameter == typeof(T) && r.WithTypedArgument is Action<Component, T> typed)
                {
                    delivered++;
                    Guarded(target, component, method, typed, argument);
                    continue;
                }
                if (Boxed(target, component, method, r, argument)) delivered++;
            }
        }
        return delivered;
    }

    // A receiver whose parameter takes the argument (or that takes none) is called; a throw is reported and the
    // message goes on to the next receiver. False when the argument does not fit.
    private static bool Boxed(SceneObject target, Component component, string method, MessageReceiver r, object? argument)
    {
        if (r.Parameter is not null && argument is not null && !r.Parameter.IsInstanceOfType(argument)) return false;
        try
        {
            r.Call(component, argument);
        }
        catch (Exception e)
        {
            target.Runtime.ReportException(component, $"message {method}", e);
        }
        return true;
    }

    private static void Guarded<T>(SceneObject target, Component component, string method, Action<Component, T> call, T argument)
    {
        try
        {
            call(component, argument);
        }
        catch (Exception e)
        {
            target.Runtime.ReportException(component, $"message {method}", e);
        }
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

    private static MessageReceiver[] Receivers(Component component, string name) =>
        (component.messageTable ??= MessageTable.Of(component.GetType())).Receivers(name);
}
