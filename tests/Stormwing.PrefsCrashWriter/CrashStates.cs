using System.Globalization;
using Stormwing.Engine.Preferences;

namespace Stormwing.PrefsCrashWriter;

/// <summary>
/// Two complete, different contents of the store, each large enough that writing it takes a moment: the crash
/// test kills the writer while it switches between them and expects to find one of them whole.
/// </summary>
public static class CrashStates
{
    public const int KeysPerState = 3000;
    public const string StateKey = "state";

    public static void Fill(StoredPreferences store, char state)
    {
        store.DeleteAll();
        foreach (var (key, value) in Expected(state)) store.Set(key, value);
    }

    public static Dictionary<string, PrefValue> Expected(char state)
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal) { [StateKey] = PrefValue.Of(state.ToString()) };
        var salt = state * 7919;
        for (var i = 0; i < KeysPerState; i++)
        {
            var key = $"{state}{i.ToString("D4", CultureInfo.InvariantCulture)}";
            values[key] = (i % 3) switch
            {
                0 => PrefValue.Of(i * 31 + salt),
                1 => PrefValue.Of((i + salt) / 7f),
                _ => PrefValue.Of($"签到 {state} {i.ToString(CultureInfo.InvariantCulture)}"),
            };
        }
        return values;
    }
}
