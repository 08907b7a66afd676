using Tools.LocalServers.Customer;

namespace CustomerService.Tests.TicketThread;

/// <summary>Puts media into the loopback server's object storage as an upload would, for threads and chats to show.</summary>
public static class StoredMedia
{
    /// <summary>Stores <paramref name="bytes"/> under <paramref name="name"/> and answers the object's address.</summary>
    public static string Stored(this CustomerServer server, string name, byte[] bytes, string contentType) =>
        SeedMedia.Put(server.Storage, name, bytes, contentType);
}
