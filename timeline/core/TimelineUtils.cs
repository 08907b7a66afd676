using Engine;
using VornTimelineRuntime;

namespace VornTimeline.Core;

/// <summary>Timeline lengths.</summary>
public static class TimelineUtils
{
    /// <summary>
    /// The latest end of the timeline's items that have a tween with a target (start plus duration,
    /// times their cycles when <paramref name="includeSequencedsLoops"/>); 0 for no timeline. Delays,
    /// events and the timeline's own loops do not count.
    /// </summary>
    public static float GetSequenceDuration(PrimeVisualOwner? sequence, bool includeSequencedsLoops)
    {
        if (sequence == null) return 0f;
        float length = 0f;
        foreach (PrimeVisualSequence item in sequence.sequences)
        {
            if (item.tween == null || !item.tween.unityTarget.IsAlive()) continue;
            float n = includeSequencedsLoops ? GetSequencedPositiveLoopValue(item) : 1;
            float end = item.StartTime + item.tween.settings.duration * n;
            if (end > length) length = end;
        }
        return length;
    }

    /// <summary>The cycles counted for an item's length: the largest int for endless, 1 for 0.</summary>
    public static int GetSequencedPositiveLoopValue(PrimeVisualSequence sequenced)
    {
        int cycles = sequenced.tween?.settings.cycles ?? 1;
        return cycles == -1 ? int.MaxValue : cycles == 0 ? 1 : cycles;
    }
}
