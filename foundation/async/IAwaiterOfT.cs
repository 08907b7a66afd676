namespace Client.Foundation.Async;

/// <summary>An awaiter whose result carries a value of T.</summary>
public interface IAwaiter<T> : IAwaiter
{
    new TaskResult<T> GetResult();
}
