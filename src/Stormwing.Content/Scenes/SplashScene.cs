using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Game.Economy;
using Stormwing.Game.Menus;
using Splash = Stormwing.Game.Menus.SplashScene;

namespace Stormwing.Content.Scenes;

/// <summary>
/// Where the game opens: the title over the backdrop and the busy indicator, then the main menu 3 s later. The
/// services that live for the whole run start here.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build()
    {
        var services = new SceneObject("GameServices");
        services.AddComponent<DontDestroyOnLoad>();
        services.AddComponent<AdsManager>();
        new SceneObject("Splash").AddComponent<Splash>();

        var canvas = UiKit.Canvas("SplashCanvas");
        var screen = canvas.Panel("pnSplash", shade: UiStyle.Backdrop);
        screen.Panel("Band", UiRect.Centre(2000f, 200f, 0f, 190f), UiStyle.RowBacking);
        screen.Label("Title", "STORMWING", UiRect.Centre(900f, 120f, 0f, 212f), 96, colour: UiStyle.TitleText).Bold = true;
        screen.Label("Subtitle", "ARCADE JET COMBAT", UiRect.Centre(800f, 40f, 0f, 132f), UiStyle.HeadingSize, colour: UiStyle.MutedText).Bold = true;
        screen.Label("Loading", "Starting up...", UiRect.Centre(600f, 40f, 0f, -110f), UiStyle.BodySize, colour: UiStyle.MutedText);
        screen.Label("Credit", "A Stormwing game", UiRect.At(UiAnchor.Bottom, 0f, 30f, 600f, 30f), UiStyle.SmallSize, colour: UiStyle.MutedText);
    }
}
