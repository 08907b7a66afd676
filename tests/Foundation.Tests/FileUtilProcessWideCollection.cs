namespace Foundation.Tests;

/// <summary>Tests that capture the engine log, step the engine host or set process-wide utility state run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FileUtilProcessWideCollection
{
    public const string Name = "Foundation utilities process-wide state";
}
