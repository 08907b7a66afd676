namespace Boot.Tests;

/// <summary>The boot's services are process-wide, like the engine under them: their tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BootStateCollection
{
    public const string Name = "Boot state";
}
