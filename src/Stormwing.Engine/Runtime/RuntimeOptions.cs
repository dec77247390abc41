using Stormwing.Engine.Platform;
using Stormwing.Engine.Preferences;
using Stormwing.Engine.Scenes;

namespace Stormwing.Engine;

/// <summary>How a runtime is made: what it can load, where preferences live, how it is seeded.</summary>
public sealed class RuntimeOptions
{
    public SceneCatalog Catalog { get; init; } = new();
    public StoredPreferences? Preferences { get; init; }
    public int Seed { get; init; } = 1;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public IApplicationHost? Application { get; init; }
}
