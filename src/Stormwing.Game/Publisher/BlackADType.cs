namespace Stormwing.Game.Publisher;

/// <summary>The kinds of advertisement restriction a policy could be built on.</summary>
[Flags]
public enum BlackADType
{
    TimeStemp = 1,
    freeTime = 2,
    Area = 4,
    WorkDay = 8,
}
