/*
 * Converts single JSON values to C# types for the rest of the parser, with no coercion between
 * JSON types. Each reader takes the key's name for its message and throws ScenarioFormatException
 * when the type or range is wrong.
 */
using System.Globalization;
using System.Text.Json;

namespace Stormwing.Desktop.Scenario;

public static partial class ScenarioParser
{
    /// <summary>True when a JSON number is written without a fraction or an exponent.</summary>
    internal static bool IsIntegerToken(string raw) => raw.IndexOfAny(['.', 'e', 'E']) < 0;

    private static int Int(string what, JsonElement value, int min, int max)
    {
        // The kind is tested first because TryGetInt64 throws on a value that is not a number. 5
        // passes, but 5.0 and 5e0 are refused by their spelling.
        if (value.ValueKind != JsonValueKind.Number || !IsIntegerToken(value.GetRawText()) || !value.TryGetInt64(out var n) || n < min || n > max)
            throw new ScenarioFormatException($"'{what}' wants a whole number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not {value.GetRawText()}.");
        // The cast loses nothing: n lies between two int bounds.
        return (int)n;
    }

    private static double Number(string what, JsonElement value, double min)
    {
        // The minimum itself is accepted, and there is no upper bound beyond being finite.
        if (value.ValueKind != JsonValueKind.Number || !double.IsFinite(value.GetDouble()) || value.GetDouble() < min)
            throw new ScenarioFormatException($"'{what}' wants a number of at least {min.ToString(CultureInfo.InvariantCulture)}, not {value.GetRawText()}.");
        return value.GetDouble();
    }

    private static float Float(string what, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number) throw new ScenarioFormatException($"'{what}' wants a number, not {value.GetRawText()}.");
        var f = (float)value.GetDouble();
        // Tested after the cast, because a finite double can overflow a float: 1e39 becomes
        // infinity and is refused.
        if (!float.IsFinite(f)) throw new ScenarioFormatException($"'{what}' is out of range: {value.GetRawText()}.");
        return f;
    }

    private static bool Bool(string what, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new ScenarioFormatException($"'{what}' wants true or false, not {value.GetRawText()}."),
    };

    /// <summary>
    /// Lets an empty string through; callers that need text use NonEmpty.
    /// </summary>
    private static string Str(string what, JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new ScenarioFormatException($"'{what}' wants a string, not {value.GetRawText()}.");

    private static string NonEmpty(string what, JsonElement value)
    {
        // Only the length is tested, so a string of spaces passes.
        var s = Str(what, value);
        return s.Length > 0 ? s : throw new ScenarioFormatException($"'{what}' must not be empty.");
    }
}
