namespace Tools.LocalServers.Customer;

/// <summary>What the customer-service stand-in answers on each path when nothing is scripted.</summary>
public sealed class CustomerContent
{
    readonly ObjectStore _storage;

    public CustomerContent(ObjectStore storage) => _storage = storage;

    /// <summary>The reply body for one request on <paramref name="path"/>.</summary>
    public byte[] Reply(string path, byte[] request) => [];
}
