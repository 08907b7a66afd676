/*
 * Holds the values of one tween, turns progress into an eased value and hands it to a setter.
 * Setup revives a record kept in timeline data, while Tween.Animate fills one from the manager;
 * both use CacheDiff to store the distance to travel. Positioning then calls EasedProgress and
 * ReportValue, which captures a pending start or additive base, stores easedInterpolationFactor
 * and invokes the setter. The setter can read the result through properties such as FloatVal,
 * computed as base plus diff times the eased factor. Code that changes a start, an end or prevVal
 * must therefore call CacheDiff before the next report.
 */
using System.Runtime.CompilerServices;
using Engine;
using VornTimelineRuntime;

namespace Corvatt;

/// <summary>
/// The record of one tween or sequence. Records made by the manager are pooled; records kept in timeline
/// data are revived by <see cref="Setup"/> and never pooled. The fields that are data come first in the
/// order the data keeps them; the rest live only at run time.
/// </summary>
[Serializable]
public partial class ReusableTween
{
    public EngineObject? unityTarget;
    [NonSerialized] public long id = -1;
    [NonSerialized] public object? target;
    public bool _isPaused;
    public bool _isAlive;
    [NonSerialized] public bool _isRelative;
    public float elapsedTimeTotal;
    public float easedInterpolationFactor;
    [NonSerialized] public float cycleDuration;
    public ValueContainerStartEnd startEndValue;
    [NonSerialized] public ValueContainer diff;
    public int AdditiveType;
    [NonSerialized] public PrimeEvent? OnEventTrigger;
    /// <summary>
    /// One-shot request: the next ReportValue of an additive tween reads the property, rebuilds
    /// prevVal and clears this.
    /// </summary>
    [NonSerialized] public bool cacheAdditiveValue;
    [NonSerialized] public ValueContainer prevVal;
    public TweenSettings settings;
    /// <summary>
    /// By Locate's rule −1 before the first cycle begins, then the index of the current cycle, and
    /// settings.cycles once all are done.
    /// </summary>
    public int cyclesDone;
    [NonSerialized] public object? customOnValueChange;
    [NonSerialized] public long longParam;
    public bool boolOp;
    public string? StOp;
    [NonSerialized] public Action<ReusableTween>? onValueChange;
    [NonSerialized] public Action<ReusableTween>? onComplete;
    [NonSerialized] public object? onCompleteCallback;
    [NonSerialized] public object? onCompleteTarget;
    /// <summary>
    /// A child's start time in its sequence, set by Insert; Locate subtracts it before working out
    /// cycle and progress.
    /// </summary>
    [NonSerialized] public float waitDelay;
    /// <summary>
    /// A sequence's root holds a handle to itself here, a child the handle to its sequence.
    /// </summary>
    [NonSerialized] public Sequence sequence;
    /// <summary>
    /// On a root, prev is the last child and next the first; the children chain to each other
    /// through the sibling fields.
    /// </summary>
    [NonSerialized] public Tween prev;
    [NonSerialized] public Tween next;
    [NonSerialized] public Tween prevSibling;
    [NonSerialized] public Tween nextSibling;
    [NonSerialized] public Func<ReusableTween, ValueContainer>? getter;
    /// <summary>
    /// The lasting wish to start from the property's value; Setup copies it to
    /// startEndValue.startFromCurrent, which the next report clears.
    /// </summary>
    public bool startFromCurrentTemp;
    public bool endFromCurrentTemp;
    [NonSerialized] public bool stoppedEmergently;
    [NonSerialized] public object? waitSupport = new();
    [NonSerialized] public float timeScale = 1f;
    [NonSerialized] public bool warnIgnoredOnCompleteIfTargetDestroyed = true;
    [NonSerialized] public object? shakeData;
    [NonSerialized] public bool hasShake;
    [NonSerialized] public TweenState state;
    [NonSerialized] public bool warnEndValueEqualsCurrent;
    /// <summary>
    /// True while the record is being positioned, so a callback that moves the same record gets a
    /// logged error instead of recursing.
    /// </summary>
    [NonSerialized] public bool isUpdating;
    [NonSerialized] public object? onUpdateTarget;
    [NonSerialized] public object? onUpdateCallback;
    [NonSerialized] public Action<ReusableTween>? onUpdate;
    // Made by the manager (and so returned to its pool when dead), as opposed to kept in timeline data.
    [NonSerialized] internal bool isPooled;
    // In the manager's list of top-level tweens; only the manager's walk may take such a record back.
    [NonSerialized] internal bool isListed;

    public ReusableTween() { }

    /// <summary>
    /// Writing through these references leaves diff stale until CacheDiff runs.
    /// </summary>
    public ref ValueContainer startValue => ref startEndValue.startValue;
    public ref ValueContainer endValue => ref startEndValue.endValue;

    public TweenType tweenType => startEndValue.tweenType;
    internal bool isMainSequence => startEndValue.tweenType == TweenType.MainSequence;
    /// <summary>
    /// Null for a lone tween and also for a root, whose sequence points back to itself, so both
    /// count as top-level.
    /// </summary>
    internal ReusableTween? parentRoot => sequence.root.tween is { } r && r != this ? r : null;
    internal bool isTopLevel => parentRoot == null;

    /// <summary>
    /// Mode 1 travels from prevVal to the end; otherwise travel begins at the start value, also in
    /// mode 2, where prevVal is the far end.
    /// </summary>
    ValueContainer Base => AdditiveType == 1 ? prevVal : startEndValue.startValue;
    /// <summary>
    /// With base 2 and diff 8, a factor of 0.25 gives 4; a factor of 1.25 passes the end and gives
    /// 12.
    /// </summary>
    public float FloatVal => Base.x + diff.x * easedInterpolationFactor;
    public double DoubleVal => Base.DoubleVal + diff.DoubleVal * easedInterpolationFactor;
    public Vector2 Vector2Val { get { ValueContainer b = Base; float e = easedInterpolationFactor; return new Vector2(b.x + diff.x * e, b.y + diff.y * e); } }
    public Vector3 Vector3Val { get { ValueContainer b = Base; float e = easedInterpolationFactor; return new Vector3(b.x + diff.x * e, b.y + diff.y * e, b.z + diff.z * e); } }
    public Vector4 Vector4Val { get { ValueContainer b = Base; float e = easedInterpolationFactor; return new Vector4(b.x + diff.x * e, b.y + diff.y * e, b.z + diff.z * e, b.w + diff.w * e); } }
    public Color ColorVal { get { ValueContainer b = Base; float e = easedInterpolationFactor; return new Color(b.x + diff.x * e, b.y + diff.y * e, b.z + diff.z * e, b.w + diff.w * e); } }
    public Rect RectVal { get { ValueContainer b = Base; float e = easedInterpolationFactor; return new Rect(b.x + diff.x * e, b.y + diff.y * e, b.z + diff.z * e, b.w + diff.w * e); } }
    /// <summary>
    /// Slerps between the two rotations instead of scaling diff; unclamped, so a factor above 1
    /// rotates past the end.
    /// </summary>
    public Quaternion QuaternionVal => Quaternion.SlerpUnclamped(Base.QuaternionVal, startEndValue.endValue.QuaternionVal, easedInterpolationFactor);

    /// <summary>
    /// Sets up a record kept in timeline data: <paramref name="target"/> goes to the setter
    /// <paramref name="onValueChange"/>, <paramref name="getter"/> reads the property, and with
    /// <paramref name="setImmediately"/> the start value is applied at once. Raises when the tag has no value kind.
    /// </summary>
    public void Setup(object? target, Action<ReusableTween>? onValueChange, Func<ReusableTween, ValueContainer>? getter, bool setImmediately)
    {
        state = TweenState.Before;
        this.getter = getter;
        // The same id on every Setup, so a handle made after an earlier Setup matches again.
        id = 100;
        this.target = target;
        this.onValueChange = onValueChange;
        _isPaused = false;
        startEndValue.startFromCurrent = startFromCurrentTemp;

        PropType kind = TweenTypeKinds.Of(startEndValue.tweenType);
        prevVal = kind == PropType.Quaternion ? new ValueContainer(0f, 0f, 0f, 1f) : default;
        if (endFromCurrentTemp)
        {
            startEndValue.endValue = Read();
        }
        else if (AdditiveType == 2)
        {
            // With an end of 10 and the property at 5, prevVal becomes 15; the flag makes the
            // first report read the property again.
            prevVal = AdditiveEnd(Read(), kind);
            cacheAdditiveValue = true;
        }
        // A start still to be captured leaves no difference to compute, so ReportValue does both
        // later.
        if (!startEndValue.startFromCurrent)
        {
            if (AdditiveType == 1)
            {
                prevVal = AdditiveStart(Read(), kind);
                // When the value is applied at once below, this reading serves; otherwise the
                // first report takes a new one.
                cacheAdditiveValue = !setImmediately;
            }
            CacheDiff(kind);
        }
        // Set before the report below, since ReportValue runs onUpdate only for a live record.
        _isAlive = true;
        // Delays of 0.5 and 0.25 around a duration of 2 give a cycle of 2.75.
        cycleDuration = settings.startDelay + settings.duration + settings.endDelay;
        // Skipped for a start taken from the property, since reporting would capture it now
        // instead of when the tween begins.
        if (setImmediately && !startEndValue.startFromCurrent) ReportValue(0f);
    }

    /// <summary>Copies a tween's data from <paramref name="other"/>, leaving this record not alive and without a resolved target.</summary>
    public void Clone(ReusableTween other)
    {
        // Getter, setter, diff and cycleDuration are not carried over; Setup supplies them before
        // the copy can play.
        startFromCurrentTemp = other.startFromCurrentTemp;
        endFromCurrentTemp = other.endFromCurrentTemp;
        longParam = other.longParam;
        hasShake = other.hasShake;
        startEndValue = other.startEndValue;
        unityTarget = other.unityTarget;
        elapsedTimeTotal = other.elapsedTimeTotal;
        settings = other.settings;
        boolOp = other.boolOp;
        StOp = other.StOp;
        id = 100;
        state = TweenState.Before;
        _isAlive = false;
        _isPaused = false;
        target = null;
    }

    /// <summary>Writes the value at eased progress <paramref name="eased"/> through the setter, capturing a start or additive base first when one is due.</summary>
    internal void ReportValue(float eased)
    {
        if (startEndValue.startFromCurrent)
        {
            // Cleared so that later reports keep this start instead of reading a property the
            // tween has already moved.
            startEndValue.startFromCurrent = false;
            startEndValue.startValue = Read();
            CacheDiff(KindOrFloat());
        }
        // Comes after the start capture, because mode 2 measures its difference from that start.
        if (AdditiveType > 0 && cacheAdditiveValue)
        {
            cacheAdditiveValue = false;
            PropType kind = KindOrFloat();
            ValueContainer v = Read();
            prevVal = AdditiveType == 2 ? AdditiveEnd(v, kind) : AdditiveStart(v, kind);
            if (!startEndValue.startFromCurrent) CacheDiff(kind);
        }
        // Stored before the setter runs, since the value properties multiply by it.
        easedInterpolationFactor = eased;
        onValueChange?.Invoke(this);
        // The setter may have stopped the tween, so its life is checked before onUpdate runs.
        if (onUpdate != null && !stoppedEmergently && _isAlive) onUpdate(this);
    }

    ValueContainer Read() => getter != null ? getter(this) : default;

    /// <summary>
    /// Gives tag 3 and tags above 110 the Float kind without asking TweenTypeKinds, so reporting
    /// and Refresh can handle them; Setup asks directly.
    /// </summary>
    PropType KindOrFloat()
    {
        int tag = (int)startEndValue.tweenType;
        return tag == 3 || tag > 110 ? PropType.Float : TweenTypeKinds.Of(startEndValue.tweenType);
    }

    ValueContainer AdditiveStart(ValueContainer v, PropType kind) => Additive(ref startEndValue.startValue, v, kind);
    ValueContainer AdditiveEnd(ValueContainer v, PropType kind) => Additive(ref startEndValue.endValue, v, kind);

    /// <summary>
    /// Adds the property's value to the record's own: a start of 2 and a property at 5 give 7. A
    /// quaternion is not added; own is normalized in place and its earlier value returned, for
    /// CacheDiff to normalize.
    /// </summary>
    static ValueContainer Additive(ref ValueContainer own, ValueContainer v, PropType kind)
    {
        switch (kind)
        {
            case PropType.Double:
                return new ValueContainer { DoubleVal = own.DoubleVal + v.DoubleVal };
            case PropType.Quaternion:
                ValueContainer before = own;
                own = Normalized(own);
                return before;
            default:
                return own + v;
        }
    }

    /// <summary>
    /// Needs start, end and, in an additive mode, prevVal to be set already. With start 2, end 10
    /// and the property at 5, the plain difference is 8; mode 1 has prevVal 7 and travels 3, ending
    /// at 10; mode 2 has prevVal 15 and travels 13, ending at 15.
    /// </summary>
    internal void CacheDiff(PropType kind)
    {
        ref ValueContainer start = ref startEndValue.startValue;
        ref ValueContainer end = ref startEndValue.endValue;
        // Mode 2 counts only while the end is not taken from the property, and mode 1 only while
        // the start is not.
        bool additive = (!endFromCurrentTemp && AdditiveType == 2) || (!startFromCurrentTemp && AdditiveType == 1);
        if (kind == PropType.Quaternion)
        {
            start = Normalized(start);
            if (additive) prevVal = Normalized(prevVal);
            else end = Normalized(end);
            // diff stays as it was, because QuaternionVal works from the two rotations themselves.
            return;
        }
        if (additive)
        {
            if (AdditiveType == 2) diff = kind == PropType.Double ? new ValueContainer { DoubleVal = prevVal.DoubleVal - start.DoubleVal } : prevVal - start;
            else diff = kind == PropType.Double ? new ValueContainer { DoubleVal = end.DoubleVal - prevVal.DoubleVal } : end - prevVal;
        }
        else
        {
            diff = kind == PropType.Double ? new ValueContainer { DoubleVal = end.DoubleVal - start.DoubleVal } : end - start;
        }
    }

    static ValueContainer Normalized(ValueContainer q)
    {
        float length = MathF.Sqrt(q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w);
        // Only a length of zero is below float.Epsilon; it yields the identity rotation instead of
        // a division by zero.
        return length < float.Epsilon ? new ValueContainer(0f, 0f, 0f, 1f) : new ValueContainer(q.x / length, q.y / length, q.z / length, q.w / length);
    }

    /// <summary>The eased progress at linear progress <paramref name="t"/> in cycle <paramref name="cycle"/> (counted from 0).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal float EasedProgress(float t, int cycle)
    {
        // Callers pass 0 or more; −1 would count as odd here, which is why ParityCycle turns it
        // into 0.
        bool odd = (cycle & 1) == 1;
        // On odd cycles Yoyo flips the eased result and Rewind flips the time: with a curve of t
        // squared at t = 0.25, Yoyo gives 0.9375 and Rewind 0.5625. Incremental reads cyclesDone,
        // not the cycle passed in, so Advance stores that field first.
        return settings.cycleMode switch
        {
            CycleMode.Yoyo => odd ? 1f - Ease(t) : Ease(t),
            CycleMode.Incremental => Ease(t) + Math.Max(0, cyclesDone),
            CycleMode.Rewind => odd ? Ease(1f - t) : Ease(t),
            _ => Ease(t),
        };
    }

    float Ease(float t)
    {
        switch (settings.ease)
        {
            case Corvatt.Ease.InElastic:
            case Corvatt.Ease.OutElastic:
            case Corvatt.Ease.InOutElastic:
                // Evaluating has a side effect here: the parametric kind is written into the
                // record's settings.
                settings.parametricEase = ParametricEase.Elastic;
                return Easing.Elastic(t, settings.parametricEaseStrength, settings.parametricEasePeriod, settings.duration);
            case Corvatt.Ease.Custom:
                // Without a custom curve the progress stays linear.
                return settings.customEase?.Evaluate(t) ?? t;
            default:
                return Easing.Evaluate(settings.ease, t, settings.parametricEaseStrength, settings.parametricEasePeriod, settings.duration);
        }
    }

    public override string ToString() =>
        $"Tween {id} ({startEndValue.tweenType}) on {(unityTarget.IsAlive() ? unityTarget!.name : target?.ToString() ?? "no target")}";
}
