namespace Foundation.Tests;

/// <summary>A fresh folder under the system temp folder, deleted with everything in it on dispose.</summary>
public sealed class FileUtilTempFolder : IDisposable
{
    public FileUtilTempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "foundb2-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    /// <summary>The folder's full path, without a trailing separator.</summary>
    public string Path { get; }

    /// <summary>The full path of a relative path inside the folder, written with "/".</summary>
    public string At(string relative) => Path + "/" + relative;

    /// <summary>Writes a text file at a relative path, creating its folders.</summary>
    public string Write(string relative, string content)
    {
        string full = At(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, content);
        return full;
    }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, true);
    }
}
