namespace Content.Tests;

/// <summary>Tests that drive the engine host, the open bundles and the content system (all process-wide) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ContentCollection
{
    public const string Name = "Content";
}
