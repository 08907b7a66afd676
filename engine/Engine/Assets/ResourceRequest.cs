namespace Engine;

/// <summary>An asynchronous resource load; done on the main thread with the asset, or none when absent.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    public object? asset { get; private set; }

    internal void Finish(object? loaded)
    {
        asset = loaded;
        Complete();
    }
}
