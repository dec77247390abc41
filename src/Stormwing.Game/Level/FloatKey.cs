using System.Globalization;
using Stormwing.Engine.Preferences;

namespace Stormwing.Game.Level;

/// <summary>A float key; every reader goes through <see cref="Get"/> so that all of them use the same default.</summary>
public sealed record FloatKey(string Name, float Default) : IStoredKey
{
    public PrefKind Kind => PrefKind.Float;
    public string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    public float Get() => Prefs.GetFloat(Name, Default);
    public void Set(float value) => Prefs.SetFloat(Name, value);
}
