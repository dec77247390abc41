using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Stormwing.Engine.Core;

namespace Stormwing.Desktop.Scenario;

public sealed partial class ScenarioRunner
{
    /// <summary>
    /// The overload the arguments fit best, with the arguments converted: every given argument must fit its
    /// parameter and the parameters after them must be optional (they keep their defaults). An integer fits an int
    /// before a long, a float or a double, so that an overload on int wins over one on float.
    /// </summary>
    private (MethodInfo Method, object?[]? Arguments)? Choose(List<MethodInfo> candidates, IReadOnlyList<JsonElement> given)
    {
        (MethodInfo Method, object?[]? Arguments)? best = null;
        var bestCost = int.MaxValue;
        foreach (var method in candidates.OrderBy(m => m.GetParameters().Length))
        {
            var parameters = method.GetParameters();
            if (parameters.Length < given.Count || parameters.Skip(given.Count).Any(p => !p.IsOptional)) continue;
            object?[]? arguments = parameters.Length == 0 ? null : Enumerable.Repeat(Type.Missing, parameters.Length).ToArray();
            var cost = 0;
            var fits = true;
            for (var i = 0; i < given.Count && fits; i++)
            {
                var value = Convert(given[i], parameters[i].ParameterType, out var widening);
                fits = value is not null;
                arguments![i] = value;
                cost += widening;
            }
            if (!fits || cost >= bestCost) continue;
            best = (method, arguments);
            bestCost = cost;
        }
        return best;
    }

    /// <summary>
    /// A value of the file as a value of <paramref name="type"/>, or null where it does not fit. <paramref name="widening"/>
    /// counts how far an integer had to widen (0 for an int), to rank overloads.
    /// </summary>
    private object? Convert(JsonElement value, Type type, out int widening)
    {
        widening = 0;
        type = Nullable.GetUnderlyingType(type) ?? type;
        var isInteger = value.ValueKind == JsonValueKind.Number && ScenarioParser.IsIntegerToken(value.GetRawText());
        if (isInteger && type != typeof(int)) widening = type == typeof(long) ? 1 : type == typeof(float) ? 2 : 3;
        return value.ValueKind switch
        {
            JsonValueKind.Array => Vector(value, type),
            JsonValueKind.Object when value.TryGetProperty("path", out var path) => Reference(path.GetString()!, type),
            JsonValueKind.Object when value.TryGetProperty("time", out var time) => Time(time.GetString()!, type),
            _ => Plain(value, type, isInteger),
        };
    }

    private static object? Plain(JsonElement value, Type type, bool isInteger) => type switch
    {
        _ when type == typeof(string) => value.ValueKind == JsonValueKind.String ? value.GetString() : null,
        _ when type == typeof(bool) => value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null,
        _ when type == typeof(int) => isInteger && value.TryGetInt32(out var i) ? i : null,
        _ when type == typeof(long) => isInteger && value.TryGetInt64(out var l) ? l : null,
        _ when type == typeof(float) => value.ValueKind == JsonValueKind.Number && float.IsFinite((float)value.GetDouble()) ? (float)value.GetDouble() : null,
        _ when type == typeof(double) => value.ValueKind == JsonValueKind.Number ? value.GetDouble() : null,
        _ when type.IsEnum => value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), false, out var e) ? e : null,
        _ => null,
    };

    // The array's length picks the vector: [x, y], [x, y, z], or [x, y, z, w] for a Vector4 or a quaternion.
    private static object? Vector(JsonElement value, Type type)
    {
        var n = value.EnumerateArray().Select(e => (float)e.GetDouble()).ToArray();
        return (n.Length, type) switch
        {
            (2, _) when type == typeof(Vector2) => new Vector2(n[0], n[1]),
            (3, _) when type == typeof(Vector3) => new Vector3(n[0], n[1], n[2]),
            (4, _) when type == typeof(Vector4) => new Vector4(n[0], n[1], n[2], n[3]),
            (4, _) when type == typeof(Quaternion) => new Quaternion(n[0], n[1], n[2], n[3]),
            _ => null,
        };
    }

    // A scene object, its transform, or the component of the wanted type on it (or on its first descendant with one).
    private object? Reference(string path, Type type)
    {
        if (type != typeof(SceneObject) && type != typeof(Transform) && !typeof(Component).IsAssignableFrom(type) && !type.IsInterface) return null;
        var obj = At(path);
        if (type == typeof(SceneObject)) return obj;
        if (type == typeof(Transform)) return obj.Transform;
        return InTree(obj, type) ?? throw new StepFailedException($"'{path}' and its children have no {type.Name}.");
    }

    // A date-time as the game reads its clock: a DateTimeOffset as written, or a DateTime of the written wall-clock time.
    private static object? Time(string text, Type type)
    {
        if (!ScenarioParser.TryReadTime(text, out var time)) return null;
        if (type == typeof(DateTimeOffset)) return time;
        return type == typeof(DateTime) ? time.DateTime : null;
    }
}
