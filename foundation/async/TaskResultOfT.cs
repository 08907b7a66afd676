namespace Client.Foundation;

/// <summary>
/// The typed outcome of a task. A fresh record is made for every query and belongs to the caller,
/// so changing it never affects the task.
/// </summary>
public sealed class TaskResult<T>
{
    public TaskState state;

    /// <summary>The value when <see cref="state"/> is <see cref="TaskState.Succeed"/>, otherwise the default of T.</summary>
    public T result = default!;

    /// <summary>The source's error message when faulted by a message, otherwise empty.</summary>
    public string errorMsg = "";

    public override string ToString() => state.ToString();
}
