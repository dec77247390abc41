/*
 * Converts between a snapshot of the store and the bytes of its file, keeping no state between
 * calls. Write sorts the entries and emits the header and one small object per key, with
 * WriteValue choosing the form by kind. TryRead goes the other way in stages: a strict check of
 * the raw text, a parse, the header checks in TryReadRoot, then TryReadValue for each key. Reading
 * is all or nothing, so one bad entry refuses the file. A change to what WriteValue emits needs a
 * matching change in TryReadValue.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Stormwing.Engine.Files;

namespace Stormwing.Engine.Preferences;

/// <summary>
/// The preference file's text: a JSON object naming its format, and every key with its type and value:
/// <c>{"format": "stormwing-preferences", "version": 1, "values": {"level": {"int": 3}, "slider": {"float": 0.1},
/// "name": {"string": "飞行员"}}}</c>. Floats are written in their shortest exact form ("-0" keeps negative zero);
/// a float that JSON cannot hold as a number (NaN, infinities) is written as the hex text of its bits.
/// </summary>
internal static class PreferenceJson
{
    public const string FormatName = "stormwing-preferences";
    /// <summary>
    /// Compared for equality on reading, so raising it makes files that carry the old number
    /// unreadable unless TryReadRoot learns to accept them.
    /// </summary>
    public const int FormatVersion = 1;

    /// <summary>
    /// These names are stored in the file and matched again in TryReadValue; renaming one makes
    /// existing files fail to load.
    /// </summary>
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Keeps Chinese and other non-Latin text readable in the file; markup characters are still escaped.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        Indented = true,
    };

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static readonly JsonReaderOptions CheckOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 8,
    };

    /// <summary>
    /// Same limits as CheckOptions, in the type JsonDocument takes; keep the two in step. The
    /// format itself nests three objects deep: root, values, entry.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 8,
    };

    /// <summary>
    /// Sorts the caller's array in place, so pass a copy such as Snapshot returns.
    /// </summary>
    public static byte[] Write(KeyValuePair<string, PrefValue>[] entries)
    {
        // Sorted so that the file reads the same however the store was filled.
        Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("format", FormatName);
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("values");
            foreach (var (key, value) in entries) WriteValue(writer, key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // Read only after the writer is disposed, since disposal flushes its remaining output into
        // the buffer.
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, PrefValue value)
    {
        writer.WriteStartObject(key);
        switch (value.Kind)
        {
            case PrefKind.Int:
                writer.WriteNumber(IntType, value.Int);
                break;
            case PrefKind.Float when float.IsFinite(value.Float):
                writer.WritePropertyName(FloatType);
                // Validation is skipped, so the text must already be a JSON number: the finite
                // guard keeps out NaN and infinities, and the invariant culture keeps out a
                // decimal comma.
                writer.WriteRawValue(value.Float.ToString("R", CultureInfo.InvariantCulture), skipInputValidation: true);
                break;
            case PrefKind.Float:
                // Positive infinity, for example, becomes "0x7F800000".
                writer.WriteString(FloatType, "0x" + BitConverter.SingleToUInt32Bits(value.Float).ToString("X8", CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(StringType, value.String);
                break;
        }
        writer.WriteEndObject();
    }

    /// <summary>Reads a whole file's bytes; on failure <paramref name="problem"/> says what is wrong, in a few words.</summary>
    public static bool TryRead(byte[] data, out List<KeyValuePair<string, PrefValue>> entries, out string problem)
    {
        // On failure this may already hold the entries read before the bad one, so callers must go
        // by the return value.
        entries = [];
        // Editors on some systems start a UTF-8 file with a byte-order mark; the text after it is what counts.
        var text = data.AsMemory();
        if (text.Span.StartsWith(ByteOrderMark)) text = text[ByteOrderMark.Length..];
        if (!StrictJson.TryCheck(text.Span, CheckOptions, out problem)) return false;
        try
        {
            using var document = JsonDocument.Parse(text, ReaderOptions);
            return TryReadRoot(document.RootElement, entries, out problem);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException comes from text that parses but cannot become a string,
            // such as an escaped lone surrogate.
            problem = $"not valid JSON ({e.Message})";
            return false;
        }
    }

    private static bool TryReadRoot(JsonElement root, List<KeyValuePair<string, PrefValue>> entries, out string problem)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object.
        if (root.ValueKind != JsonValueKind.Object ||
            !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String ||
            format.GetString() != FormatName)
        {
            problem = "not a preference file";
            return false;
        }
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v != FormatVersion)
        {
            problem = "unknown format version";
            return false;
        }
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
        {
            problem = "no values";
            return false;
        }
        // JsonDocument enumerates repeated names, and without this set the last one would silently
        // win when the store is filled.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in values.EnumerateObject())
        {
            if (!seen.Add(property.Name))
            {
                problem = $"key \"{property.Name}\" appears twice";
                return false;
            }
            if (!TryReadValue(property.Value, out var value))
            {
                problem = $"key \"{property.Name}\" has no readable int, float or string";
                return false;
            }
            entries.Add(new(property.Name, value));
        }
        problem = "";
        return true;
    }

    private static bool TryReadValue(JsonElement element, out PrefValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object) return false;
        using var members = element.EnumerateObject();
        if (!members.MoveNext()) return false;
        var member = members.Current;
        // Exactly one member is allowed: both {} and {"int": 1, "float": 2} are refused.
        if (members.MoveNext()) return false;
        var data = member.Value;
        switch (member.Name)
        {
            // A number that is not a 32-bit integer, such as 3000000000, fails this guard and ends
            // in the default case.
            case IntType when data.ValueKind == JsonValueKind.Number && data.TryGetInt32(out var i):
                value = PrefValue.Of(i);
                return true;
            case FloatType when data.ValueKind == JsonValueKind.Number:
                // Parsing a number too large for a float, such as 1e40, succeeds with infinity,
                // hence the finite check.
                if (!float.TryParse(data.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f)) return false;
                value = PrefValue.Of(f);
                return true;
            case FloatType when data.ValueKind == JsonValueKind.String:
                var text = data.GetString()!;
                // Restores the exact bits, so "0x7F800000" is positive infinity again; "0x" alone
                // or a value beyond 32 bits is refused.
                if (!text.StartsWith("0x", StringComparison.Ordinal) ||
                    !uint.TryParse(text.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)) return false;
                value = PrefValue.Of(BitConverter.UInt32BitsToSingle(bits));
                return true;
            case StringType when data.ValueKind == JsonValueKind.String:
                value = PrefValue.Of(data.GetString()!);
                return true;
            default:
                return false;
        }
    }
}
