using System.Diagnostics;
using Tools.LocalServers;

namespace Bench;

/// <summary>
/// The game-server stand-in in a process of its own, so that a benchmark's allocation figures hold the
/// client's work alone: in-process, the server's own parsing and replies would be counted too. The
/// bench program serves when started with <see cref="Switch"/> and stops when its input closes.
/// </summary>
sealed class GameServersProcess : IDisposable
{
    public const string Switch = "--serve-game-servers";

    readonly Process _process;

    public string LogicServer { get; }

    GameServersProcess(Process process, string logicServer) => (_process, LogicServer) = (process, logicServer);

    public static GameServersProcess Start()
    {
        string program = Path.Combine(AppContext.BaseDirectory, typeof(GameServersProcess).Assembly.GetName().Name + ".dll");
        var start = new ProcessStartInfo(DotnetHost(), ["exec", program, Switch])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        Process process = Process.Start(start) ?? throw new InvalidOperationException("The server process did not start");
        string? address = process.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(address))
        {
            process.Kill();
            throw new InvalidOperationException("The server process gave no address");
        }
        return new GameServersProcess(process, address);
    }

    /// <summary>Runs in the server process: serves until the benchmark closes its input.</summary>
    public static void Serve()
    {
        using GameServers servers = GameServers.Start();
        Console.WriteLine(servers.LogicServer);
        Console.Out.Flush();
        Console.In.ReadToEnd();
    }

    public void Dispose()
    {
        _process.StandardInput.Close();
        if (!_process.WaitForExit(5000)) _process.Kill();
        _process.Dispose();
    }

    static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
