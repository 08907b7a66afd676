namespace Timeline.Tests;

/// <summary>Timeline tests drive the process-wide engine host and tween manager, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimelineCollection
{
    public const string Name = "Timeline engine state";
}
