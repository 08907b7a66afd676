namespace Stadium.Tests.Ar;

/// <summary>The AR tests share the engine's process-wide state and run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ArCollection
{
    public const string Name = "AR viewing";
}
