namespace Bridge.Tests;

/// <summary>The bridge's state, the engine host and the native-class registry are process-wide: one test at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BridgeCollection
{
    public const string Name = "Native bridge";
}
