using Stormwing.Content.Ui;
using Stormwing.Engine.Core;

namespace Stormwing.Content.Scenes;

/// <summary>The loading screen between the menus and the play scene: a caption, then "GamePlay" after a short wait.</summary>
public static class LoadingScene
{
    public const string Name = "LoadingScene";

    public static void Build()
    {
        var canvas = UiKit.Canvas("LoadingCanvas");
        var screen = canvas.Panel("pnLoading", shade: UiStyle.Card);
        screen.Label("Title", "Loading...", UiRect.Centre(800f, 90f), UiStyle.TitleSize, colour: UiStyle.TitleText);
        new SceneObject("Loader").AddComponent<LoadAfterDelay>(l =>
        {
            l.SceneName = GamePlayScene.Name;
            l.Delay = 2f;
        });
    }
}
