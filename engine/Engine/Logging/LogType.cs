namespace Engine;

/// <summary>The severity a log notification reports; an exception is an error that carries its own trace.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
