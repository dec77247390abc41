using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Hosting;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Tests.Menus;

/// <summary>
/// The menu scenes by their real names, each an empty root unless a test builds it: enough to follow the game
/// from scene to scene and read what each one leaves behind.
/// </summary>
internal sealed class MenuWorld
{
    public static readonly string[] SceneNames = ["Splash", "MainMenu", "LevelSelection", "LoadingScene", "GamePlay", "1", "2", "3", "4", "5", "6"];

    private readonly Dictionary<string, Action> builders = [];

    private MenuWorld((string Key, int Value)[] prefs)
    {
        var catalog = new SceneCatalog();
        foreach (var name in SceneNames)
        {
            var scene = name;
            catalog.Add(scene, () =>
            {
                _ = new SceneObject(scene + "Root");
                if (builders.TryGetValue(scene, out var build)) build();
            });
        }
        Stepper = new Stepper(catalog);
        Runtime.MakeCurrent();
        foreach (var (key, value) in prefs) Runtime.Prefs.SetInt(key, value);
    }

    public Stepper Stepper { get; }
    public Runtime Runtime => Stepper.Runtime;
    public string Scene => Runtime.Scenes.Active?.Name ?? "";
    public int Errors => Runtime.Log.CountAt(LogLevel.Error) + Runtime.Exceptions.Count;

    public static MenuWorld With(params (string Key, int Value)[] prefs) => new(prefs);

    /// <summary>What the scene <paramref name="name"/> holds besides its root, built every time it loads.</summary>
    public MenuWorld Build(string name, Action build)
    {
        builders[name] = build;
        return this;
    }

    public MenuWorld Load(string name)
    {
        Stepper.Load(name);
        return this;
    }

    public MenuWorld Seconds(float seconds)
    {
        Stepper.Seconds(seconds);
        return this;
    }

    public MenuWorld Frames(int count)
    {
        Stepper.Frames(count);
        return this;
    }

    public int Pref(string key) => Runtime.Prefs.GetInt(key, int.MinValue);

    public int Count(string line) => Runtime.Log.Lines.Count(l => l.Text == line);

    public List<string> Lines() => Runtime.Log.Lines.Select(l => l.Text).ToList();

    /// <summary>The second at which the scene became <paramref name="scene"/>, or -1 when it did not within the limit.</summary>
    public float SecondsUntil(string scene, float limit)
    {
        var start = Runtime.Time.Now;
        return Stepper.RunUntil(() => Scene == scene, limit) ? Runtime.Time.Now - start : -1f;
    }

    public static SceneObject Hidden(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent?.Transform);
        obj.SetActive(false);
        return obj;
    }
}
