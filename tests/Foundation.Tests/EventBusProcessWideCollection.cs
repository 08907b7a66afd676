namespace Foundation.Tests;

/// <summary>Tests that capture the engine log or use the shared bus and analytics module run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EventBusProcessWideCollection
{
    public const string Name = "Event bus process-wide state";
}
