using Stormwing.Content.Art;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Menus;

namespace Stormwing.Content.Scenes;

/// <summary>
/// The level choice: the 24 levels in their three groups, each button with its padlock and its selection ring,
/// and the mission-start panel with the chosen level's briefing. The game ships the multiple-lock style, so a new
/// player finds the first level of every group open.
/// </summary>
public static partial class LevelSelectionScene
{
    public const string Name = "LevelSelection";

    public const int GroupSize = 8;

    /// <summary>The name of level group 1, 2 or 3.</summary>
    public static string GroupName(int group) => group switch
    {
        1 => "Snowy Coast",
        2 => "Desert Canyon",
        _ => "Green Hills",
    };

    public static void Build() => Build(multipleLocks: true);

    /// <summary>The scene in either lock style; the single-lock style shows one padlock and opens levels in order only.</summary>
    public static void Build(bool multipleLocks)
    {
        var controller = new SceneObject("LevelSelection");
        var selection = controller.AddComponent<LevelSelection>(s =>
        {
            s.BtnClickClip = GameSounds.Click;
            s.multipleLocks = multipleLocks;
            s.lockSprite = new Sprite(MenuTextures.Lock);
            s.multipleLockSprite = new Sprite?[3 * GroupSize];
            for (var n = 1; n <= 3 * GroupSize; n++) s.multipleLockSprite[n - 1] = new Sprite(MenuTextures.GroupLock((n - 1) / GroupSize + 1));
        });
        if (Game.Flight.ControlSettings.SoundOn) selection.music = MainMenuScene.Music();

        var canvas = UiKit.Canvas("LevelCanvas");
        var screen = canvas.Panel("pnLevelSelection", shade: UiStyle.Backdrop);
        screen.Label("Title", "Select a Level", UiRect.At(UiAnchor.Top, 0f, -40f, 800f, 60f), UiStyle.TitleSize, colour: UiStyle.TitleText).Bold = true;
        screen.Label("Hint", "Open levels show their number; win a level to open the next.", UiRect.At(UiAnchor.Top, 0f, -100f, 900f, 30f), UiStyle.SmallSize, colour: UiStyle.MutedText);
        for (var g = 1; g <= 3; g++) GroupCard(screen, g);
        screen.Button("btnBack", selection.btn_back, "Back", UiRect.At(UiAnchor.BottomLeft, 40f, 40f, 200f, UiStyle.ButtonHeight)).OnEscape();

        var grid = canvas.Panel("levels");
        selection.levels = new Button?[3 * GroupSize];
        for (var n = 1; n <= 3 * GroupSize; n++) selection.levels[n - 1] = LevelButton(grid, selection, n);

        BuildMissionStart(canvas, controller, selection, grid, screen);
        canvas.AddComponent<ClickSounds>(c => c.Clip = GameSounds.Click);
    }
}
