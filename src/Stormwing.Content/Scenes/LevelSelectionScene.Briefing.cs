using System.Globalization;
using Stormwing.Content.Levels;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Menus;

namespace Stormwing.Content.Scenes;

public static partial class LevelSelectionScene
{
    /// <summary>
    /// The mission-start panel: the chosen level's briefing, Play (through the loading screen into the level) and
    /// Back to the level grid.
    /// </summary>
    private static void BuildMissionStart(SceneObject canvas, SceneObject controller, LevelSelection selection, params SceneObject?[] beneath)
    {
        // The briefing keeps the middle of the card clear: the busy indicator turns there once Play is pressed.
        var start = canvas.Dialog("startmission", "Mission Briefing", 780f, 540f);
        start.AddComponent<Animation>().AddClip(new AnimationClip("open").Scale(0.94f, 1f, 0f, 0.16f));
        // Clear of the title's rule above it, with room for the three lines a briefing has.
        var panel = start.Panel("panelMission", UiRect.Centre(720f, 124f, 0f, 98f), UiStyle.RowBacking);
        var text = panel.Label("txtMission", "", UiRect.Centre(680f, 112f), UiStyle.BodySize, TextAlignment.MiddleCenter);
        controller.AddComponent<MissionUI>(m =>
        {
            m.panelMission = panel;
            m.txtMission = text;
            m.missions = Briefings();
        });
        var buttons = start.ButtonRow(-195f, 240f,
            new UiButtonSpec("btnClose", () => start.SetActive(false), "Back"),
            new UiButtonSpec("btnPlay", selection.playbutton, "Play", UiButtonKind.Primary));
        buttons[0].OnEscape();
        start.Over(beneath);
        selection.startmission = start;
    }

    /// <summary>Every level's briefing, from the level table: where it is flown, what to destroy, the time and the jet.</summary>
    public static string[] Briefings()
    {
        var briefings = new string[LevelTable.Count];
        foreach (var plan in LevelTable.All)
        {
            var n = plan.Number;
            var targets = plan.GroundTargets switch
            {
                0 => "",
                1 => " and destroy 1 ground target",
                _ => $" and destroy {plan.GroundTargets.ToString(CultureInfo.InvariantCulture)} ground targets",
            };
            var time = TimeSpan.FromSeconds(plan.TimeLimit).ToString(@"m\:ss", CultureInfo.InvariantCulture);
            var jet = LoadingScene.CannonJet(n) ? "the cannon jet" : "the missile jet";
            briefings[n - 1] = string.Create(CultureInfo.InvariantCulture,
                $"{LoadingScene.LevelTitle(n)}\nShoot down {plan.Enemies} enemy aircraft{targets}.\nTime {time} · you fly {jet}.");
        }
        return briefings;
    }
}
