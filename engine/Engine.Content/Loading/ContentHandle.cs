using System.Collections;

namespace Engine.Content;

/// <summary>
/// A handle on a content operation: its status, result, error text and completion; a routine can
/// yield it. Valid until released (<see cref="ContentSystem.Release(ContentHandle)"/>); a released
/// handle answers as empty and failed.
/// </summary>
public readonly struct ContentHandle : IEnumerator, IEquatable<ContentHandle>
{
    readonly ContentOperation? _op;
    readonly int _version;

    internal ContentHandle(ContentOperation op)
    {
        _op = op;
        _version = op.Version;
    }

    internal ContentOperation? Operation => IsValid() ? _op : null;

    /// <summary>True while the operation is there and not released.</summary>
    public bool IsValid() => _op != null && !_op.IsReleased && _op.Version == _version;

    public ContentStatus Status => Operation?.Status ?? ContentStatus.Failed;
    public bool IsDone => Operation?.IsDone ?? true;

    /// <summary>What went wrong, or none while running or after success.</summary>
    public string? Error => IsValid() ? _op!.Error : "the handle is not valid";

    /// <summary>The error as an exception, for code that wants one; none without an error.</summary>
    public Exception? OperationException => Error is string e ? new InvalidOperationException(e) : null;

    public object? Result => Operation?.ResultObject;
    public float PercentComplete => Operation?.PercentComplete ?? 0f;
    public string DebugName => _op?.DebugName ?? "";

    public DownloadStatus GetDownloadStatus() => Operation?.DownloadStatus ?? default;

    /// <summary>Raised once on the main thread when done; a handler added after that runs at once.</summary>
    public event Action<ContentHandle> Completed
    {
        add { if (Operation is { } op) op.AddCompleted(o => value(new ContentHandle(o))); }
        remove { }
    }

    /// <summary>Blocks until done and gives the result (none on failure).</summary>
    public object? WaitForCompletion()
    {
        Operation?.WaitForCompletion();
        return Result;
    }

    /// <summary>Gives this handle back; once every handle of the operation is back, what it holds is freed.</summary>
    public void Release() => Operation?.Release();

    public ContentHandle<T> Convert<T>() => _op == null ? default : new ContentHandle<T>(_op, _version);

    object? IEnumerator.Current => null;
    bool IEnumerator.MoveNext() => !IsDone;
    void IEnumerator.Reset() { }

    public bool Equals(ContentHandle other) => ReferenceEquals(_op, other._op) && _version == other._version;
    public override bool Equals(object? obj) => obj is ContentHandle h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(_op, _version);
    public override string ToString() => _op?.ToString() ?? "(no operation)";
}

/// <summary>A handle whose result is a <typeparamref name="T"/> (none until it succeeded).</summary>
public readonly struct ContentHandle<T> : IEnumerator, IEquatable<ContentHandle<T>>
{
    readonly ContentOperation? _op;
    readonly int _version;

    internal ContentHandle(ContentOperation op) : this(op, op.Version) { }

    internal ContentHandle(ContentOperation op, int version)
    {
        _op = op;
        _version = version;
    }

    ContentHandle Untyped => _op == null ? default : new ContentHandle(_op);

    internal ContentOperation? Operation => IsValid() ? _op : null;

    public bool IsValid() => _op != null && !_op.IsReleased && _op.Version == _version;

    public ContentStatus Status => Operation?.Status ?? ContentStatus.Failed;
    public bool IsDone => Operation?.IsDone ?? true;
    public string? Error => IsValid() ? _op!.Error : "the handle is not valid";
    public Exception? OperationException => Error is string e ? new InvalidOperationException(e) : null;
    public T? Result => Operation?.ResultObject is T t ? t : default;
    public float PercentComplete => Operation?.PercentComplete ?? 0f;
    public string DebugName => _op?.DebugName ?? "";

    public DownloadStatus GetDownloadStatus() => Operation?.DownloadStatus ?? default;

    public event Action<ContentHandle<T>> Completed
    {
        add { if (Operation is { } op) op.AddCompleted(o => value(new ContentHandle<T>(o))); }
        remove { }
    }

    public T? WaitForCompletion()
    {
        Operation?.WaitForCompletion();
        return Result;
    }

    public void Release() => Operation?.Release();

    public static implicit operator ContentHandle(ContentHandle<T> handle) => handle.Untyped;

    object? IEnumerator.Current => null;
    bool IEnumerator.MoveNext() => !IsDone;
    void IEnumerator.Reset() { }

    public bool Equals(ContentHandle<T> other) => ReferenceEquals(_op, other._op) && _version == other._version;
    public override bool Equals(object? obj) => obj is ContentHandle<T> h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(_op, _version);
    public override string ToString() => _op?.ToString() ?? "(no operation)";
}
