using Stormwing.Engine.Core;
using Stormwing.Engine.Physics;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>A zone that reports the mission's objective when the player first walks into it.</summary>
public class MissionTrigger : Behaviour
{
    public MissionAI? missionAI;
    public bool reached;

    protected override void TriggerEnter(Collider other) => Reach(other);

    // A zone switched on while the player already stands in it counts at the next step.
    protected override void TriggerStay(Collider other) => Reach(other);

    private void Reach(Collider other)
    {
        if (reached || !other.SceneObject.CompareTag("Player")) return;
        reached = true;
        missionAI?.MissionDone();
    }
}
