using System.Globalization;
using Stormwing.Engine.Preferences;

namespace Stormwing.Game.Level;

/// <summary>An integer key; every reader goes through <see cref="Get"/> so that all of them use the same default.</summary>
public sealed record IntKey(string Name, int Default) : IStoredKey
{
    public PrefKind Kind => PrefKind.Int;
    public string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    public int Get() => Prefs.GetInt(Name, Default);
    public void Set(int value) => Prefs.SetInt(Name, value);
}
