using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;
using Stormwing.Game.Level;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>
/// Where an on-foot mission leads: Replay plays the same mission again, Next the following one, Home the on-foot
/// home screen. None of them touches the flight campaign's "level" or "levelUnlock".
/// </summary>
public class MissionFlow : Behaviour
{
    public const string HomeScene = "Home";
    public const int MissionCount = 6;

    public int missionNumber = 1;
    public GameManager? gameManager;
    public SceneObject? pnBlood;
    public InfantryHealth? playerHealth;

    protected override void Start()
    {
        gameManager ??= Scene.FindFirst<GameManager>();
        if (playerHealth is not null) playerHealth.Died += _ => PlayerDown();
    }

    public void btn_Replay()
    {
        Engine.Time.Scale = 1f;
        Scenes.Load(MissionName(missionNumber));
    }

    public void btn_NextMission()
    {
        Engine.Time.Scale = 1f;
        Scenes.Load(missionNumber < MissionCount ? MissionName(missionNumber + 1) : HomeScene);
    }

    public void btn_Home()
    {
        Engine.Time.Scale = 1f;
        Scenes.Load(HomeScene);
    }

    public static string MissionName(int number) => number.ToString(CultureInfo.InvariantCulture);

    private void PlayerDown()
    {
        pnBlood?.SetActive(true);
        gameManager?.GameOver();
    }
}
