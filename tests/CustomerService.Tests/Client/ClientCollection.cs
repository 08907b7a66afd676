namespace CustomerService.Tests.Client;

/// <summary>
/// Tests of the centre's client side share the process-wide engine host and the state store, so they
/// run one at a time, apart from every other collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClientCollection
{
    public const string Name = "CentreClient";
}
