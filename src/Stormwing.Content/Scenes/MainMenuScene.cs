using Stormwing.Content.Ui;
using Stormwing.Engine.Core;

namespace Stormwing.Content.Scenes;

/// <summary>The main menu: the game's title and a Play button that goes through the loading screen into play.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build()
    {
        var canvas = UiKit.Canvas("MenuCanvas");
        var menu = canvas.Panel("pnMainMenu", shade: UiStyle.Card);
        menu.Label("Title", "STORMWING", UiRect.Centre(900f, 120f, 0f, 140f), 84, colour: UiStyle.TitleText);
        menu.ButtonColumn(-60f, new UiButtonSpec("btnPlay", () => canvas.Runtime.Scenes.Load(LoadingScene.Name), "Play"));
    }
}
