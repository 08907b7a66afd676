using System.Collections;
using Client.Services;

namespace Client.Foundation;

/// <summary>One entry of an <see cref="ActionQueues"/> queue: an action to run, then a routine to wait on.</summary>
public sealed class VornAction
{
    readonly Action<object[]>? _doAction;
    readonly IEnumerator? _actionEnumerator;
    readonly object[] _objectParams;

    /// <summary>An action followed, when <paramref name="checkComplete"/> is given, by a wait until it answers true.</summary>
    public VornAction(Action<object[]>? action, Func<bool>? checkComplete = null, params object[] paras)
    {
        _doAction = action;
        _objectParams = paras;
        if (checkComplete != null) _actionEnumerator = new ActionQueEnumerator(checkComplete);
    }

    /// <summary>Only a routine to wait on.</summary>
    public VornAction(IEnumerator? actionEnumerator, params object[] paras)
    {
        _actionEnumerator = actionEnumerator;
        _objectParams = paras;
    }

    public Action<object[]>? DoAction => _doAction;

    public IEnumerator? ActionEnumerator => _actionEnumerator;

    public object[] ObjectParams => _objectParams;
}
