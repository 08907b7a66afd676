namespace Foundation.Tests;

/// <summary>Tests that drive the engine host, capture the log or touch process-wide registries run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TaskEngineCollection
{
    public const string Name = "Foundation engine host";
}
