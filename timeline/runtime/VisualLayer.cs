namespace VornTimelineRuntime;

/// <summary>An authoring layer: the items on it, by their <see cref="PrimeVisualSequence.Guid"/>.</summary>
[Serializable]
public class VisualLayer
{
    public string[] sequencedGuids = Array.Empty<string>();
}
