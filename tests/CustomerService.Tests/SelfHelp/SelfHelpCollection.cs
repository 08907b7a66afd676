namespace CustomerService.Tests.SelfHelp;

/// <summary>Tests of the self-help tab drive the process-wide engine host and the state store, so they run one at a time, apart from every other collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SelfHelpCollection
{
    public const string Name = "CentreSelfHelp";
}
