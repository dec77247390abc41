using Stormwing.Engine.Preferences;

namespace Stormwing.Game.Level;

/// <summary>A string key; every reader goes through <see cref="Get"/> so that all of them use the same default.</summary>
public sealed record StringKey(string Name, string Default) : IStoredKey
{
    public PrefKind Kind => PrefKind.String;
    public string DefaultText => Default;

    public string Get() => Prefs.GetString(Name, Default);
    public void Set(string value) => Prefs.SetString(Name, value);
}
