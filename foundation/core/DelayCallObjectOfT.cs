namespace Client.Foundation;

/// <summary>A pending delayed call that hands its callback one parameter.</summary>
public sealed class DelayCallObject<T> : IDelayCallObject
{
    public Action<T>? callback;
    public float delayTime;
    public T param = default!;

    public bool isCancled { get; set; }
}
