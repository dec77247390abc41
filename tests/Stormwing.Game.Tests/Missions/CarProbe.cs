using Stormwing.Engine.Core;

namespace Stormwing.Game.Tests.Missions;

/// <summary>Stands in for the special car: records the messages it receives.</summary>
internal sealed class CarProbe : Behaviour
{
    public List<string> Heard { get; set; } = [];

    public void Action() => Heard.Add("Action");
}
