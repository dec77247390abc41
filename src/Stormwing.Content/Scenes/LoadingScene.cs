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
        var screen = canvas.Panel("pnLoading", shade: UiStyle.Backdrop);
        screen.Label("Game", "STORMWING", UiRect.Centre(800f, 60f, 0f, 150f), UiStyle.HeadingSize, colour: UiStyle.MutedText);
        screen.Spinner("Spinner", UiRect.Centre(110f, 110f, 0f, 20f));
        screen.Label("Title", "Loading...", UiRect.Centre(800f, 70f, 0f, -90f), UiStyle.TitleSize, colour: UiStyle.TitleText);
        new SceneObject("Loader").AddComponent<LoadAfterDelay>(l =>
        {
            l.SceneName = GamePlayScene.Name;
            l.Delay = 2f;
        });
    }
}
