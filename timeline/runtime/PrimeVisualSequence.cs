using Corvatt;
using Engine;

namespace VornTimelineRuntime;

/// <summary>One timeline item: one property of one object animated over a stretch of the timeline.</summary>
[Serializable]
public class PrimeVisualSequence
{
    public string Guid = "";
    /// <summary>The property plugin the item animates.</summary>
    public int PlugId;
    /// <summary>Seconds into the timeline at which the item's tween begins.</summary>
    public float StartTime;
    /// <summary>1 applies the start value when the timeline is built; anything else waits until the item is reached.</summary>
    public int SeqPriority;
    public ReusableTween? tween;
    public bool isActive;
    [NonSerialized] public int SeqIndex = -1;
    [NonSerialized] public int VirtualLayerIndex;
    /// <summary>Strength of the item's back and elastic eases.</summary>
    public float overshootOrAmplitude;
    /// <summary>Period of the item's elastic eases, in seconds.</summary>
    public float period;

    public PrimeVisualSequence(string guid, float startTime)
    {
        Guid = guid;
        StartTime = startTime;
        SeqIndex = -1;
    }

    // For copies made by the engine from data.
    PrimeVisualSequence() { }

    public float Duration => tween?.settings.duration ?? 0f;
    public int Loops => tween?.settings.cycles ?? 0;
    public EngineObject? target => tween?.unityTarget;

    public Ease ease
    {
        get => tween?.settings.ease ?? Ease.Default;
        set { if (tween != null) tween.settings.ease = value; }
    }

    /// <summary>Same target, plugin and option text; times, values and settings do not count.</summary>
    public virtual bool Equals(PrimeVisualSequence? other)
    {
        if (other is null) return false;
        return ReferenceEquals(tween?.unityTarget, other.tween?.unityTarget) && PlugId == other.PlugId
            && string.Equals(tween?.StOp, other.tween?.StOp, StringComparison.Ordinal);
    }

    public override bool Equals(object? obj) => obj is PrimeVisualSequence other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(PlugId, tween?.StOp);
}
