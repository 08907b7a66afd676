namespace Foundation.Tests;

/// <summary>Tests that reset the engine host, the resource registry, the language service or the clocks.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LocalizationCollection
{
    public const string Name = "Localization";
}
