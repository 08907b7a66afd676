using System.Collections;

namespace Engine;

/// <summary>A wait that is asked at every routine stage whether it still holds.</summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    public abstract bool keepWaiting { get; }

    object? IEnumerator.Current => null;
    bool IEnumerator.MoveNext() => keepWaiting;
    public virtual void Reset() { }
}
