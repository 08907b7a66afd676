namespace Gameplay.Tests;

/// <summary>Tests that touch the engine host, the resource registry, the event engine or the log run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string Name = "Process-wide state";
}
