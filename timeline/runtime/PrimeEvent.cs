using Engine;

namespace VornTimelineRuntime;

/// <summary>The listeners of one timeline event: those set up in the authoring tool and those added at run time.</summary>
[Serializable]
public class PrimeEvent : SerializedEvent
{
}
