using Stormwing.Content.Ui;
using Stormwing.Engine.Ui;
using Stormwing.Game.Publisher;

namespace Stormwing.Content.Scenes;

/// <summary>The on-foot mode's home screen: start the mission after the stored "Level", or go back to the main menu.</summary>
public static class HomeScene
{
    public const string Name = "Home";

    public static void Build()
    {
        var canvas = UiKit.Canvas("HomeCanvas");
        var screen = canvas.Panel("pnHome", shade: UiStyle.Backdrop);
        screen.Frame(620f, 380f);
        screen.Title("Ground missions", 190f);
        var start = canvas.AddComponent<homeSrc>();
        var buttons = screen.ButtonColumn(10f,
            new UiButtonSpec("btnStart", start.开始游戏, "Start", UiButtonKind.Primary),
            new UiButtonSpec("btnHome", () => canvas.Runtime.Scenes.Load(MainMenuScene.Name), "Main Menu"));
        buttons[1].SceneObject.AddComponent<PauseButton>();
    }
}
