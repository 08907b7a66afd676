namespace Client.Services;

/// <summary>One keyed action of the server clock, due at a server time in milliseconds.</summary>
public sealed class DelayEndTimeHandleData
{
    public enum Status
    {
        WAIT2ADD = 0,
        ACTIVE = 1,
    }

    public string handleKey;
    public long endTime;
    public Action? handle;
    public Status status;

    public DelayEndTimeHandleData(string handleKey, long endTime, Action? handle)
    {
        this.handleKey = handleKey;
        this.endTime = endTime;
        this.handle = handle;
        status = Status.WAIT2ADD;
    }
}
