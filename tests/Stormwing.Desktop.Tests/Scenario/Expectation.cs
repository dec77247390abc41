using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>
/// Checks a scenario report against the fields of an expectation file. Every field is optional:
/// <c>scene</c>; <c>time</c> (<c>[low, high]</c>, the game time in seconds); <c>prefs</c> (a value, <c>[low, high]</c> for an integer in that range, or <c>null</c> for an absent
/// key); <c>values</c> likewise (<c>null</c>: absent or null); <c>equalValues</c> (pairs of value keys that read the
/// same); <c>active</c> and <c>inactive</c> (paths); <c>texts</c> (a text, <c>[low, high]</c> for a number in that
/// range, or <c>null</c> for no active text there); <c>log</c> (lines that appear in this order) and <c>notLog</c>
/// (lines that never appear), both whole lines; <c>loads</c> (the whole list); and <c>snapshots</c>, each
/// checked like the report itself.
/// </summary>
internal static class Expectation
{
    private static readonly string[] Known = ["scene", "time", "prefs", "active", "inactive", "texts", "log", "notLog", "loads", "values", "equalValues", "snapshots", "noWarnings"];

    /// <summary>Every way the report differs from <paramref name="expected"/>, each naming where.</summary>
    public static List<string> Differences(JsonObject report, JsonObject expected, string where = "report")
    {
        var found = new List<string>();
        foreach (var (key, _) in expected)
        {
            if (!Known.Contains(key)) found.Add($"{where}: the expectation has an unknown field '{key}'.");
        }
        if (expected["scene"] is { } scene && !SameValue(report["scene"], scene))
            found.Add($"{where}: scene is {Show(report["scene"])}, expected {Show(scene)}.");
        if (expected["time"] is JsonArray { Count: 2 } time && !InRange(report["time"], time))
            found.Add($"{where}: time is {Show(report["time"])}, expected {Show(time[0])} to {Show(time[1])}.");
        Keyed(found, where, "prefs", report["prefs"]!.AsObject(), expected["prefs"]);
        Keyed(found, where, "texts", report["texts"]!.AsObject(), expected["texts"]);
        Keyed(found, where, "values", report["values"]!.AsObject(), expected["values"]);

        if (expected["equalValues"] is JsonArray pairs)
        {
            foreach (var pair in pairs.Select(p => Lines(p)))
            {
                var (a, b) = (report["values"]![pair[0]], report["values"]![pair[1]]);
                if (a is null || !SameValue(a, b!)) found.Add($"{where}: values[{pair[0]}] is {Show(a)} but values[{pair[1]}] is {Show(b)}.");
            }
        }

        var active = Lines(report["active"]).ToHashSet(StringComparer.Ordinal);
        foreach (var path in Lines(expected["active"]).Where(p => !active.Contains(p))) found.Add($"{where}: '{path}' is not active.");
        foreach (var path in Lines(expected["inactive"]).Where(active.Contains)) found.Add($"{where}: '{path}' is active.");

        var log = Lines(report["log"]);
        var next = 0;
        foreach (var line in Lines(expected["log"]))
        {
            var at = log.IndexOf(line, next);
            if (at < 0) found.Add($"{where}: the log has no line \"{line}\"{(next > 0 ? " after the lines before it" : "")}; it is [{string.Join(" | ", log)}].");
            else next = at + 1;
        }
        foreach (var line in Lines(expected["notLog"]).Where(log.Contains)) found.Add($"{where}: the log has the line \"{line}\".");

        if (expected["loads"] is { } loads && !JsonNode.DeepEquals(report["loads"], loads))
            found.Add($"{where}: loads are {Show(report["loads"])}, expected {Show(loads)}.");

        if (expected["snapshots"] is JsonObject snapshots)
        {
            foreach (var (label, wanted) in snapshots)
            {
                if (report["snapshots"]?[label] is JsonObject snapshot) found.AddRange(Differences(snapshot, wanted!.AsObject(), $"snapshot '{label}'"));
                else found.Add($"{where}: no snapshot '{label}'.");
            }
        }
        return found;
    }

    private static void Keyed(List<string> found, string where, string field, JsonObject actual, JsonNode? expected)
    {
        if (expected is not JsonObject wanted) return;
        foreach (var (key, value) in wanted)
        {
            var has = actual.TryGetPropertyValue(key, out var got);
            if (value is null)
            {
                if (has && (field != "values" || got is not null)) found.Add($"{where}: {field}[{key}] is {Show(got)}, expected none.");
            }
            else if (!has)
            {
                found.Add($"{where}: {field}[{key}] is missing, expected {Show(value)}.");
            }
            else if (value is JsonArray { Count: 2 } range && got is not JsonArray)
            {
                if (!InRange(got, range)) found.Add($"{where}: {field}[{key}] is {Show(got)}, expected {Show(range[0])} to {Show(range[1])}.");
            }
            else if (!SameValue(got, value))
            {
                found.Add($"{where}: {field}[{key}] is {Show(got)}, expected {Show(value)}.");
            }
        }
    }

    private static bool InRange(JsonNode? got, JsonArray range)
    {
        var text = got is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : got?.ToJsonString();
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && number >= Number(range[0]!) && number <= Number(range[1]!);
    }

    // Numbers compare by value (a float read back as 0.05 against 0.05000000074505806); all else exactly.
    private static bool SameValue(JsonNode? got, JsonNode expected)
    {
        if (got is JsonValue a && expected is JsonValue b && a.GetValueKind() == JsonValueKind.Number && b.GetValueKind() == JsonValueKind.Number)
            return Math.Abs(Number(a) - Number(b)) <= 1e-6 * Math.Max(1, Math.Abs(Number(b)));
        return JsonNode.DeepEquals(got, expected);
    }

    // A report holds numbers of several CLR types (int, long, float); their JSON text reads back the same way.
    private static double Number(JsonNode node) => double.Parse(node.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture);

    private static List<string> Lines(JsonNode? array) => array is JsonArray a ? [.. a.Select(n => n!.GetValue<string>())] : [];

    private static string Show(JsonNode? node) => node?.ToJsonString() ?? "null";
}
