using System.Collections;

namespace Client.Foundation;

/// <summary>A routine that waits, a frame at a time, until its test answers true.</summary>
public sealed class ActionQueEnumerator : IEnumerator
{
    readonly Func<bool> _checkComplete;

    public ActionQueEnumerator(Func<bool> isCompleted) => _checkComplete = isCompleted;

    public bool MoveNext() => !_checkComplete();

    public object? Current => null;

    public void Reset()
    {
    }
}
