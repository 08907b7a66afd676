using System.Diagnostics;

namespace Bench;

/// <summary>
/// A loopback stand-in server in a process of its own, so that a benchmark's time and allocation
/// figures hold the client's work alone: in-process, the server's own parsing, body buffers and
/// collections would be counted too. The bench program serves when started with one of the switches
/// below and stops when its input closes; the server's first output line is its address.
/// </summary>
sealed class ServerProcess : IDisposable
{
    static readonly Dictionary<string, Action> Servers = new(StringComparer.Ordinal)
    {
        [GameServersProcess.Switch] = GameServersProcess.Serve,
        [BenchmarkCscUpload.ServerSwitch] = BenchmarkCscUpload.Serve,
    };

    readonly Process _process;

    /// <summary>The address the server printed.</summary>
    public string Address { get; }

    ServerProcess(Process process, string address) => (_process, Address) = (process, address);

    /// <summary>Runs in the bench program at its start: serves and returns true when <paramref name="args"/> is a server's switch.</summary>
    public static bool ServeIfAsked(string[] args)
    {
        if (args is not [string name] || !Servers.TryGetValue(name, out Action? serve)) return false;
        serve();
        return true;
    }

    public static ServerProcess Start(string serverSwitch)
    {
        string program = Path.Combine(AppContext.BaseDirectory, typeof(ServerProcess).Assembly.GetName().Name + ".dll");
        var start = new ProcessStartInfo(DotnetHost(), ["exec", program, serverSwitch])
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
        return new ServerProcess(process, address);
    }

    /// <summary>Runs in the server process: tells its address and serves until the benchmark closes its input.</summary>
    public static void Serve(IDisposable server, string address)
    {
        using (server)
        {
            Console.WriteLine(address);
            Console.Out.Flush();
            Console.In.ReadToEnd();
        }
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
