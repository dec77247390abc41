using Stormwing.Content.Scenes.Lab;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;

namespace Stormwing.Desktop.Tests.Scenario.Probes;

/// <summary>Scenes built for these tests: "Probes" (a host caller, an "ADSS" receiver, a region lookup) and "Faulty".</summary>
internal static class ProbeScenes
{
    public static SceneCatalog Catalog() => new SceneCatalog()
        .Add("Probes", () =>
        {
            new SceneObject("LabReceiver").AddComponent<LabReceiver>();
            new SceneObject("ADSS").AddComponent<RewardProbe>();
            new SceneObject("Region").AddComponent<RegionProbe>();
        })
        .Add("Faulty", () => new SceneObject("Broken").AddComponent<Thrower>());
}
