using Tools.LocalServers;

namespace Bench;

/// <summary>The game-server stand-in in a process of its own (<see cref="ServerProcess"/>), for the request benchmarks.</summary>
sealed class GameServersProcess : IDisposable
{
    public const string Switch = "--serve-game-servers";

    readonly ServerProcess _process;

    GameServersProcess(ServerProcess process) => _process = process;

    public string LogicServer => _process.Address;

    public static GameServersProcess Start() => new(ServerProcess.Start(Switch));

    /// <summary>Runs in the server process.</summary>
    public static void Serve()
    {
        GameServers servers = GameServers.Start();
        ServerProcess.Serve(servers, servers.LogicServer);
    }

    public void Dispose() => _process.Dispose();
}
