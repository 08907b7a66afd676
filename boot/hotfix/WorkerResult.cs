using System.Runtime.ExceptionServices;

namespace Client.Boot;

/// <summary>The outcome of work handed to a worker thread, filled and read on the main thread.</summary>
internal sealed class WorkerResult<T>
{
    private T? _value;
    private Exception? _error;

    public bool Done { get; private set; }

    public void Succeed(T value)
    {
        _value = value;
        Done = true;
    }

    public void Fail(Exception error)
    {
        _error = error;
        Done = true;
    }

    /// <summary>The value, or the work's own exception raised again with its original trace.</summary>
    public T Value()
    {
        if (_error != null) ExceptionDispatchInfo.Throw(_error);
        return _value!;
    }
}
