using Stormwing.Content.Scenes;
using Stormwing.Engine.Scenes;

namespace Stormwing.Content;

/// <summary>Every scene of the game in build order (the build index is the position in this list).</summary>
public static class GameScenes
{
    public static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog();
        catalog.Add(ShowcaseScene.Name, ShowcaseScene.Build);
        return catalog;
    }
}
