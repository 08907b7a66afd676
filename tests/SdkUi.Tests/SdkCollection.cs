namespace SdkUi.Tests;

/// <summary>Tests that reset the engine host, the resource registry, the SDK's statics or the shipped-files folder.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdkCollection
{
    public const string Name = "Sdk";
}
