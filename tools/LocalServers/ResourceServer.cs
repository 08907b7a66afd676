namespace Tools.LocalServers;

/// <summary>The stand-in resource server: the files of one folder over HTTP on a free loopback port.</summary>
public static class ResourceServer
{
    /// <summary>Starts serving <paramref name="folder"/> at the server's root; dispose the server to stop it.</summary>
    public static HttpServer Start(string folder)
    {
        var server = new HttpServer();
        server.Map("/", new StaticFileHandler(folder));
        return server;
    }
}
