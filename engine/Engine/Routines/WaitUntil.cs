namespace Engine;

/// <summary>Resumes at the first routine stage (from the next frame on) at which the predicate is true.</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    readonly Func<bool> _predicate;

    public WaitUntil(Func<bool> predicate) => _predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public override bool keepWaiting => !_predicate();
}
