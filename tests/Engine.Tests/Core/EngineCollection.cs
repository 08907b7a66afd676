namespace Engine.Tests.Core;

/// <summary>Tests that drive the process-wide engine host run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine host";
}
