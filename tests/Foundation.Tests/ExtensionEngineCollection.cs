namespace Foundation.Tests;

/// <summary>Tests that drive the process-wide engine host run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ExtensionEngineCollection
{
    public const string Name = "Extension engine host";
}
