using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Missions;
using Stormwing.Game.Missions.OnFoot;

namespace Stormwing.Content.Scenes;

public static partial class MissionScene
{
    /// <summary>What each of the nine training panels asks; the last four are read and acknowledged.</summary>
    public static readonly IReadOnlyList<string> TrainingSteps =
    [
        "Walk: drag the stick at the bottom left, or use W A S D.",
        "Look around: drag across the screen, or hold Q or E.",
        "Pick up the ammunition box at your feet: PICK UP, or F.",
        "Aim: ZOOM, or Z, looks through the sights.",
        "Shoot: FIRE, Space, or a gamepad's right trigger.",
        "Your health is at the top left. Take cover when it runs low.",
        "Your orders are shown at the top of the screen.",
        "J jumps, C crouches, Shift runs, G throws a grenade, R reloads.",
        "The radar at the top right shows enemy soldiers as red dots.",
    ];

    /// <summary>
    /// The training panels near the top of the view and the controls that complete them: the first five are done by
    /// doing what they say, the last four by their "Got it" button (or Enter).
    /// </summary>
    private static void BuildTutorial(Stage stage)
    {
        // The panels live on the HUD, so they hide with it under the pause and the results; the tutorial itself sits
        // outside it, so that its waits go on.
        var host = stage.Manager.pnGamePlay!.Panel("Tutorials");
        var tutorial = new SceneObject("Tutorial").AddComponent<Tutorial>();
        var panels = new SceneObject?[TrainingSteps.Count];
        for (var i = 0; i < panels.Length; i++)
        {
            var number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var panel = host.Card("tutorial" + number, UiRect.At(UiAnchor.Top, 0f, -150f, 600f, i >= 5 ? 176f : 116f), UiStyle.Card);
            panel.Label("Step", "TRAINING " + number + " / 9", UiRect.At(UiAnchor.Top, 0f, -10f, 560f, 26f), UiStyle.SmallSize, colour: UiStyle.TitleText).Bold = true;
            panel.Label("Text", TrainingSteps[i], UiRect.At(UiAnchor.Top, 0f, -40f, 570f, 64f), UiStyle.BodySize);
            if (i >= 5)
            {
                var handler = i switch { 5 => (Action)tutorial.PlayerHealth, 6 => tutorial.MissionHelp, 7 => tutorial.MissionKey, _ => tutorial.Radar };
                var ok = panel.Button("btnOk", handler, "Got it", UiRect.At(UiAnchor.Bottom, 0f, 14f, 200f, 48f), kind: UiButtonKind.Primary);
                panel.AddComponent<PressOnKey>(k => k.button = ok);
            }
            panel.SetActive(false);
            panels[i] = panel;
        }
        tutorial.tutorials = panels;

        var player = stage.Player;
        player.Player.MoveStarted += tutorial.CharacterMove;
        player.Player.TurnStarted += tutorial.CharacterRotate;
        player.Player.PickedUp += tutorial.PickUpCar;
        player.Rifle.Zoomed += tutorial.GunAimSet;
        player.Rifle.Fired += tutorial.ShootFire;
    }
}
