using Stormwing.Engine.Core;

namespace Stormwing.Game.Missions;

/// <summary>A marker the on-foot scenes place on their way points; it carries a flag and nothing reads it.</summary>
public sealed class Ponit : Behaviour
{
    public bool Assigned;

    protected override void Start() => Assigned = false;
}
