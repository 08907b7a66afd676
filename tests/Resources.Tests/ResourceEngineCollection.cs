namespace Resources.Tests;

/// <summary>Tests of the resource layer share the engine host, the resource table and the content seam.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ResourceEngineCollection
{
    public const string Name = "Resource engine";
}
