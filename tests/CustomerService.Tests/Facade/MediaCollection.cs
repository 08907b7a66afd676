namespace CustomerService.Tests.Facade;

/// <summary>The media caches are process-wide and the persistent folder is global: their tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MediaCollection
{
    public const string Name = "Media cache";
}
