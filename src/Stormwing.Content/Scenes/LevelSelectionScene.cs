using Stormwing.Content.Ui;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Scenes;

/// <summary>The level choice: for now a way into play at the stored level and a way back to the main menu.</summary>
public static class LevelSelectionScene
{
    public const string Name = "LevelSelection";

    public static void Build()
    {
        var canvas = UiKit.Canvas("LevelCanvas");
        var screen = canvas.Panel("pnLevelSelection", shade: UiStyle.Backdrop);
        screen.Frame(620f, 380f);
        screen.Title("Choose a level", 190f);
        var buttons = screen.ButtonColumn(10f,
            new UiButtonSpec("btnPlay", () => canvas.Runtime.Scenes.Load(LoadingScene.Name), "Play", UiButtonKind.Primary),
            new UiButtonSpec("btnBack", () => canvas.Runtime.Scenes.Load(MainMenuScene.Name), "Back"));
        buttons[1].SceneObject.AddComponent<PauseButton>();
    }
}
