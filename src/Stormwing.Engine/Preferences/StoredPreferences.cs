namespace Stormwing.Engine.Preferences;

/// <summary>
/// The game's persistent key-value store of ints, floats and strings. Reads and writes go to memory only and
/// allocate nothing; <see cref="Flush"/> hands the whole store to its backing storage. A key read with another
/// type than it was stored with reads as the caller's default.
/// </summary>
public sealed partial class StoredPreferences
{
    private readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);

    /// <summary>A store kept in memory only.</summary>
    public StoredPreferences() { }

    /// <summary>Bumped by every change; a flush remembers the version it wrote.</summary>
    public long Version { get; private set; }

    public int Count => values.Count;

    public IReadOnlyDictionary<string, PrefValue> Entries => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.String : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));
    public void SetString(string key, string value) => Set(key, PrefValue.Of(value));

    public void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var slot = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(values, key, out var existed);
        if (existed && slot == value) return;
        slot = value;
        Version++;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Version++;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        Version++;
    }

    /// <summary>Replaces the whole content (used when loading from storage); does not count as a change.</summary>
    internal void ReplaceAll(IEnumerable<KeyValuePair<string, PrefValue>> entries)
    {
        values.Clear();
        foreach (var (k, v) in entries) values[k] = v;
    }

    /// <summary>A copy of every entry, for writing out.</summary>
    public KeyValuePair<string, PrefValue>[] Snapshot() => [.. values];

    /// <summary>Writes the store to its backing storage now (nothing to do for a store in memory).</summary>
    public void Flush() => FlushToStorage();

    partial void FlushToStorageCore();

    private void FlushToStorage() => FlushToStorageCore();
}
