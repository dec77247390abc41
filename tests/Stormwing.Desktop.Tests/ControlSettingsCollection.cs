namespace Stormwing.Desktop.Tests;

/// <summary>
/// Tests that change the player's control choices, which the whole process shares (a scenario run resets them):
/// they run alone, never beside another test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ControlSettingsCollection
{
    public const string Name = "Control settings";
}
