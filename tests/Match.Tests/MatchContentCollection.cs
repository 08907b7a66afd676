namespace Match.Tests;

/// <summary>Tests that build the match content share the engine's process-wide registries and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MatchContentCollection
{
    public const string Name = "Match content";
}
