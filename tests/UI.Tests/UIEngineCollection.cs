namespace UI.Tests;

/// <summary>Widget tests drive the one engine of the process; they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UIEngineCollection
{
    public const string Name = "UI engine";
}
