using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>
/// The getaway car of the car mission. It stands dark and locked until the mission script marks it with
/// "Action": then its beacon lights and its door zone opens, and reaching it is the objective.
/// </summary>
public class SpecialCar : Behaviour
{
    public SceneObject? beacon;
    public MissionTrigger? doorZone;
    public bool marked;

    protected override void Start()
    {
        if (marked) return;
        beacon?.SetActive(false);
        if (doorZone is not null) doorZone.Enabled = false;
    }

    /// <summary>Received by name from the mission script.</summary>
    public void Action()
    {
        marked = true;
        beacon?.SetActive(true);
        if (doorZone is not null) doorZone.Enabled = true;
    }

    /// <summary>The collider the mission script addresses: the car's body.</summary>
    public Collider? Body => GetComponent<Collider>();
}
