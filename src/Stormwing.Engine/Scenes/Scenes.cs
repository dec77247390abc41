namespace Stormwing.Engine.Scenes;

/// <summary>Scene loading from game code, for the runtime on this thread.</summary>
public static class Scenes
{
    public static void Load(string name) => Runtime.Current.Scenes.Load(name);
    public static void Load(int buildIndex) => Runtime.Current.Scenes.Load(buildIndex);
    public static Scene? Active => Runtime.Current.Scenes.Active;
    public static string ActiveName => Runtime.Current.Scenes.Active?.Name ?? "";
}
