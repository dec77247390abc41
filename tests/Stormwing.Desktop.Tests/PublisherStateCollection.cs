namespace Stormwing.Desktop.Tests;

/// <summary>
/// Tests that start the privacy splash reset its once-per-run flag, which the whole process shares; they run on
/// their own, after the parallel ones, so that no other test's splash changes it under them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PublisherStateCollection
{
    public const string Name = "Publisher run state";
}
