using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Stormwing.Engine.Core;

namespace Stormwing.Desktop.Scenario;

public sealed partial class ScenarioRunner
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private static string EntryKey(ScenarioStep step) => step.At is null ? step.Text : $"{step.At}@{step.Text}";

    private void Call(ScenarioStep step)
    {
        var (type, memberName) = SplitMember(step.Text);
        var candidates = Matching(type.GetMethods(Members).Where(m => !m.IsSpecialName && !m.IsGenericMethodDefinition), memberName);
        if (candidates.Count == 0)
        {
            // A question the game answers with a property ("is it a working day?") can be asked as a call too.
            if (step.Arguments.Count == 0 && TryReadable(type, memberName) is { } answer)
            {
                calls.Add(new JsonObject { ["call"] = EntryKey(step), ["result"] = ReportValues.ToNode(Read(step, type, answer)) });
                return;
            }
            throw new StepFailedException($"{type.Name} has no public operation '{memberName}'.");
        }
        var (method, arguments) = Choose(candidates, step.Arguments)
            ?? throw new StepFailedException($"{type.Name}.{candidates[0].Name} takes no {Described(step.Arguments)}.");
        var instance = method.IsStatic ? null : Instance(type, step.At);
        object? result;
        var mark = LogMark;
        try
        {
            result = method.Invoke(instance, arguments);
        }
        catch (TargetInvocationException e)
        {
            var inner = e.InnerException ?? e;
            Runtime.Log.Error($"{step.Text} threw {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
            throw new StepFailedException($"{step.Text} threw {inner.GetType().Name}: {inner.Message}");
        }
        FailOnLoggedError(step, mark);
        if (method.ReturnType != typeof(void))
            calls.Add(new JsonObject { ["call"] = EntryKey(step), ["result"] = ReportValues.ToNode(result) });
    }

    private static string Described(IReadOnlyList<JsonElement> arguments) => arguments.Count switch
    {
        0 => "call without an argument",
        1 => "argument like " + arguments[0].GetRawText(),
        _ => "arguments like [" + string.Join(", ", arguments.Select(a => a.GetRawText())) + "]",
    };

    private void Get(ScenarioStep step)
    {
        var (type, memberName) = SplitMember(step.Text);
        values[EntryKey(step)] = ReportValues.ToNode(Read(step, type, Readable(type, memberName)));
    }

    private object? Read(ScenarioStep step, Type type, MemberInfo member)
    {
        var isStatic = member is FieldInfo { IsStatic: true } || member is PropertyInfo p && p.GetMethod!.IsStatic;
        var instance = isStatic ? null : Instance(type, step.At);
        try
        {
            return member is FieldInfo f ? f.GetValue(instance) : ((PropertyInfo)member).GetValue(instance);
        }
        catch (TargetInvocationException e)
        {
            throw new StepFailedException($"reading {step.Text} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
        }
    }

    private void Set(ScenarioStep step)
    {
        var (type, memberName) = SplitMember(step.Text);
        var member = Readable(type, memberName);
        var (valueType, isStatic, writable) = member switch
        {
            FieldInfo f => (f.FieldType, f.IsStatic, !f.IsInitOnly && !f.IsLiteral),
            PropertyInfo p => (p.PropertyType, p.GetMethod!.IsStatic, p.SetMethod is { IsPublic: true }),
            _ => throw new StepFailedException($"{type.Name}.{memberName} cannot be written."),
        };
        if (!writable) throw new StepFailedException($"{type.Name}.{member.Name} is read-only.");
        var value = Convert(step.Value!.Value, valueType, out _)
            ?? throw new StepFailedException($"{type.Name}.{member.Name} is a {valueType.Name}; {step.Value!.Value.GetRawText()} does not fit it.");
        var instance = isStatic ? null : Instance(type, step.At);
        try
        {
            if (member is FieldInfo field) field.SetValue(instance, value);
            else ((PropertyInfo)member).SetValue(instance, value);
        }
        catch (TargetInvocationException e)
        {
            throw new StepFailedException($"writing {step.Text} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
        }
    }

    // Switches a component as the scene's own code would: its enable or disable callback runs where its object is active.
    private void Enable(ScenarioStep step)
    {
        var type = GameTypes.Find(step.Text);
        if (!typeof(Component).IsAssignableFrom(type) && !type.IsInterface) throw new StepFailedException($"{type.Name} is not a component.");
        var component = step.At is null
            ? Runtime.World.FindFirst(type) ?? throw new StepFailedException($"no {type.Name} is on an active object.")
            : InTree(At(step.At), type) ?? throw new StepFailedException($"'{step.At}' and its children have no {type.Name}.");
        component.Enabled = step.Switch;
    }

    private static (Type Type, string Member) SplitMember(string text)
    {
        var dot = text.IndexOf('.', StringComparison.Ordinal);
        return (GameTypes.Find(text[..dot]), text[(dot + 1)..]);
    }

    // Exact name first; only when nothing has it exactly, a name that differs in case.
    private static List<T> Matching<T>(IEnumerable<T> members, string name) where T : MemberInfo
    {
        var all = members.ToList();
        var exact = all.Where(m => m.Name == name).ToList();
        return exact.Count > 0 ? exact : all.Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)).ToList();
    }

    private static MemberInfo Readable(Type type, string name) =>
        TryReadable(type, name) ?? throw new StepFailedException($"{type.Name} has no public field or property '{name}'.");

    private static MemberInfo? TryReadable(Type type, string name)
    {
        var fieldsAndProperties = type.GetFields(Members).Cast<MemberInfo>()
            .Concat(type.GetProperties(Members).Where(p => p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0));
        return Matching(fieldsAndProperties, name).FirstOrDefault();
    }

    /// <summary>
    /// The object an instance member is read on: the first active, loaded component of the type, or with
    /// <paramref name="at"/> the one on that object or, where it has none, on its first descendant that has one.
    /// For scene objects and transforms, without <paramref name="at"/>, that is the first active object; a platform
    /// service is reached through its type's static <c>Current</c>.
    /// </summary>
    private object Instance(Type type, string? at)
    {
        if (type == typeof(SceneObject) || type == typeof(Transform))
        {
            // Every object has its transform, so the first active object stands for "the first loaded one".
            var obj = at is null
                ? Runtime.World.Roots.FirstOrDefault(static r => r.ActiveInHierarchy) ?? throw new StepFailedException("no active object is loaded.")
                : At(at);
            return type == typeof(SceneObject) ? obj : obj.Transform;
        }
        if (!typeof(Component).IsAssignableFrom(type) && !type.IsInterface)
            return RuntimeService(type) ?? throw new StepFailedException($"{type.Name} is not a component; only its static members can be reached.");
        if (at is null)
        {
            return Runtime.World.FindFirst(type) ?? SingleInstance(type) ?? throw new StepFailedException($"no active {type.Name} is loaded.");
        }
        return InTree(At(at), type) ?? throw new StepFailedException($"'{at}' and its children have no {type.Name}.");
    }

    private static readonly string[] SingleInstanceNames = ["Instance", "instance", "Ins"];

    /// <summary>
    /// Where no component of the type is loaded, the one its type hands out through a static <c>Instance</c>,
    /// <c>instance</c> or <c>Ins</c>: the player profile is such an object and is never placed in a scene. One left
    /// behind by an earlier scene or run does not count.
    /// </summary>
    private Component? SingleInstance(Type type)
    {
        foreach (var name in SingleInstanceNames)
        {
            object? value;
            try
            {
                value = type.GetProperty(name, BindingFlags.Public | BindingFlags.Static) is { GetMethod: not null } property ? property.GetValue(null)
                    : type.GetField(name, BindingFlags.Public | BindingFlags.Static)?.GetValue(null);
            }
            catch (TargetInvocationException e)
            {
                throw new StepFailedException($"reading {type.Name}.{name} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
            }
            if (value is Component c && type.IsInstanceOfType(c) && c.IsAlive
                && (c.SceneObject is null || (c.SceneObject.IsAlive && c.SceneObject.Runtime == Runtime)))
                return c;
        }
        return null;
    }

    /// <summary>
    /// A platform service of this run that its type hands out through a static <c>Current</c> (the device clock,
    /// the host bridge), so that a scenario can read <c>Clock.Now</c> as the game would.
    /// </summary>
    private static object? RuntimeService(Type type)
    {
        if (type.GetProperty("Current", BindingFlags.Public | BindingFlags.Static) is not { GetMethod: not null } property) return null;
        try
        {
            return property.GetValue(null) is { } value && type.IsInstanceOfType(value) ? value : null;
        }
        catch (TargetInvocationException e)
        {
            throw new StepFailedException($"reading {type.Name}.Current threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
        }
    }

    private SceneObject At(string path) => ScenarioPaths.Find(Runtime.World, path, true) ?? throw new StepFailedException($"no object at '{path}'.");

    private static Component? InTree(SceneObject obj, Type type)
    {
        if (obj.GetComponent(type) is { } own) return own;
        foreach (var child in obj.Transform.Children)
        {
            if (InTree(child.SceneObject, type) is { } found) return found;
        }
        return null;
    }
}
