using System.Collections;
using Client.Foundation;
using Engine;

namespace Client.Services;

/// <summary>
/// Runs entries strictly one after another on the persistent app object: each entry's action runs,
/// then its wait, then the next entry starts. When the queue runs dry the bound completion action
/// runs once. A failing action, wait or completion action is logged and the queue goes on. Main
/// thread only.
/// </summary>
public class ActionQueues
{
    readonly Queue<VornAction> _actionQueues = new();
    Action? _actionQueueComplete;
    bool _actionQueueIsRun;
    Routine? _currentEnumerator;
    // Counts the runs: a routine whose run is no longer the current one (the queue was reset, perhaps
    // inside the routine's own first step, before its handle was even known) ends at its next step,
    // so two routines never step one queue.
    int _run;

    /// <summary>Queues an action and starts the queue; on an idle queue the action runs before this returns.</summary>
    public void AddAction(Action<object[]>? act, Func<bool>? checkComplete = null, params object[] paras)
    {
        _actionQueues.Enqueue(new VornAction(act, checkComplete, paras));
        StartQueue();
    }

    /// <summary>Queues a routine to wait on and starts the queue.</summary>
    public void AddAction(IEnumerator? enumerator, params object[] paras)
    {
        _actionQueues.Enqueue(new VornAction(enumerator, paras));
        StartQueue();
    }

    /// <summary>Adds a completion action after those already bound; they run once, in that order.</summary>
    public void BindActionQueueComplete(Action? completeAction) => _actionQueueComplete += completeAction;

    /// <summary>Empties the queue and stops it; a bound completion action stays bound.</summary>
    public void ResetActionQueue()
    {
        _actionQueues.Clear();
        _run++;
        if (_currentEnumerator != null) _currentEnumerator.Owner.StopRoutine(_currentEnumerator);
        _currentEnumerator = null;
        _actionQueueIsRun = false;
    }

    ActionQueues StartQueue()
    {
        if (_actionQueueIsRun) return this;
        MonoObject? host = MonoObject.Instance;
        if (host == null) throw new InvalidOperationException("ActionQueues needs the persistent app object");
        _actionQueueIsRun = true;
        int run = ++_run;
        Routine routine = host.Coroutine(StartDoActionQueue(run));
        // The first step ran inside Coroutine; a reset there has already ended this run.
        if (run == _run) _currentEnumerator = routine;
        else host.StopRoutine(routine);
        return this;
    }

    IEnumerator StartDoActionQueue(int run)
    {
        while (_actionQueues.Count > 0)
        {
            VornAction entry = _actionQueues.Dequeue();
            bool done = Run(entry);
            if (run != _run) yield break;
            // A failed action has nothing to wait for: waiting on its test could hold the queue for good.
            yield return done && entry.ActionEnumerator != null ? Guarded(entry.ActionEnumerator) : null;
            if (run != _run) yield break;
        }
        Action? complete = _actionQueueComplete;
        if (complete != null)
        {
            try
            {
                complete();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            _actionQueueComplete = null;
            if (run != _run) yield break;
        }
        _currentEnumerator = null;
        _actionQueueIsRun = false;
        if (_actionQueues.Count > 0) StartQueue();
    }

    static bool Run(VornAction entry)
    {
        try
        {
            entry.DoAction.NativeExecute(entry.ObjectParams);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return false;
        }
    }

    // Steps an entry's wait in place, passing its yields on; a failing step is logged and ends the wait
    // instead of the whole queue.
    static IEnumerator Guarded(IEnumerator wait)
    {
        while (true)
        {
            try
            {
                if (!wait.MoveNext()) yield break;
            }
            catch (Exception e)
            {
                Log.Exception(e);
                yield break;
            }
            yield return wait.Current;
        }
    }
}
