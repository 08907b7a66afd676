using Engine;

namespace Corvatt;

/// <summary>
/// A handle to a sequence: a tween without a value of its own whose timeline holds other tweens, each
/// inserted at a time. A finished sequence stays alive and paused at its end until moved or let go.
/// </summary>
public readonly struct Sequence
{
    public readonly Tween root;

    public Sequence(Tween root) { this.root = root; }

    public bool isAlive => root.isAlive;
    public bool isPaused { get => root.isPaused; set => root.isPaused = value; }
    public float duration => root.duration;
    public float timeScale { get => root.timeScale; set => root.timeScale = value; }
    public float progress { get => root.progress; set => root.progress = value; }
    public float elapsedTimeTotal { get => root.elapsedTimeTotal; set => root.elapsedTimeTotal = value; }

    /// <summary>A running sequence with no tweens yet; Incremental and Custom are refused (Restart, Linear).</summary>
    public static Sequence Create(int cycles = 1, CycleMode cycleMode = CycleMode.Restart, Ease sequenceEase = Ease.Linear, bool useUnscaledTime = false, bool useFixedUpdate = false)
    {
        if (cycleMode == CycleMode.Incremental)
        {
            Log.Error(TweenMessages.SequenceIncremental);
            cycleMode = CycleMode.Restart;
        }
        if (sequenceEase == Ease.Custom)
        {
            Log.Error(TweenMessages.SequenceCustomEase);
            sequenceEase = Ease.Linear;
        }
        if (sequenceEase == Ease.Default) sequenceEase = Ease.Linear;
        ReusableTween t = TweenManager.Take();
        t.startEndValue = new ValueContainerStartEnd { tweenType = TweenType.MainSequence };
        t.settings = new TweenSettings(0f, sequenceEase, null, cycles == 0 ? 1 : cycles, cycleMode, 0f, 0f, useUnscaledTime, useFixedUpdate);
        t.cycleDuration = 0f;
        t.cyclesDone = -1;
        t._isAlive = true;
        var sequence = new Sequence(new Tween(t));
        t.sequence = sequence;
        TweenManager.Register(t);
        return sequence;
    }

    /// <summary>Adds <paramref name="tween"/> as the last child, starting at <paramref name="atTime"/> in the sequence's timeline.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (!root.Guard()) return this;
        if (!tween.isAlive)
        {
            Log.Error(TweenMessages.DeadTween);
            return this;
        }
        ReusableTween child = tween.tween!;
        if (child.settings.cycles == -1)
        {
            Log.Error(TweenMessages.InfiniteTween);
            return this;
        }
        if (child.sequence.root.tween != null)
        {
            Log.Error(TweenMessages.AddedTwice + child);
            return this;
        }
        ReusableTween r = root.tween!;
        if (child._isPaused != r._isPaused || child.timeScale != r.timeScale || child.settings.useUnscaledTime != r.settings.useUnscaledTime || child.settings.useFixedUpdate != r.settings.useFixedUpdate)
            Log.Warning(TweenMessages.ControlledBySequence + child);
        child.sequence = this;
        child.waitDelay = atTime;
        child.prevSibling = r.prev;
        child.nextSibling = default;
        if (r.prev.tween is { } last) last.nextSibling = tween;
        else r.next = tween;
        r.prev = tween;
        float end = atTime + child.settings.cycles * child.cycleDuration;
        r.settings.duration = Math.Max(r.settings.duration, end);
        r.cycleDuration = Math.Max(r.cycleDuration, end);
        return this;
    }

    /// <summary>Sets the pause flag alone, with no other check.</summary>
    public Sequence PauseTween(bool pause)
    {
        if (root.tween != null) root.tween._isPaused = pause;
        return this;
    }

    public Sequence Play()
    {
        isPaused = false;
        return this;
    }

    public Sequence SetLoops(int loops, LoopType? loopType = null)
    {
        root.SetLoops(loops, loopType);
        return this;
    }

    /// <summary>Sets the clock the sequence runs on, whatever its state; a record since reused by another tween is left alone.</summary>
    public Sequence SetUpdate(bool useUnscaledTime)
    {
        if (root.tween is { } r && r.id == root.id) r.settings.useUnscaledTime = useUnscaledTime;
        return this;
    }

    /// <summary>
    /// Stops the sequence: tweens that take their end from the property or are relative are moved to
    /// their end first, every tween is killed and unlinked; the sequence is dead afterwards.
    /// </summary>
    public void Rewind()
    {
        if (!root.Guard()) return;
        root.tween!.ReleaseSequence(completeRelative: true);
    }

    /// <summary>Recomputes every tween's difference and applies the sequence again at its present time.</summary>
    public void Refresh()
    {
        if (root.Guard()) root.tween!.Refresh();
    }

    /// <summary>Plays the sequence to its very end at once, every tween reporting its end value; it then stays alive and paused.</summary>
    public void Complete()
    {
        if (!root.Guard()) return;
        ReusableTween r = root.tween!;
        int remaining;
        if (r.settings.cycles == -1 || r.settings.cycleMode == CycleMode.Restart) remaining = 1;
        else remaining = (r.settings.cycles - Math.Max(0, r.cyclesDone)) % 2 == 1 ? 1 : 2;
        root.SetRemainingCycles(remaining);
        // Only the flag: unpausing through isPaused would let a sequence that already finished go.
        r._isPaused = false;
        root.SetElapsedTimeTotal(float.MaxValue);
    }
}
