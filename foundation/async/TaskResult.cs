namespace Client.Foundation;

/// <summary>The untyped outcome of a task; a plain value so that reading it allocates nothing.</summary>
public readonly struct TaskResult
{
    public readonly TaskState state;

    public TaskResult(TaskState state) => this.state = state;

    /// <summary>The name of the state, such as "Succeed".</summary>
    public override string ToString() => state.ToString();
}
