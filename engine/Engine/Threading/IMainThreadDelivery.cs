namespace Engine;

/// <summary>Something a worker finished that completes on the main thread, queued without a delegate of its own.</summary>
internal interface IMainThreadDelivery
{
    void Deliver();
}
