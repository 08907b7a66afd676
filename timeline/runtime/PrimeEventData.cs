using Corvatt;

namespace VornTimelineRuntime;

/// <summary>One timeline event: fired when the timeline passes <see cref="eventProgress"/>.</summary>
[Serializable]
public class PrimeEventData
{
    public string? name;
    /// <summary>Seconds into the timeline at which the event fires.</summary>
    public float eventProgress;
    /// <summary>The listeners to call when the event fires.</summary>
    public PrimeEvent eventAction = new();
    /// <summary>The tween that carries the event in the sequence; it has no target.</summary>
    public ReusableTween? reusableTween;
}
