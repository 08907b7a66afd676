namespace Engine.Content;

/// <summary>An operation whose answer is known at once; it is given on the next step, so callers always see completion after the call returns.</summary>
internal sealed class CompletedOperation : ContentOperation
{
    readonly object? _result;
    readonly string? _error;

    CompletedOperation(string debugName, object? result, string? error) : base(debugName)
    {
        _result = result;
        _error = error;
    }

    public static CompletedOperation Later(string debugName, object? result, string? error) => new(debugName, result, error);

    protected override bool Step(bool block)
    {
        if (_error != null) Fail(_error);
        else Succeed(_result);
        return true;
    }
}
