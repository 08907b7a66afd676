namespace Engine.Graphics.Tests;

/// <summary>Tests that create an engine host or touch registries share process-wide state and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStateCollection
{
    public const string Name = "Engine state";
}
