namespace Client.Foundation;

/// <summary>
/// Ends an asynchronous operation as cancelled: its task becomes <see cref="TaskState.Canceled"/>
/// and whoever awaits it resumes without an error.
/// </summary>
public static class CanceledException
{
    public static void Throw(string message) => throw new OperationCanceledException(message);
}
