namespace Startup.Tests;

/// <summary>Tests that use the process-wide engine (host, log, scenes, folders) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StartupCollection
{
    public const string Name = "Start-up engine state";
}
