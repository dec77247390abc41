using System.Reflection;
using Stormwing.Engine.Core;

namespace Stormwing.Engine.Messages;

/// <summary>
/// One method that a message of its name reaches on one component type, with delegates made once, so that a send
/// is a direct call rather than a reflective one.
/// </summary>
internal sealed class MessageReceiver
{
    private static readonly MethodInfo MakeNoArgument = typeof(MessageReceiver).GetMethod(nameof(NoArgumentCall), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo MakeWithArgument = typeof(MessageReceiver).GetMethod(nameof(ArgumentCalls), BindingFlags.NonPublic | BindingFlags.Static)!;

    // The delegate makers' own failures (a method no delegate can bind) must reach the catch below as themselves.
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    private MessageReceiver(MethodInfo method, Type? parameter)
    {
        Method = method;
        Parameter = parameter;
        Marked = method.GetCustomAttribute<MessageReceiverAttribute>() is not null;
    }

    public MethodInfo Method { get; }

    /// <summary>The parameter's type; null for a method that takes none.</summary>
    public Type? Parameter { get; }

    /// <summary>Marked as reachable by messages from outside the game.</summary>
    public bool Marked { get; }

    /// <summary>Calls a method without a parameter.</summary>
    public Action<Component>? WithoutArgument { get; private set; }

    /// <summary>Calls a method with a parameter, from an argument that has passed the type check (null: the default).</summary>
    public Action<Component, object?>? WithBoxedArgument { get; private set; }

    /// <summary>An <c>Action&lt;Component, P&gt;</c> for the parameter's own type P: no boxing on the way.</summary>
    public Delegate? WithTypedArgument { get; private set; }

    public static MessageReceiver For(Type componentType, MethodInfo method)
    {
        var parameters = method.GetParameters();
        var parameter = parameters.Length == 0 ? null : parameters[0].ParameterType;
        var receiver = new MessageReceiver(method, parameter);
        // A method whose shape no delegate can take (a by-reference parameter) is still reached, by reflection.
        try
        {
            if (parameter is null)
            {
                receiver.WithoutArgument = (Action<Component>)MakeNoArgument.MakeGenericMethod(componentType).Invoke(null, Unwrapped, null, [method], null)!;
            }
            else if (!parameter.IsByRef && !parameter.IsPointer && !parameter.IsByRefLike)
            {
                var calls = ((Action<Component, object?>, Delegate))MakeWithArgument.MakeGenericMethod(componentType, parameter).Invoke(null, Unwrapped, null, [method], null)!;
                receiver.WithBoxedArgument = calls.Item1;
                receiver.WithTypedArgument = calls.Item2;
            }
        }
        catch (ArgumentException)
        {
            receiver.WithoutArgument = null;
            receiver.WithBoxedArgument = null;
            receiver.WithTypedArgument = null;
        }
        return receiver;
    }

    /// <summary>Delivers an argument that has passed the type check, by delegate where one could be made.</summary>
    public void Call(Component component, object? argument)
    {
        if (Parameter is null)
        {
            if (WithoutArgument is { } call) call(component);
            else Reflect(component, null);
            return;
        }
        if (WithBoxedArgument is { } boxed) boxed(component, argument);
        else Reflect(component, [argument]);
    }

    private void Reflect(Component component, object?[]? args)
    {
        try
        {
            Method.Invoke(component, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw e.InnerException;
        }
    }

    private static Action<Component> NoArgumentCall<TComponent>(MethodInfo method) where TComponent : Component
    {
        var call = method.CreateDelegate<Action<TComponent>>();
        return c => call((TComponent)c);
    }

    private static (Action<Component, object?>, Delegate) ArgumentCalls<TComponent, TParameter>(MethodInfo method) where TComponent : Component
    {
        var call = method.CreateDelegate<Action<TComponent, TParameter>>();
        Action<Component, object?> boxed = (c, a) => call((TComponent)c, a is null ? default! : (TParameter)a);
        Action<Component, TParameter> typed = (c, a) => call((TComponent)c, a);
        return (boxed, typed);
    }
}
