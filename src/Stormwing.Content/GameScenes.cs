/*
 * Builds a new catalogue on each call, pairing every scene name with the method that builds it.
 * The order of the Add calls fixes the build indices, counted from 0, so a scene inserted early
 * shifts all those after it. One scene class may be entered several times under different names,
 * each with its own build method.
 */
using Stormwing.Content.Scenes;
using Stormwing.Engine.Scenes;

namespace Stormwing.Content;

/// <summary>Every scene of the game in build order (the build index is the position in this list).</summary>
public static class GameScenes
{
    public static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog();
        catalog.Add(SplashScene.Name, SplashScene.Build);
        catalog.Add(PolicyScene.Name, PolicyScene.Build);
        // The policy scene's Agree goes on to build index 2.
        catalog.Add(MainMenuScene.Name, MainMenuScene.Build);
        catalog.Add(LevelSelectionScene.Name, LevelSelectionScene.Build);
        catalog.Add(LoadingScene.Name, LoadingScene.Build);
        catalog.Add(GamePlayScene.Name, GamePlayScene.Build);
        catalog.Add(HomeScene.Name, HomeScene.Build);
        // Missions are numbered from 1 and follow seven scenes, so mission 1 has build index 7 and
        // mission m has 6 + m. The scenes after the loop move with MissionScene.Count.
        for (var mission = 1; mission <= MissionScene.Count; mission++)
            catalog.Add(MissionScene.NameOf(mission), MissionScene.Builder(mission));
        catalog.Add(ScenarioLabScene.Name, ScenarioLabScene.Build);
        catalog.Add(FlightTestScene.Name, FlightTestScene.Build);
        catalog.Add(FlightTestScene.CockpitName, FlightTestScene.BuildCockpit);
        catalog.Add(ShowcaseScene.Name, ShowcaseScene.Build);
        catalog.Add(DogfightScene.Name, DogfightScene.Build);
        catalog.Add(DogfightScene.GunsName, DogfightScene.BuildGuns);
        catalog.Add(DogfightScene.WrecksName, DogfightScene.BuildWrecks);
        return catalog;
    }
}
