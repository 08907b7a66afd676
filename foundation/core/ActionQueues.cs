using System.Collections;
using Client.Boot;
using Engine;

namespace Client.Foundation;

/// <summary>
/// Runs entries strictly one after another on the persistent app object: each entry's action runs,
/// then its wait, then the next entry starts. When the queue runs dry the bound completion action
/// runs once. Main thread only.
/// </summary>
public class ActionQueues
{
    readonly Queue<VornAction> _actionQueues = new();
    Action? _actionQueueComplete;
    bool _actionQueueIsRun;
    Routine? _currentEnumerator;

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
        if (_currentEnumerator != null) _currentEnumerator.Owner.StopRoutine(_currentEnumerator);
        _currentEnumerator = null;
        _actionQueueIsRun = false;
    }

    ActionQueues StartQueue()
    {
        if (_actionQueueIsRun) return this;
        _actionQueueIsRun = true;
        MonoObject? host = MonoObject.Instance;
        if (host == null)
        {
            _actionQueueIsRun = false;
            throw new InvalidOperationException("ActionQueues needs the persistent app object");
        }
        _currentEnumerator = host.Coroutine(StartDoActionQueue());
        return this;
    }

    IEnumerator StartDoActionQueue()
    {
        while (_actionQueues.Count > 0)
        {
            VornAction entry = _actionQueues.Dequeue();
            entry.DoAction.NativeExecute(entry.ObjectParams);
            yield return entry.ActionEnumerator;
        }
        Action? complete = _actionQueueComplete;
        if (complete != null)
        {
            complete();
            _actionQueueComplete = null;
        }
        _currentEnumerator = null;
        _actionQueueIsRun = false;
        if (_actionQueues.Count > 0) StartQueue();
    }
}
