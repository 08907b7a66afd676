namespace Stadium.Tests.Lights;

/// <summary>The lights' tests build scenes on the process-wide engine and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LightsStateCollection
{
    public const string Name = "Stadium lights engine state";
}
