/*
 * Starts tweens and steers them through a small value that pairs a record with the id it had when
 * the handle was made. The animate overloads pack their typed values into containers and pass them
 * to Animate, which fills a record from TweenManager, registers it and returns the handle. Later
 * changes pass through Guard, which refuses dead handles and children of a sequence. Setting
 * progress or the time within a cycle is converted to a total time over all cycles, and
 * SetElapsedTimeTotal hands that to the record's MoveTo.
 */
using Engine;

namespace Corvatt;

/// <summary>
/// A handle to a tween's record: alive while the record still carries the handle's id and is live.
/// Operations on an empty or dead handle, or on a tween inside a sequence, are logged and do nothing.
/// </summary>
public readonly struct Tween
{
    /// <summary>
    /// A snapshot: once the record carries another id, this handle is dead even if the record
    /// itself is live.
    /// </summary>
    public readonly long id;
    public readonly ReusableTween? tween;

    /// <summary>
    /// The record must already carry its final id, since a later change would make the handle dead.
    /// </summary>
    public Tween(ReusableTween tween)
    {
        this.tween = tween;
        id = tween.id;
    }

    /// <summary>
    /// The test for 0 rules out a default handle, which has no record.
    /// </summary>
    public bool isAlive => id != 0 && tween != null && tween.id == id && tween._isAlive;

    /// <summary>The length of one cycle of a live tween, delays included; 0 otherwise.</summary>
    public float duration => isAlive ? tween!.cycleDuration : 0f;

    public bool isPaused
    {
        // A dead handle reads as not paused, so false does not prove that the tween is running.
        get => isAlive && tween!._isPaused;
        set
        {
            if (!Guard()) return;
            ReusableTween t = tween!;
            // Whether the tween is finished depends on direction: two cycles of length 3 are over
            // at total time 6 with a positive timeScale, and at 0 with a negative one.
            t._isPaused = value;
            // Unpausing a finished tween lets it go: a sequence with everything in it.
            if (!value && t.isFinished)
            {
                // Marking only the root dead would leave its children linked and alive.
                if (t.isMainSequence) t.ReleaseSequence();
                else t._isAlive = false;
            }
        }
    }

    public float timeScale
    {
        get => isAlive ? tween!.timeScale : 1f;
        set { if (Guard()) tween!.timeScale = value; }
    }

    public float elapsedTimeTotal
    {
        get => isAlive ? tween!.elapsedTimeTotal : 0f;
        set => SetElapsedTimeTotal(value);
    }

    /// <summary>Progress within the current cycle; 1 in the last cycle moves to the very end.</summary>
    public float progress
    {
        // With three cycles of length 2, time 5 lies in cycle index 2 and reads (5 − 4) / 2 = 0.5.
        // The index is held between 0 and the last cycle, so a finished tween reads 1 and not 0; a
        // cycle of zero length reads 0.
        get => isAlive && tween!.cycleDuration > 0f ? Math.Clamp((tween.elapsedTimeTotal - tween.cycleDuration * Math.Max(0, Math.Min(tween.cyclesDone, tween.settings.cycles == -1 ? int.MaxValue : tween.settings.cycles - 1))) / tween.cycleDuration, 0f, 1f) : 0f;
        set
        {
            if (!Guard()) return;
            ReusableTween t = tween!;
            float p = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            // float.MaxValue makes Locate report the end directly, with no rounding. In an earlier
            // cycle, or an endless tween, 1 lands on the boundary where the next cycle begins.
            if (p == 1f && t.settings.cycles != -1 && Math.Max(0, t.cyclesDone) >= t.settings.cycles - 1) SetElapsedTimeTotal(float.MaxValue);
            else setElapsedTime(p * t.cycleDuration);
        }
    }

    /// <summary>Moves to <paramref name="time"/> within the current cycle.</summary>
    public void setElapsedTime(float time)
    {
        // Negative and NaN times are dropped silently here, while SetElapsedTimeTotal logs them.
        if (!Guard() || time < 0f || float.IsNaN(time)) return;
        ReusableTween t = tween!;
        time = Math.Min(time, t.cycleDuration);
        // A finished tween has cyclesDone equal to its cycle count, so one is taken off to stay in
        // the last cycle: 3 of 3 gives index 2. Before the start, −1 becomes 0.
        int done = t.settings.cycles != -1 && t.cyclesDone >= t.settings.cycles ? t.cyclesDone - 1 : Math.Max(0, t.cyclesDone);
        // Time 0.5 in cycle index 2 of length 2 becomes total time 4.5.
        SetElapsedTimeTotal(time + t.cycleDuration * done);
    }

    /// <summary>Moves to total time <paramref name="total"/> over all cycles.</summary>
    public void SetElapsedTimeTotal(float total)
    {
        if (!Guard()) return;
        ReusableTween t = tween!;
        // float.MaxValue stands for the very end, which an endless tween does not have.
        if (total < 0f || float.IsNaN(total) || (total == float.MaxValue && t.settings.cycles == -1))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, TweenMessages.InvalidElapsedTimeTotal, total, t));
            return;
        }
        // Passing false marks this as no frame update, so a sequence places its remaining children
        // even if a callback pauses it on the way.
        t.MoveTo(total, false);
    }

    /// <summary>
    /// Sets the remaining cycles to <paramref name="loops"/> (−1 endless, 0 counts as 1) and, when given,
    /// the cycle mode: Restart, Rewind for Yoyo; Incremental is refused and plays as Restart.
    /// </summary>
    public Tween SetLoops(int loops, LoopType? loopType = null)
    {
        if (!Guard()) return this;
        ReusableTween t = tween!;
        // Only logged; the cycle count below is still changed.
        if (t.timeScale < 0f) Log.Error(TweenMessages.NegativeTimeScaleCycles);
        // The settings keep the total count, so cycles already done are added: with 2 done, 3 more
        // give 5, and 0 gives 3. A tween not yet begun has −1 done, which counts as 0.
        t.settings.cycles = loops == -1 ? -1 : Math.Max(0, t.cyclesDone) + Math.Max(1, loops);
        if (loopType is { } kind)
        {
            switch (kind)
            {
                // Rewind eases the mirrored time, so the backward pass retraces the forward one;
                // CycleMode.Yoyo would flip the eased value instead.
                case LoopType.Yoyo: t.settings.cycleMode = CycleMode.Rewind; break;
                case LoopType.Incremental:
                    Log.Error(TweenMessages.IncrementalLoops(t.settings.ease));
                    t.settings.cycleMode = CycleMode.Restart;
                    break;
                default: t.settings.cycleMode = CycleMode.Restart; break;
            }
        }
        return this;
    }

    /// <summary>
    /// Makes no check of its own, so the caller must have passed Guard, as Sequence.Complete does.
    /// Unlike SetLoops, it does not raise a count of 0 to 1.
    /// </summary>
    internal void SetRemainingCycles(int remaining)
    {
        ReusableTween t = tween!;
        t.settings.cycles = remaining == -1 ? -1 : Math.Max(0, t.cyclesDone) + remaining;
    }

    /// <summary>Checks that this handle is a live, top-level tween, logging why not.</summary>
    internal bool Guard()
    {
        // Tested before isAlive, which is false here too, so that an empty handle gets its own
        // message.
        if (tween == null || id == 0)
        {
            Log.Error(TweenMessages.NotCreated);
            return false;
        }
        if (!isAlive)
        {
            Log.Error(TweenMessages.NotAlive);
            return false;
        }
        // A child's time comes from its sequence, so it cannot be steered alone; a sequence's root
        // passes, having no parent.
        if (!tween.isTopLevel)
        {
            Log.Error(TweenMessages.Nested);
            return false;
        }
        return true;
    }

    /// <summary>
    /// The overloads differ only in how they pack start and end into the common container.
    /// </summary>
    public static Tween animate(object target, ref TweenSettings<float> s, Action<ReusableTween> setter, Func<ReusableTween, ValueContainer> getter, TweenType tweenType) =>
        Animate(target, s.startFromCurrent, new ValueContainer { FloatVal = s.startValue }, new ValueContainer { FloatVal = s.endValue }, s.settings, setter, getter, tweenType);

    public static Tween animate(object target, ref TweenSettings<Vector2> s, Action<ReusableTween> setter, Func<ReusableTween, ValueContainer> getter, TweenType tweenType) =>
        Animate(target, s.startFromCurrent, s.startValue.ToContainer(), s.endValue.ToContainer(), s.settings, setter, getter, tweenType);

    public static Tween animate(object target, ref TweenSettings<Vector3> s, Action<ReusableTween> setter, Func<ReusableTween, ValueContainer> getter, TweenType tweenType) =>
        Animate(target, s.startFromCurrent, s.startValue.ToContainer(), s.endValue.ToContainer(), s.settings, setter, getter, tweenType);

    public static Tween animate(object target, ref TweenSettings<Vector4> s, Action<ReusableTween> setter, Func<ReusableTween, ValueContainer> getter, TweenType tweenType) =>
        Animate(target, s.startFromCurrent, s.startValue.ToContainer(), s.endValue.ToContainer(), s.settings, setter, getter, tweenType);

    public static Tween animate(object target, ref TweenSettings<Quaternion> s, Action<ReusableTween> setter, Func<ReusableTween, ValueContainer> getter, TweenType tweenType) =>
        Animate(target, s.startFromCurrent, s.startValue.ToContainer(), s.endValue.ToContainer(), s.settings, setter, getter, tweenType);

    public static Tween animate(object target, ref TweenSettings<Color> s, Action<ReusableTween> setter, Func<ReusableTween, ValueContainer> getter, TweenType tweenType) =>
        Animate(target, s.startFromCurrent, s.startValue.ToContainer(), s.endValue.ToContainer(), s.settings, setter, getter, tweenType);

    public static Tween animate(object target, ref TweenSettings<Rect> s, Action<ReusableTween> setter, Func<ReusableTween, ValueContainer> getter, TweenType tweenType) =>
        Animate(target, s.startFromCurrent, s.startValue.ToContainer(), s.endValue.ToContainer(), s.settings, setter, getter, tweenType);

    /// <summary>
    /// Fills the record completely before registering it, so the manager does not list a half-built
    /// tween.
    /// </summary>
    static Tween Animate(object target, bool startFromCurrent, ValueContainer start, ValueContainer end, TweenSettings settings,
        Action<ReusableTween> setter, Func<ReusableTween, ValueContainer> getter, TweenType tweenType)
    {
        ReusableTween t = TweenManager.Take();
        // Resolved once, at creation; a later change of the manager's default does not reach this
        // tween.
        if (settings.ease == Ease.Default) settings.ease = TweenManager.defaultEase;
        t.startEndValue = new ValueContainerStartEnd { tweenType = tweenType, startFromCurrent = startFromCurrent, startValue = start, endValue = end };
        t.settings = settings;
        t.target = target;
        // Null for a target that is not an engine object; the plain target field still holds it.
        t.unityTarget = target as EngineObject;
        t.onValueChange = setter;
        t.getter = getter;
        t.cycleDuration = settings.startDelay + settings.duration + settings.endDelay;
        t._isAlive = true;
        // A start taken from the property is unknown until the first report, which reads it and
        // computes the difference then.
        if (!startFromCurrent) t.CacheDiff(TweenTypeKinds.Of(tweenType));
        TweenManager.Register(t);
        return new Tween(t);
    }
}
