using System.Globalization;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Game.Level;
using Stormwing.Game.Missions;
using Stormwing.Game.Missions.OnFoot;

namespace Stormwing.Content.Scenes;

/// <summary>
/// The on-foot mission scenes, named by their mission number ("1" … "6"), one for each kind of mission: the
/// training yard (with the tutorial), the getaway car, the sniper's overwatch, the extraction against the clock,
/// the demolition and the assault. Each has the level controller, the mission script, the player, the HUD and
/// the way back home.
/// </summary>
public static partial class MissionScene
{
    public const int Count = 6;

    public static readonly IReadOnlyList<string> Titles = ["Training Yard", "Getaway", "Overwatch", "Extraction", "Demolition", "Assault"];

    public static readonly IReadOnlyList<string> Orders =
    [
        "Reach the flag at the far end of the yard.",
        "Reach the marked car before the time runs out.",
        "Hold the ridge and take out every soldier in the camp.",
        "Fight through the street to the green smoke.",
        "Plant the bomb at the fuel depot, then get clear.",
        "Clear the compound of every enemy soldier.",
    ];

    public static string NameOf(int mission) => mission.ToString(CultureInfo.InvariantCulture);

    public static Action Builder(int mission) => () => Build(mission);

    /// <summary>Whether the first mission runs its tutorial: only on the first flight level, where the tutorial acts.</summary>
    public static bool TutorialRuns => Preferences.Instance.Level == 1;

    private static void Build(int mission)
    {
        var kind = (Mission)(mission - 1);
        var game = new SceneObject("GameManager");
        var manager = game.AddComponent<GameManager>();
        manager.Music = new SceneObject("Music");
        var script = new SceneObject("MissionAI").AddComponent<MissionAI>(m => m.mission = kind);
        var flow = game.AddComponent<MissionFlow>(f =>
        {
            f.missionNumber = mission;
            f.gameManager = manager;
        });

        var stage = new Stage(mission, kind, manager, script, flow);
        switch (mission)
        {
            case 1: TrainingYard(stage); break;
            case 2: Getaway(stage); break;
            case 3: Overwatch(stage); break;
            case 4: Extraction(stage); break;
            case 5: Demolition(stage); break;
            default: Assault(stage); break;
        }
        BuildHud(stage);
        if (stage.Tutorial) BuildTutorial(stage);
    }
}
