using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Menus;

/// <summary>Switches the menu's three mission panels, and starts the on-foot mission a panel offers.</summary>
public class MissionsSelect : Behaviour
{
    /// <summary>The number of on-foot missions; mission n is the scene named by its number.</summary>
    public const int MissionCount = 6;

    public SceneObject? Missions1;
    public SceneObject? Missions2;
    public SceneObject? Missions3;

    public void Miss1() => Show(Missions1);

    public void Miss2() => Show(Missions2);

    public void Miss3() => Show(Missions3);

    public void BacktoMission() => Show(null);

    /// <summary>Loads the scene of on-foot mission <paramref name="mission"/> (1 to 6); any other number does nothing.</summary>
    public void StartMission(int mission)
    {
        if (mission is < 1 or > MissionCount) return;
        Scenes.Load(mission.ToString(CultureInfo.InvariantCulture));
    }

    private void Show(SceneObject? shown)
    {
        Missions1?.SetActive(Missions1 == shown);
        Missions2?.SetActive(Missions2 == shown);
        Missions3?.SetActive(Missions3 == shown);
    }
}
