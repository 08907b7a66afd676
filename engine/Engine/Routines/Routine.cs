using System.Collections;

namespace Engine;

/// <summary>A running routine: the handle to stop it by, and to yield to wait for its end.</summary>
public sealed class Routine : YieldInstruction
{
    internal enum Wait { None, NextFrame, Seconds, Custom, EndOfFrame, FixedStep, Operation, Nested }

    // The body running now; the bodies it was yielded from wait below it, kept only once one nests.
    IEnumerator? _body;
    Stack<IEnumerator>? _outer;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end, failed, or been stopped.</summary>
    public bool isDone { get; private set; }

    internal Wait WaitKind;
    internal int ResumeFrame;
    internal double ResumeTime;
    internal object? WaitObject;
    internal int ListSlot = -1;
    Routine? _caller;

    public void Stop()
    {
        if (isDone) return;
        Finish();
    }

    /// <summary>Whether the current wait is over at the routine stage.</summary>
    internal bool ReadyAtRoutineStage()
    {
        if (Time.frameCount < ResumeFrame) return false;
        return WaitKind switch
        {
            Wait.NextFrame => true,
            Wait.Seconds => Time.timeAsDouble >= ResumeTime,
            Wait.Custom => !((CustomYieldInstruction)WaitObject!).keepWaiting,
            Wait.Operation => ((AsyncOperation)WaitObject!).isDone,
            Wait.Nested => ((Routine)WaitObject!).isDone,
            _ => false,
        };
    }

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Advance()
    {
        while (!isDone)
        {
            IEnumerator top = _body!;
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Finish();
                return;
            }
            if (isDone) return;
            if (!more)
            {
                if (_outer is { Count: > 0 })
                {
                    _body = _outer.Pop();
                    continue;
                }
                _body = null;
                Finish();
                ResumeCaller();
                return;
            }
            if (SetWait(top.Current)) return;
        }
    }

    /// <summary>Takes in what a step yielded; false when it is a nested body to run at once.</summary>
    bool SetWait(object? yielded)
    {
        WaitObject = null;
        ResumeFrame = Time.frameCount + 1;
        switch (yielded)
        {
            case null:
                WaitKind = Wait.NextFrame;
                return true;
            case WaitForSeconds s:
                WaitKind = Wait.Seconds;
                ResumeTime = Time.timeAsDouble + s.seconds;
                return true;
            case WaitForEndOfFrame:
                WaitKind = Wait.EndOfFrame;
                ResumeFrame = RoutineScheduler.InEndOfFrameStage ? Time.frameCount + 1 : Time.frameCount;
                return true;
            case WaitForFixedUpdate:
                WaitKind = Wait.FixedStep;
                ResumeFrame = 0;
                RoutineScheduler.FixedWaitSince(this);
                return true;
            case AsyncOperation operation:
                WaitKind = Wait.Operation;
                WaitObject = operation;
                return true;
            case Routine nested:
                // Like a nested body, a routine that has already ended lets its caller go on at once.
                if (nested.isDone) return false;
                WaitKind = Wait.Nested;
                WaitObject = nested;
                nested._caller ??= this;
                return true;
            case CustomYieldInstruction custom:
                WaitKind = Wait.Custom;
                WaitObject = custom;
                return true;
            case IEnumerator body:
                (_outer ??= new Stack<IEnumerator>(2)).Push(_body!);
                _body = body;
                return false;
            default:
                WaitKind = Wait.NextFrame;
                return true;
        }
    }

    /// <summary>
    /// The routine waiting for this one goes on in the same stage, as it would after a nested body,
    /// instead of a frame later at each level.
    /// </summary>
    void ResumeCaller()
    {
        Routine? caller = _caller;
        _caller = null;
        if (caller is { isDone: false, WaitKind: Wait.Nested } && caller.WaitObject == this) caller.Advance();
    }

    void Finish()
    {
        isDone = true;
        WaitKind = Wait.None;
        WaitObject = null;
        RoutineScheduler.Remove(this);
        // A routine stopped half-way leaves its bodies suspended: dispose them, innermost first, so
        // that their finally blocks release what they hold (an open transfer, a file).
        while (_body != null)
        {
            IEnumerator suspended = _body;
            _body = _outer is { Count: > 0 } ? _outer.Pop() : null;
            if (suspended is not IDisposable disposable) continue;
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
