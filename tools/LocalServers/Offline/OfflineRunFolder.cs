using System.Diagnostics;

namespace Tools.LocalServers.Offline;

/// <summary>
/// The offline run's own temporary folder, open to this user only, for the copy of the streaming
/// assets that carries the run's configuration (and its password). Its name holds the process id, so
/// the next start removes what a killed run left behind.
/// </summary>
public static class OfflineRunFolder
{
    public const string Prefix = "client-run-";

    /// <summary>Removes the folders of runs that have ended, then makes this run's folder under <paramref name="root"/>.</summary>
    public static string Create(string root)
    {
        RemoveLeftovers(root);
        string path = Path.Combine(root, Prefix + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>Deletes every run folder under <paramref name="root"/> whose process is no longer running.</summary>
    public static void RemoveLeftovers(string root)
    {
        if (!Directory.Exists(root)) return;
        foreach (string folder in Directory.GetDirectories(root, Prefix + "*"))
        {
            if (!HasEnded(Path.GetFileName(folder))) continue;
            try
            {
                Directory.Delete(folder, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("Offline run: could not remove the leftover " + folder + ": " + e.Message);
            }
        }
    }

    // A name that carries no process id is none of ours and stays.
    static bool HasEnded(string name)
    {
        string rest = name[Prefix.Length..];
        int dash = rest.IndexOf('-');
        if (dash <= 0 || !int.TryParse(rest[..dash], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int pid)) return false;
        if (pid == Environment.ProcessId) return false;
        try
        {
            using Process owner = Process.GetProcessById(pid);
            return owner.HasExited;
        }
        catch (ArgumentException)
        {
            return true;
        }
    }
}
