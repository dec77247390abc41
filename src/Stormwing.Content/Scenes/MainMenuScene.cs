using Stormwing.Content.Ui;
using Stormwing.Content.Ui.Rewards;
using Stormwing.Engine.Core;

namespace Stormwing.Content.Scenes;

/// <summary>The main menu: the game's title and a Play button that goes through the loading screen into play.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build()
    {
        var canvas = UiKit.Canvas("MenuCanvas");
        var menu = canvas.Panel("pnMainMenu", shade: UiStyle.Backdrop);
        menu.Frame(620f, 380f);
        menu.Label("Title", "STORMWING", UiRect.Centre(560f, 100f, 0f, 95f), 80, colour: UiStyle.TitleText).Bold = true;
        menu.Label("Subtitle", "Arcade jet combat", UiRect.Centre(560f, 40f, 0f, 25f), UiStyle.HeadingSize, colour: UiStyle.MutedText);
        menu.ButtonColumn(-60f, new UiButtonSpec("btnPlay", () => canvas.Runtime.Scenes.Load(LoadingScene.Name), "Play", UiButtonKind.Primary),
            new UiButtonSpec("btnRewards", AdMoreOverlay.Open, "福利 Rewards"));
        AdMoreOverlay.Add();
        ConsentPanel.Add();
    }
}
