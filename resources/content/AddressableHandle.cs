namespace Client.Resources;

/// <summary>
/// One load or unload of the addressable content: its status, its result or error text, its
/// completion, a blocking wait and its release. The content system behind it completes it on the
/// main thread; a completion listener added after the end runs at once.
/// </summary>
public sealed class AddressableHandle
{
    readonly Action<AddressableHandle>? _waitForCompletion;
    Action<AddressableHandle>? _completed;
    bool _released;

    /// <param name="address">The address or scene name asked for.</param>
    /// <param name="waitForCompletion">Finishes the work synchronously when a caller must block; none when the work cannot be hurried.</param>
    public AddressableHandle(string address, Action<AddressableHandle>? waitForCompletion = null)
    {
        Address = address;
        _waitForCompletion = waitForCompletion;
    }

    /// <summary>The address or scene name asked for.</summary>
    public string Address { get; }

    public AddressableStatus Status { get; private set; }

    public bool IsDone => Status != AddressableStatus.None;

    /// <summary>The loaded asset or scene; none until it succeeded.</summary>
    public object? Result { get; private set; }

    /// <summary>The content system's description of a failure; none otherwise.</summary>
    public string? Error { get; private set; }

    /// <summary>False once the handle was given back to the content system.</summary>
    public bool IsValid() => !_released;

    public event Action<AddressableHandle> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Blocks until the work has finished (when it can be hurried) and gives the result.</summary>
    public object? WaitForCompletion()
    {
        if (!IsDone) _waitForCompletion?.Invoke(this);
        return Result;
    }

    /// <summary>Ends the work with a result; a second end is ignored.</summary>
    public void Succeed(object? result) => Finish(AddressableStatus.Succeeded, result, null);

    /// <summary>Ends the work with an error text; a second end is ignored.</summary>
    public void Fail(string error) => Finish(AddressableStatus.Failed, null, error);

    /// <summary>Marks the handle given back; the content system's release calls it.</summary>
    public void MarkReleased() => _released = true;

    public override string ToString() => "AddressableHandle(" + Address + ", " + Status + (Error != null ? ", " + Error : "") + ")";

    void Finish(AddressableStatus status, object? result, string? error)
    {
        if (IsDone) return;
        Status = status;
        Result = result;
        Error = error;
        Action<AddressableHandle>? completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }
}
