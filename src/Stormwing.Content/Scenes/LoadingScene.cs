/*
 * Builds the loading screen from the level number in StoredKeys.Level, and holds the rules for a
 * level's jet and title. Build reads the number once, takes the icon, title and tip from it, and
 * hands the empty bar to the loader component. The mission briefings call CannonJet and LevelTitle
 * too, so a change to either shows on both screens.
 */
using Stormwing.Content.Art;
using Stormwing.Content.Levels;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;
using Loader = Stormwing.Game.Menus.LoadingScene;

namespace Stormwing.Content.Scenes;

/// <summary>The loading screen before play: the level about to start, a progress bar and a tip.</summary>
public static class LoadingScene
{
    public const string Name = "LoadingScene";

    private static readonly string[] Tips =
    [
        "Hold fire on the target: the cannon needs a steady aim.",
        "Coins from every kill buy bullets and missiles in the shop.",
        "Missiles lock on by themselves once an enemy is ahead of you.",
        "Winning the highest open level opens the next one.",
    ];

    public static void Build()
    {
        var canvas = UiKit.Canvas("LoadingCanvas");
        var screen = canvas.Panel("pnLoading", shade: UiStyle.Backdrop);
        screen.Label("Game", "STORMWING", UiRect.Centre(800f, 60f, 0f, 250f), UiStyle.HeadingSize, colour: UiStyle.MutedText).Bold = true;
        screen.Card("Card", UiRect.Centre(860f, 330f, 0f, 20f), UiStyle.Card);

        // Nothing passes the level in, so it must be stored before this scene is built.
        var level = StoredKeys.Level.Get();
        screen.Icon("Jet", CannonJet(level) ? GameTextures.Bullet : GameTextures.Missile, UiRect.Centre(72f, 72f, 0f, 120f));
        screen.Label("Level", LevelTitle(level), UiRect.Centre(800f, 64f, 0f, 45f), UiStyle.TitleSize, colour: UiStyle.TitleText).Bold = true;
        screen.Label("Caption", "Loading...", UiRect.Centre(700f, 36f, 0f, -20f), UiStyle.BodySize, colour: UiStyle.MutedText);

        screen.Panel("BarTrack", UiRect.Centre(720f, 22f, 0f, -75f), UiStyle.SliderTrack);
        // The bar has the same rectangle as its track, which therefore shows wherever the bar is
        // not yet filled.
        var bar = screen.Panel("LoadingBar", UiRect.Centre(720f, 22f, 0f, -75f), GameTextures.PanelEdge).GetComponent<Image>()!;
        bar.RaycastTarget = false;
        bar.FillAmount = 0f;

        // The second remainder keeps the index within 0 to 3 for a negative number too: level 6
        // gives 2, and -1 gives (-1 + 4) % 4 = 3.
        var tip = Tips[(level % Tips.Length + Tips.Length) % Tips.Length];
        screen.Label("Tip", "Tip: " + tip, UiRect.At(UiAnchor.Bottom, 0f, 60f, 1000f, 40f), UiStyle.SmallSize + 2, colour: UiStyle.MutedText);

        // Loader is an alias for the game's own LoadingScene, whose name this class would
        // otherwise hide.
        new SceneObject("Loader").AddComponent<Loader>(l => l.LoadingBar = bar);
    }

    /// <summary>Levels 9 to 16 and the odd levels of the last group are flown in the cannon jet.</summary>
    internal static bool CannonJet(int level) => level is >= 9 and <= 16 || (level is >= 17 and <= 24 && level % 2 == 1);

    /// <summary>"Level 12 · Desert Canyon"; a number outside the table shows as it is.</summary>
    internal static string LevelTitle(int level) =>
        level is >= 1 and <= LevelTable.Count ? $"Level {level} · {LevelSelectionScene.GroupName((level - 1) / 8 + 1)}" : $"Level {level}";
}
