namespace Client.Foundation;

/// <summary>A pending delayed call without a parameter.</summary>
public sealed class DelayCallObject : IDelayCallObject
{
    public Action? callback;
    public float delayTime;

    public bool isCancled { get; set; }
}
