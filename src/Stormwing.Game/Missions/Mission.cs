namespace Stormwing.Game.Missions;

/// <summary>The kind of objective an on-foot mission scene runs.</summary>
public enum Mission
{
    Mission1 = 0,
    Mission2 = 1,
    Mission3 = 2,
    Mission4 = 3,
    Mission5 = 4,
    Mission6 = 5,
}
