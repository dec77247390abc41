using System.Globalization;
using Stormwing.Content.Art;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;
using Stormwing.Game.Controls;
using Stormwing.Game.Publisher;

namespace Stormwing.Content.Scenes;

/// <summary>
/// "Home": the on-foot mode's home screen. Start plays the mission the home screen's start button picks; the six
/// mission cards play any mission; Controls opens the layout screen; Main Menu goes back to the flight game.
/// </summary>
public static class HomeScene
{
    public const string Name = "Home";

    private const float CardWidth = 330f;
    private const float CardHeight = 118f;

    public static void Build()
    {
        var canvas = UiKit.Canvas("HomeCanvas");
        var screen = canvas.Panel("pnHome", shade: UiStyle.Backdrop);
        screen.Frame(1120f, 640f);
        screen.Title("Ground Missions", 320f, 1060f);
        screen.Label("Subtitle", "Six missions on foot. Pick one, or start from the first.", UiRect.Centre(900f, 34f, 0f, 206f),
            colour: UiStyle.MutedText);

        var missions = screen.Panel("Missions", UiRect.Centre(3f * CardWidth + 40f, 2f * CardHeight + 20f, 0f, 50f));
        for (var n = 1; n <= MissionScene.Count; n++)
        {
            var column = (n - 1) % 3;
            var row = (n - 1) / 3;
            MissionCard(missions, n, (column - 1) * (CardWidth + 20f), (0.5f - row) * (CardHeight + 20f));
        }

        var start = new SceneObject("homeSrc", screen.Transform).AddComponent<homeSrc>();
        var buttons = screen.ButtonRow(-250f, 260f,
            new UiButtonSpec("btnStart", start.开始游戏, "Start", UiButtonKind.Primary),
            new UiButtonSpec("btnControls", () => LayoutScreen.Open(Name), "Controls"),
            new UiButtonSpec("btnHome", () => canvas.Runtime.Scenes.Load(MainMenuScene.Name), "Main Menu"));
        // Escape (or a gamepad's B) goes back to the main menu.
        buttons[2].SceneObject.AddComponent<PauseButton>();
    }

    private static void MissionCard(SceneObject parent, int number, float x, float y)
    {
        var name = MissionScene.NameOf(number);
        var card = parent.Button("Mission" + name, () => parent.Runtime.Scenes.Load(name), "", UiRect.Centre(CardWidth, CardHeight, x, y));
        card.SceneObject.Transform.Find("Text")!.SceneObject.SetActive(false);
        var face = card.SceneObject;
        face.Label("Number", number.ToString(CultureInfo.InvariantCulture), UiRect.At(UiAnchor.Left, 14f, 0f, 60f, 80f), UiStyle.TitleSize,
            colour: GameTextures.Gold).Bold = true;
        face.Label("Title", MissionScene.Titles[number - 1], UiRect.At(UiAnchor.TopLeft, 84f, -12f, 236f, 34f), UiStyle.HeadingSize - 2,
            TextAlignment.MiddleLeft).Bold = true;
        face.Label("Orders", MissionScene.Orders[number - 1], UiRect.At(UiAnchor.BottomLeft, 84f, 10f, 236f, 62f), UiStyle.SmallSize - 2,
            TextAlignment.UpperLeft, new Color(0.85f, 0.9f, 0.96f));
    }
}
