using Stormwing.Engine.Preferences;

namespace Stormwing.Game.Level;

/// <summary>One key of stored preferences: its name, its type, and (as text) the value readers use when it is absent.</summary>
public interface IStoredKey
{
    string Name { get; }
    PrefKind Kind { get; }
    string DefaultText { get; }
}
