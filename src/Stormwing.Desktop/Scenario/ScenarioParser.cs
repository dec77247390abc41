/*
 * Builds a ScenarioFile from JSON text, or throws ScenarioFormatException. Parse checks the text,
 * parses it, and folds the root object's properties one at a time through ReadSetting, which
 * returns an updated copy of the file for each key. Plain values are converted on the spot, while
 * screen, clock, time zone, prefs, host, region and steps have readers of their own. A check on
 * the finished file comes last.
 */
using System.Globalization;
using System.Text.Json;
using Stormwing.Engine.Platform;
using Stormwing.Engine.Preferences;

namespace Stormwing.Desktop.Scenario;

/// <summary>
/// Reads a scenario file. Anything it does not understand (an unknown key or step kind, a value of the wrong type
/// or out of range) is an error naming the key or the step, so that a typo never runs as a different scenario.
/// </summary>
public static partial class ScenarioParser
{
    /// <summary>
    /// The keys "host" accepts besides "rewarded". ReadHost matches them by exact case and also
    /// lists them in its error message, so a name added here is both accepted and documented.
    /// </summary>
    private static readonly string[] HostSetRequests = ["SetPolicy", "SetEmail", "SetZhuXiao", "SetMoreGame"];

    // ISO 8601 only: a culture's own form ("03/06/2024") could read day and month the other way round.
    private static readonly string[] IsoClockForms = ["yyyy-MM-dd'T'HH:mmK", "yyyy-MM-dd'T'HH:mm:ssK", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK"];

    /// <summary>Reads a scenario from its text; throws <see cref="ScenarioFormatException"/>.</summary>
    public static ScenarioFile Parse(string json)
    {
        CheckText(json);
        JsonDocument document;
        try
        {
            // Comments are skipped, but trailing commas remain an error, as that is the
            // JsonDocument default.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // Rethrown as the parser's own type, so that a caller has one exception to catch for
            // broken JSON and for bad settings.
            throw new ScenarioFormatException($"not valid JSON: {e.Message}");
        }
        // The document is disposed on return, after which its JsonElements can no longer be read.
        // Anything kept in the result must therefore be a plain value or a cloned element.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new ScenarioFormatException("a scenario is one JSON object.");
            var file = new ScenarioFile();
            foreach (var property in root.EnumerateObject()) file = ReadSetting(file, property.Name, property.Value);
            // Runs after the loop because the keys may come in any order, and only here are all
            // the settings in place.
            CheckTotalTime(file);
            return file;
        }
    }

    /// <summary>
    /// Keys match by exact case. "start" sets one of StartName and StartIndex and clears the other,
    /// so if it is written twice, as "Menu" and then 2, only the index 2 remains.
    /// </summary>
    private static ScenarioFile ReadSetting(ScenarioFile file, string key, JsonElement value) => key switch
    {
        "start" => value.ValueKind == JsonValueKind.String
            ? file with { StartName = NonEmpty(key, value), StartIndex = null }
            : file with { StartIndex = Int(key, value, 0, int.MaxValue), StartName = null },
        "seed" => file with { Seed = Int(key, value, int.MinValue, int.MaxValue) },
        "fps" => file with { Fps = Int(key, value, 1, 1000) },
        "screen" => ReadScreen(file, value),
        "clock" => file with { Clock = ReadClock(value) },
        "timeZone" => file with { TimeZone = ReadZone(value) },
        "prefs" => file with { Prefs = ReadPrefs(value) },
        "host" => ReadHost(file, value),
        "region" => ReadRegion(file, value),
        "autopilot" => file with { Autopilot = Bool(key, value) },
        "steps" => file with { Steps = ReadSteps(value) },
        _ => throw new ScenarioFormatException($"unknown key '{key}'."),
    };

    private static ScenarioFile ReadScreen(ScenarioFile file, JsonElement value)
    {
        // The kind comes first, since GetArrayLength throws on a value that is not an array. With
        // the length known to be 2, both index reads below are valid.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2)
            throw new ScenarioFormatException("'screen' wants [width, height].");
        return file with
        {
            ScreenWidth = Int("screen", value[0], 1, 16384),
            ScreenHeight = Int("screen", value[1], 1, 16384),
        };
    }

    private static DateTimeOffset ReadClock(JsonElement value)
    {
        var clock = ReadTime("clock", value);
        CheckClock(clock);
        return clock;
    }

    private static DateTimeOffset ReadTime(string what, JsonElement value)
    {
        var text = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        if (!TryReadTime(text, out var time))
            throw new ScenarioFormatException($"'{what}' wants an ISO 8601 date-time with an offset, e.g. \"2024-03-06T06:59:00+08:00\", not {value.GetRawText()}.");
        return time;
    }

    /// <summary>An ISO 8601 date-time with its offset, in the forms a scenario may write.</summary>
    internal static bool TryReadTime(string text, out DateTimeOffset time)
    {
        time = default;
        // The offset is required: a clock without one would mean different moments on different machines.
        var hasOffset = text.EndsWith('Z') || (text.Length > 6 && text[^6] is '+' or '-' && text[^3] == ':');
        // The K in the forms also matches a missing offset, and the parse would then assume the
        // machine's own, so the offset test has to come first. In "2024-03-06T06:59:00+08:00" the
        // sixth character from the end is '+' and the third is ':'. "2024-03-06T06:59" has 'T' in
        // the sixth place and is refused.
        return hasOffset && DateTimeOffset.TryParseExact(text, IsoClockForms, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }

    /// <summary>
    /// Gives back the id as written, not the zone that was found.
    /// </summary>
    private static string ReadZone(JsonElement value)
    {
        var id = NonEmpty("timeZone", value);
        try
        {
            // Called only for its exception, so an unknown zone fails while the file is read and
            // not later in the run.
            Clock.FindZone(id);
        }
        catch (Exception e) when (e is TimeZoneNotFoundException or ArgumentException)
        {
            throw new ScenarioFormatException($"'timeZone': no time zone '{id}' is known (use an IANA name such as \"Asia/Shanghai\").");
        }
        return id;
    }

    /// <summary>
    /// Returns a list and not a dictionary, so the entries keep file order and a repeated key stays
    /// in it twice.
    /// </summary>
    private static List<KeyValuePair<string, PrefValue>> ReadPrefs(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object) throw new ScenarioFormatException("'prefs' wants an object of key → value.");
        var prefs = new List<KeyValuePair<string, PrefValue>>();
        foreach (var p in value.EnumerateObject())
        {
            var raw = p.Value.GetRawText();
            PrefValue stored;
            // The spelling of the value picks the stored type: "5" in quotes is a string, 5 an
            // integer and 5.0 a float. An integer too large for 32 bits, such as 3000000000, is an
            // error and does not turn into a float. True, false, null, arrays and objects are
            // refused.
            if (p.Value.ValueKind == JsonValueKind.String) stored = PrefValue.Of(p.Value.GetString()!);
            else if (p.Value.ValueKind != JsonValueKind.Number)
                throw new ScenarioFormatException($"'prefs.{p.Name}' wants an integer, a number or a string, not {raw}.");
            else if (IsIntegerToken(raw))
                stored = p.Value.TryGetInt32(out var i) ? PrefValue.Of(i) : throw new ScenarioFormatException($"'prefs.{p.Name}': {raw} does not fit a 32-bit integer.");
            else stored = PrefValue.Of(PrefFloat(p.Name, p.Value));
            prefs.Add(new(p.Name, stored));
        }
        return prefs;
    }

    /// <summary>
    /// Collects the answers and the rewarded outcome in locals and puts both on the file together.
    /// The outcome is Complete when "rewarded" is left out, and a second "host" object replaces the
    /// first whole.
    /// </summary>
    private static ScenarioFile ReadHost(ScenarioFile file, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object) throw new ScenarioFormatException("'host' wants an object.");
        var answers = new Dictionary<string, string>(StringComparer.Ordinal);
        var rewarded = RewardedOutcome.Complete;
        foreach (var p in value.EnumerateObject())
        {
            if (p.Name == "rewarded")
            {
                // Only these lowercase spellings are accepted; "Complete" is refused.
                rewarded = NonEmpty("host.rewarded", p.Value) switch
                {
                    "complete" => RewardedOutcome.Complete,
                    "abandon" => RewardedOutcome.Abandon,
                    "none" => RewardedOutcome.None,
                    var other => throw new ScenarioFormatException($"'host.rewarded' is \"complete\", \"abandon\" or \"none\", not \"{other}\"."),
                };
            }
            else if (Array.IndexOf(HostSetRequests, p.Name) >= 0)
            {
                // The indexer overwrites, so the last of a repeated key wins, where Add would
                // throw. Str lets an answer be empty.
                answers[p.Name] = Str($"host.{p.Name}", p.Value);
            }
            else
            {
                throw new ScenarioFormatException($"unknown key 'host.{p.Name}' (known: {string.Join(", ", HostSetRequests)}, rewarded).");
            }
        }
        return file with { HostAnswers = answers, Rewarded = rewarded };
    }

    private static ScenarioFile ReadRegion(ScenarioFile file, JsonElement value)
    {
        // Exactly one key is wanted, so {} and {"city": "A", "error": "B"} both fail here. The
        // kind is tested first because EnumerateObject throws on a value that is not an object.
        if (value.ValueKind != JsonValueKind.Object || value.EnumerateObject().Count() != 1)
            throw new ScenarioFormatException("'region' wants one of {\"city\": …}, {\"error\": …} or {\"body\": …}.");
        var p = value.EnumerateObject().First();
        // Set ahead of the switch so that all three forms carry it. If an arm throws, this copy is
        // dropped with the rest of the parse.
        file = file with { RegionScripted = true };
        return p.Name switch
        {
            "city" => file with { RegionCity = Str("region.city", p.Value) },
            "error" => file with { RegionError = Str("region.error", p.Value) },
            "body" => file with { RegionBody = Str("region.body", p.Value) },
            _ => throw new ScenarioFormatException($"unknown key 'region.{p.Name}' (known: city, error, body)."),
        };
    }
}
