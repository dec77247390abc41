namespace Stormwing.Desktop.Tests;

/// <summary>Tests that open a Raylib window share this collection: one process can hold only one window at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiWindowCollection
{
    public const string Name = "Raylib window";
}
