namespace Stadium.Tests.Crowd;

/// <summary>Crowd tests drive the process-wide engine and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CrowdCollection
{
    public const string Name = "Crowd engine state";
}
