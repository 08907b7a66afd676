namespace Platform.NativeSdk;

/// <summary>
/// The calls the desktop native side received, newest last, in a ring of a set capacity: a long
/// session keeps only its latest calls, so the record never grows with the session.
/// </summary>
internal sealed class NativeCallRecord
{
    readonly Queue<NativeCall> _calls = new();
    int _capacity;

    public NativeCallRecord(int capacity) => this.capacity = capacity;

    /// <summary>The most calls kept; lowering it drops the oldest at once.</summary>
    public int capacity
    {
        get => _capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _capacity = value;
            Trim();
        }
    }

    public void Add(NativeCall call)
    {
        _calls.Enqueue(call);
        Trim();
    }

    public IReadOnlyList<NativeCall> Snapshot() => _calls.ToArray();

    public void Clear() => _calls.Clear();

    void Trim()
    {
        while (_calls.Count > _capacity) _calls.Dequeue();
    }
}
