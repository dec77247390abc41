namespace Stormwing.Content.Templates;

/// <summary>The kinds of ground target a level can hold.</summary>
public enum GroundTargetKind
{
    Vehicle,
    AntiAircraft,
    Bunker,
}
