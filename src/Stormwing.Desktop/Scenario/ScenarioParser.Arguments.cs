using System.Text.Json;

namespace Stormwing.Desktop.Scenario;

public static partial class ScenarioParser
{
    /// <summary>The longest vector or quaternion an argument can write as an array.</summary>
    private const int MaxVectorLength = 4;

    private static List<JsonElement> CallArguments(JsonElement whole)
    {
        var hasOne = whole.TryGetProperty("arg", out var one);
        var hasList = whole.TryGetProperty("args", out var list);
        if (hasOne && hasList) throw new ScenarioFormatException("'call' takes \"arg\" or \"args\", not both.");
        if (hasOne) return [Argument("arg", one)];
        if (!hasList) return [];
        if (list.ValueKind != JsonValueKind.Array) throw new ScenarioFormatException($"'args' wants a list of arguments, not {list.GetRawText()}.");
        var arguments = new List<JsonElement>();
        var i = 0;
        foreach (var item in list.EnumerateArray()) arguments.Add(Argument($"args[{i++}]", item));
        return arguments;
    }

    /// <summary>
    /// Checks the form of an argument or a written value: a number, a string, a bool, an array of 2 to 4 numbers,
    /// {"path": PATH} or {"time": ISO 8601}. Whether it fits the member is the run's question.
    /// </summary>
    private static JsonElement Argument(string what, JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                if (!double.IsFinite(value.GetDouble())) throw new ScenarioFormatException($"'{what}' is out of range: {value.GetRawText()}.");
                break;
            case JsonValueKind.String or JsonValueKind.True or JsonValueKind.False:
                break;
            case JsonValueKind.Array:
                var length = value.GetArrayLength();
                if (length is < 2 or > MaxVectorLength)
                    throw new ScenarioFormatException($"'{what}' as a vector wants 2 to {MaxVectorLength} numbers, not {value.GetRawText()}.");
                foreach (var n in value.EnumerateArray()) Float(what, n);
                break;
            case JsonValueKind.Object:
                var keys = value.EnumerateObject().Select(p => p.Name).ToList();
                if (keys is ["path"]) NonEmpty($"{what}.path", value.GetProperty("path"));
                else if (keys is ["time"]) ReadTime($"{what}.time", value.GetProperty("time"));
                else throw new ScenarioFormatException($"'{what}' as an object is {{\"path\": PATH}} or {{\"time\": ISO 8601}}, not {value.GetRawText()}.");
                break;
            default:
                throw new ScenarioFormatException($"'{what}' cannot be {value.GetRawText()}.");
        }
        return value.Clone();
    }
}
