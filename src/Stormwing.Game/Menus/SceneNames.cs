namespace Stormwing.Game.Menus;

/// <summary>The scenes the menus lead to, by the names the build gives them.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string LevelSelection = "LevelSelection";
    public const string LoadingScene = "LoadingScene";
    public const string GamePlay = "GamePlay";
}
