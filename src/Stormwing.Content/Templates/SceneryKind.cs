namespace Stormwing.Content.Templates;

/// <summary>The kind of plant that grows in an environment.</summary>
public enum SceneryKind
{
    Broadleaf,
    Pine,
    Cactus,
}
