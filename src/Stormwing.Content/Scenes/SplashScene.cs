/*
 * Shows the title screen and leads to the main menu by two routes, the Continue button or a
 * delayed load. Both use MainMenuScene.Name, so they end in the same place.
 */
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;

namespace Stormwing.Content.Scenes;

/// <summary>Where the game opens: the title over the backdrop, then the main menu a few seconds later.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build()
    {
        var canvas = UiKit.Canvas("SplashCanvas");
        var screen = canvas.Panel("pnSplash", shade: UiStyle.Backdrop);
        screen.Label("Title", "STORMWING", UiRect.Centre(800f, 110f, 0f, 40f), 80, colour: UiStyle.TitleText).Bold = true;
        screen.Label("Subtitle", "Arcade jet combat", UiRect.Centre(800f, 40f, 0f, -40f), UiStyle.HeadingSize, colour: UiStyle.MutedText);
        // The scene loader is looked up through the canvas's runtime when the button is pressed,
        // not while the screen is being built.
        screen.ButtonColumn(-140f, new UiButtonSpec("btnContinue", () => canvas.Runtime.Scenes.Load(MainMenuScene.Name), "Continue", UiButtonKind.Primary));
        // Moves on after 3 seconds without any input.
        new SceneObject("Loader").AddComponent<LoadAfterDelay>(l =>
        {
            l.SceneName = MainMenuScene.Name;
            l.Delay = 3f;
        });
    }
}
