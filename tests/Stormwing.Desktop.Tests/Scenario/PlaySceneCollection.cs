namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>
/// Tests that run the play scene: its controllers keep static instances, so two such runs must not overlap.
/// </summary>
[CollectionDefinition(Name)]
public sealed class PlaySceneCollection
{
    public const string Name = "Play scene";
}
