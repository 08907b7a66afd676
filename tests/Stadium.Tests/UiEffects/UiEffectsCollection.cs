namespace Stadium.Tests.UiEffects;

/// <summary>The UI effect tests share the engine's process-wide state, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiEffectsCollection
{
    public const string Name = "UiEffects";
}
