namespace Client.Foundation;

/// <summary>Where a task stands: still running, or finished one of three ways.</summary>
public enum TaskState
{
    Executing = 0,
    Succeed = 1,
    Faulted = 2,
    Canceled = 3,
}
