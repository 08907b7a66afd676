namespace Foundation.Tests;

/// <summary>Tests that build widgets on the process-wide engine host, tweens and language service run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiBoundProcessWideCollection
{
    public const string Name = "UI-bound foundation";
}
