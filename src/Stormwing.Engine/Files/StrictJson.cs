using System.Text.Json;
using System.Text.Unicode;

namespace Stormwing.Engine.Files;

/// <summary>
/// Checks JSON text before a reader walks it: valid UTF-8 throughout, every string and key decodable (no lone
/// surrogate escape, which a reader only notices when it asks for that string, often in the middle of a frame),
/// and no object naming the same key twice (a reader that keeps the last one silently drops the first).
/// </summary>
public static class StrictJson
{
    /// <summary>True when <paramref name="utf8"/> passes; otherwise <paramref name="problem"/> says why, in a few words.</summary>
    public static bool TryCheck(ReadOnlySpan<byte> utf8, JsonReaderOptions options, out string problem)
    {
        if (!Utf8.IsValid(utf8))
        {
            problem = "not UTF-8 text";
            return false;
        }
        var reader = new Utf8JsonReader(utf8, options);
        var keys = new Stack<HashSet<string>?>();
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        keys.Push(new HashSet<string>(StringComparer.Ordinal));
                        break;
                    case JsonTokenType.StartArray:
                        keys.Push(null);
                        break;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        keys.Pop();
                        break;
                    case JsonTokenType.PropertyName:
                        var name = reader.GetString()!;
                        if (keys.Peek() is { } seen && !seen.Add(name))
                        {
                            problem = $"the key \"{name}\" appears twice in one object";
                            return false;
                        }
                        break;
                    case JsonTokenType.String:
                        _ = reader.GetString();
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            problem = $"not valid JSON ({e.Message})";
            return false;
        }
        catch (InvalidOperationException)
        {
            problem = $"a string at byte {reader.TokenStartIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)} holds a broken \\u escape (half of a surrogate pair)";
            return false;
        }
        problem = "";
        return true;
    }
}
