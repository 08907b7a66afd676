namespace CustomerService.Tests.Shell;

/// <summary>Tests of the centre's shell and dialogs drive the process-wide engine host, so they run one at a time, apart from every other collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShellCollection
{
    public const string Name = "CentreShell";
}
