/*
 * Copies a folder tree in answer to a native call and reports through posted messages, since the
 * call itself returns before the copying ends. CopyPackageFolder confines both paths, starts
 * CopyFolder on the thread pool and records the task in _copies, which WaitForCopies reads under
 * the same lock. CopyFolder then posts its messages from the worker.
 */
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.NativeSdk;

// The first-run copy of a packaged folder, on a worker: one progress message per file, then the final one.
public sealed partial class DesktopNativeSdk
{
    const string CopyStateCallback = "vorn_base_copy_file_2_path_state";

    /// <summary>
    /// The returned True means only that the copy has started; its outcome comes in the final
    /// copyState message.
    /// </summary>
    string CopyPackageFolder(string? sourcePath, string? targetPath)
    {
        string? source = SdkPaths.Confine(sourcePath, packageFolder, _persistentFolder);
        string? target = SdkPaths.Confine(targetPath, packageFolder, _persistentFolder);
        if (source == null || target == null)
        {
            // The copy is refused, but whoever waits for its end still hears of it.
            PostCallback(CopyStateCallback, CopyState(False));
            return False;
        }
        Task copy = Task.Run(() => CopyFolder(source, target));
        lock (_copies) _copies.Add(copy);
        return True;
    }

    /// <summary>
    /// A source folder that does not exist counts as success: no progress messages, then a True
    /// state.
    /// </summary>
    static void CopyFolder(string source, string target)
    {
        string state = True;
        try
        {
            if (Directory.Exists(source))
            {
                int index = 0;
                // Sorting reads the whole listing before the first copy, so files written
                // meanwhile do not join the loop, and the ordinal order gives the same tree the
                // same indexes on each run.
                foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                {
                    string relative = Path.GetRelativePath(source, file);
                    string destination = Path.Combine(target, relative);
                    Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
                    File.Copy(file, destination, overwrite: true);
                    PostCallback(CopyStateCallback, Progress(relative.Replace('\\', '/'), index++));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Desktop native side could not copy '{source}': {e.Message}");
            // Files copied before the error stay in the target; the final message below is still
            // posted.
            state = False;
        }
        PostCallback(CopyStateCallback, CopyState(state));
    }

    static string Progress(string fileName, int index) => new JObject
    {
        ["copyFileName"] = fileName,
        ["copyFileIndex"] = index.ToString(System.Globalization.CultureInfo.InvariantCulture),
    }.ToString(Formatting.None);

    static string CopyState(string state) => new JObject { ["copyState"] = state }.ToString(Formatting.None);
}
