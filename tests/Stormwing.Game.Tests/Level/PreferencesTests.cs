/*
 * Checks how the player's profile is read from and written to the stored preferences. The
 * constructor makes a fresh runtime current, Preferences.Instance then works on that runtime's
 * store, and the tests compare the profile with the raw entries. The behaviour pinned here is that
 * the profile is a snapshot of eight keys, taken on access and written back whole. The last test
 * checks the key table itself.
 */
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Preferences;
using Stormwing.Game.Level;

namespace Stormwing.Game.Tests.Level;

public class PreferencesTests
{
    /// <summary>
    /// The order counts: the key table's profile part is compared with this list as a sequence.
    /// </summary>
    private static readonly string[] ProfileKeys =
        ["level", "levelUnlock", "score", "rateUs", "control", "swordSelected", "sword1Unlock", "sword2Unlock"];

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each begins with its own
    /// stepper and an empty store.
    /// </summary>
    private readonly Stepper stepper = new();

    /// <summary>
    /// Preferences.Instance takes no runtime as an argument, so the right one has to be current
    /// before a test touches it.
    /// </summary>
    public PreferencesTests() => stepper.Runtime.MakeCurrent();

    private StoredPreferences Store => stepper.Runtime.Prefs;

    public static TheoryData<string, Func<Preferences, int>, int> Defaults => new()
    {
        { "Level", p => p.Level, 1 },
        { "LevelUnlock", p => p.LevelUnlock, 1 },
        { "Score", p => p.Score, 0 },
        { "RateUs", p => p.RateUs, 1 },
        { "Control", p => p.Control, 1 },
        { "SwordSelected", p => p.SwordSelected, 1 },
        { "Sword1Unlock", p => p.Sword1Unlock, 0 },
        { "Sword2Unlock", p => p.Sword2Unlock, 0 },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void An_empty_store_reads_the_first_run_defaults(string property, Func<Preferences, int> read, int expected)
    {
        // Assert.True is used for its message: a failure names the property, which a plain
        // comparison of two numbers would not.
        Assert.True(expected == read(Preferences.Instance), property);
        // Reading the defaults must not write them, so the store stays empty.
        Assert.Equal(0, Store.Count);
    }

    public static TheoryData<string, Action<Preferences>> Setters => new()
    {
        { "level", p => p.Level = 7 },
        { "levelUnlock", p => p.LevelUnlock = 7 },
        { "score", p => p.Score = 7 },
        { "rateUs", p => p.RateUs = 7 },
        { "control", p => p.Control = 7 },
        { "swordSelected", p => p.SwordSelected = 7 },
        { "sword1Unlock", p => p.Sword1Unlock = 7 },
        { "sword2Unlock", p => p.Sword2Unlock = 7 },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void Setting_any_property_writes_all_eight_keys(string key, Action<Preferences> set)
    {
        set(Preferences.Instance);

        // Starts from the first-run defaults and changes only the key under test. Setting Score to
        // 7, for example, must also write level 1, control 1 and the other untouched values.
        var expected = new Dictionary<string, int>
        {
            ["level"] = 1, ["levelUnlock"] = 1, ["score"] = 0, ["rateUs"] = 1,
            ["control"] = 1, ["swordSelected"] = 1, ["sword1Unlock"] = 0, ["sword2Unlock"] = 0,
        };
        expected[key] = 7;
        // Both sides are sorted by key, so the order in which entries were stored does not matter,
        // but a missing or extra key fails.
        Assert.Equal(expected.OrderBy(e => e.Key), Store.Entries.Select(e => KeyValuePair.Create(e.Key, e.Value.Int)).OrderBy(e => e.Key));
        Assert.All(Store.Entries.Values, v => Assert.Equal(PrefKind.Int, v.Kind));
        Assert.Equal(0, stepper.Runtime.Log.CountAt(LogLevel.Error));
    }

    [Fact]
    public void Every_access_rereads_the_store_so_direct_writes_survive_a_later_set()
    {
        var early = Preferences.Instance;
        // The write comes after early was taken, so early keeps its old score of 0 and only the
        // next access sees 1234.
        Store.SetInt("score", 1234);

        var profile = Preferences.Instance;
        Assert.Equal(1234, profile.Score);
        Assert.Equal(0, early.Score);
        Assert.NotSame(early, profile);

        // A set writes all eight values back, so the score survives only because this profile was
        // taken after the direct write. The same set on early would have stored its 0 over the
        // 1234.
        profile.Level = profile.Level + 1;
        Assert.Equal(1234, Store.GetInt("score"));
        Assert.Equal(2, Store.GetInt("level"));
    }

    [Fact]
    public void Reset_deletes_every_key_of_the_game_and_reloads_the_defaults()
    {
        // Mixes profile keys with others, and ints with a float and a string below, to show that
        // Reset goes beyond the eight profile keys.
        foreach (var key in new[] { "score", "diamond", "Bullets", "Missiles", "level10", "level", "Coin" }) Store.SetInt(key, 5);
        Store.SetFloat("FireX", 3f);
        Store.SetString("Customized1", "true");

        var profile = Preferences.Instance;
        profile.Reset();

        Assert.Equal(0, Store.Count);
        // Read from the same object that was reset, so Reset has to refresh its loaded values as
        // well as the store.
        Assert.Equal((1, 0), (profile.Level, profile.Score));
    }

    [Fact]
    public void The_key_table_names_each_key_once_with_the_profile_first_in_load_order()
    {
        var names = StoredKeys.All.Select(k => k.Name).ToArray();

        Assert.Equal(names.Length, names.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(ProfileKeys, StoredKeys.Profile.Select(k => k.Name));
        // Counts names made of "level" and a digit. The length test comes first, because "level"
        // itself has no sixth character to look at, and "levelUnlock" fails the digit test. Levels
        // 10 to 16 and 18 to 24 make 14, which agrees with the two absences checked below.
        Assert.Equal(14, names.Count(n => n.StartsWith("level", StringComparison.Ordinal) && n.Length > 5 && char.IsDigit(n[5])));
        Assert.DoesNotContain("level9", names);
        Assert.DoesNotContain("level17", names);
        Assert.Contains("GernadeZ", names);
        Assert.Equal("0", StoredKeys.All.Single(k => k.Name == "beforeTime").DefaultText);
        Assert.Equal(PrefKind.Float, StoredKeys.All.Single(k => k.Name == "slider").Kind);
    }
}
