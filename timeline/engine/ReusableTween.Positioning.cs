using System.Runtime.CompilerServices;
using Engine;

namespace Corvatt;

// Moving a record to a total time: the state and linear progress it stands at, the value it reports,
// and for a sequence's root, how its children follow.
public partial class ReusableTween
{
    /// <summary>Moves a top-level tween or a sequence to total time <paramref name="total"/>.</summary>
    internal void MoveTo(float total, bool isFrameUpdate)
    {
        if (isMainSequence) UpdateSequence(total, isFrameUpdate);
        else Position(total);
    }

    /// <summary>Positions this record at <paramref name="total"/> (for a child, in its sequence's time) and reports its value when it runs or changes state.</summary>
    internal void Position(float total)
    {
        if (isUpdating)
        {
            Log.Error(TweenMessages.Recursive);
            return;
        }
        // Past all its cycles and moved on further: state, progress and cycles done stay exactly as they
        // are (the cycle index only grows with the time) and nothing is reported, so only the time is
        // stored. Most tweens of a long sequence spend most of its frames here.
        if (state == TweenState.After && cyclesDone == settings.cycles && total >= elapsedTimeTotal)
        {
            elapsedTimeTotal = total;
            return;
        }
        Guarded(total);
    }

    // Out of line, so the children's walk that calls Position keeps its locals in registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void Guarded(float total)
    {
        isUpdating = true;
        try
        {
            Advance(total);
        }
        finally
        {
            isUpdating = false;
        }
    }

    // Out of line for the same reason: inside a try block every local lives on the stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void Advance(float total)
    {
        int before = cyclesDone;
        elapsedTimeTotal = total;
        Locate(total, out TweenState newState, out float t, out int done);
        cyclesDone = done;
        if (newState == TweenState.Running || newState != state)
        {
            if (TargetDestroyed())
            {
                StopEmergently();
                return;
            }
            float eased = EasedProgress(t, ParityCycle(done));
            state = newState;
            ReportValue(eased);
        }
        if (PassedLastCycle(before, done))
        {
            onComplete?.Invoke(this);
            if (isTopLevel && !_isPaused) _isAlive = false;
        }
    }

    void UpdateSequence(float total, bool isFrameUpdate)
    {
        if (isUpdating)
        {
            Log.Error(TweenMessages.Recursive);
            return;
        }
        isUpdating = true;
        try
        {
            int before = cyclesDone;
            float previousEased = easedInterpolationFactor;
            elapsedTimeTotal = total;
            Locate(total, out TweenState newState, out float t, out int done);
            cyclesDone = done;
            state = newState;
            float eased = Math.Clamp(EasedProgress(t, ParityCycle(done)), 0f, 1f);
            easedInterpolationFactor = eased;

            if (done > before)
            {
                for (int c = before; c < done && _isAlive; c++)
                {
                    if (c < 0) continue;
                    PositionChildren(EndsAtTimelineEnd(c, 1f) ? cycleDuration : 0f, forward: true);
                    if (settings.cycleMode == CycleMode.Restart && (settings.cycles == -1 || c + 1 < settings.cycles) && _isAlive)
                    {
                        PositionChildren(EndsAtTimelineEnd(c, 1f) ? 0f : cycleDuration, forward: false);
                        previousEased = 0f;
                    }
                }
            }
            else if (done < before)
            {
                for (int c = before; c > done && _isAlive; c--)
                {
                    if (settings.cycles != -1 && c >= settings.cycles) continue;
                    PositionChildren(EndsAtTimelineEnd(c, 0f) ? cycleDuration : 0f, forward: true);
                    if (settings.cycleMode == CycleMode.Restart && c - 1 >= 0 && _isAlive)
                    {
                        PositionChildren(EndsAtTimelineEnd(c, 0f) ? 0f : cycleDuration, forward: false);
                        previousEased = 1f;
                    }
                }
            }
            if (!_isAlive) return;

            if (PassedLastCycle(before, done))
            {
                _isPaused = true;
                onComplete?.Invoke(this);
                return;
            }

            float time = eased * cycleDuration;
            PositionChildren(time, eased >= previousEased, stopWhenPaused: isFrameUpdate);
        }
        finally
        {
            isUpdating = false;
        }
    }

    bool EndsAtTimelineEnd(int cycle, float t) => EasedProgress(t, cycle) > 0.5f;

    // Kept out of line: inside the caller's try block every local lives on the stack, and this walk
    // runs once per child every frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void PositionChildren(float time, bool forward, bool stopWhenPaused = false)
    {
        for (ReusableTween? child = forward ? next.tween : prev.tween; child != null; child = forward ? child.nextSibling.tween : child.prevSibling.tween)
        {
            RecordPrefetch.Fetch(forward ? child.nextSibling.tween : child.prevSibling.tween);
            child.Position(time);
            if (!_isAlive || (stopWhenPaused && _isPaused)) return;
        }
    }

    /// <summary>The state, linear progress and completed cycles at total time <paramref name="total"/>.</summary>
    void Locate(float total, out TweenState newState, out float t, out int done)
    {
        int cycles = settings.cycles;
        if (total == float.MaxValue)
        {
            newState = TweenState.After;
            t = 1f;
            done = cycles;
            return;
        }
        float local = total - waitDelay;
        if (local < 0f)
        {
            newState = TweenState.Before;
            t = 0f;
            done = -1;
            return;
        }
        if (cycleDuration == 0f)
        {
            bool atStart = local == 0f;
            newState = atStart ? TweenState.Before : TweenState.After;
            t = atStart ? 0f : 1f;
            done = atStart ? -1 : cycles;
            return;
        }
        // Within the first cycle the quotient is below 1 however it rounds, so the division is spared.
        int cycle = local < cycleDuration ? 0 : (int)(local / cycleDuration);
        if (cycles != -1 && cycle >= cycles)
        {
            newState = TweenState.After;
            t = 1f;
            done = cycles;
            return;
        }
        done = cycle;
        float inCycle = local - cycle * cycleDuration - settings.startDelay;
        if (inCycle < 0f)
        {
            newState = TweenState.Before;
            t = 0f;
        }
        else if (settings.duration <= 0f)
        {
            newState = TweenState.After;
            t = 1f;
        }
        else
        {
            t = inCycle / settings.duration;
            if (t >= 1f)
            {
                newState = TweenState.After;
                t = 1f;
            }
            else
            {
                newState = TweenState.Running;
            }
        }
    }

    // The cycle whose parity shapes the eased progress: the last one once all are done.
    int ParityCycle(int done)
    {
        if (done < 0) return 0;
        return settings.cycles != -1 && done >= settings.cycles ? Math.Max(0, settings.cycles - 1) : done;
    }

    bool PassedLastCycle(int before, int done)
    {
        if (!_isAlive || settings.cycles == -1) return false;
        return timeScale > 0f ? done == settings.cycles && before != settings.cycles : done == -1 && before != -1;
    }

    // The resolved target is nearly always the data's own engine object; comparing with it first spares
    // the type test that would otherwise run on every reported value.
    bool TargetDestroyed()
    {
        EngineObject? own = unityTarget;
        if (own != null && ReferenceEquals(own, target)) return own.destroyed;
        return target is EngineObject o && o.destroyed;
    }

    /// <summary>Stops because the target was destroyed: a sequence's record takes its outermost sequence down with it.</summary>
    internal void StopEmergently()
    {
        stoppedEmergently = true;
        ReusableTween root = this;
        while (root.parentRoot is { } parent) root = parent;
        if (root != this || isMainSequence) root.ReleaseSequence();
        else _isAlive = false;
    }

    /// <summary>Kills this sequence and every tween in it and unlinks them all.</summary>
    internal void ReleaseSequence(bool completeRelative = false)
    {
        ReusableTween? child = next.tween;
        while (child != null)
        {
            ReusableTween? following = child.nextSibling.tween;
            if (completeRelative && (child.endFromCurrentTemp || child._isRelative))
                child.ReportValue(child.EasedProgress(1f, child.ParityCycle(child.settings.cycles)));
            child._isAlive = false;
            child.sequence = default;
            child.prevSibling = default;
            child.nextSibling = default;
            // One still listed by the manager (inserted this frame) goes back at the manager's next walk,
            // so the record is never listed twice once it is taken again.
            if (child.isPooled && !child.isListed) TweenManager.ReturnToPool(child);
            child = following;
        }
        next = default;
        prev = default;
        _isAlive = false;
    }

    /// <summary>Recomputes the differences of a sequence's tweens and applies the sequence again at its present time (a root only).</summary>
    public void Refresh()
    {
        if (!isMainSequence) return;
        for (ReusableTween? c = next.tween; c != null; c = c.nextSibling.tween)
            if (!c.startEndValue.startFromCurrent) c.CacheDiff(c.KindOrFloat());
        MoveTo(elapsedTimeTotal, false);
    }

    /// <summary>Progress over all cycles, 0 to 1; an endless tween never finishes.</summary>
    internal float totalProgress
    {
        get
        {
            if (settings.cycles == -1) return 0f;
            if (elapsedTimeTotal == float.MaxValue) return 1f;
            float length = settings.cycles * cycleDuration;
            if (length <= 0f) return cyclesDone >= settings.cycles ? 1f : 0f;
            return Math.Min(1f, elapsedTimeTotal / length);
        }
    }

    internal bool isFinished => timeScale > 0f ? totalProgress >= 1f : timeScale < 0f && totalProgress == 0f;
}
