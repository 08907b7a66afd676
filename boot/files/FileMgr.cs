using System.IO.Compression;
using Engine;

namespace Client.Boot;

/// <summary>
/// Finds and reads files in the local bundle folder first and then inside the application package,
/// a zip archive whose shipped files lie under "assets/". Where the application data path is a
/// folder, or no zip archive, there is no package: the readers answer as for a missing archive.
/// Disposing it closes the package.
/// </summary>
public sealed partial class FileMgr : IDisposable
{
    const string PackageAssets = "assets/";
    const string PackageMarker = ".apk/";
    const string PackageAssetsMarker = "!/assets/";

    public static int count;

    public List<string> mSearchDirList = new();
    public string mStreamingAssetsPath;
    public ZipArchive? mZipFile;

    /// <summary>Opens the application package, the application data path.</summary>
    public FileMgr() : this(Application.dataPath)
    {
    }

    /// <summary>Opens <paramref name="package"/> as the application package.</summary>
    internal FileMgr(string package)
    {
        mSearchDirList.Add(FilePath.PersistentDataPath4Res);
        mStreamingAssetsPath = FilePath.StreamingAssetsPath;
        try
        {
            if (File.Exists(package))
            {
                mZipFile = OpenArchive(package);
            }
            else
            {
                Log.Info("FileMgr: the application data path is a folder, not a package: " + package);
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("FileMgr: the application data path is no zip archive: " + package + " (" + e.Message + ")");
            mZipFile = null;
        }
    }

    public ZipArchive? GetZipFile() => mZipFile;

    public void InitStreamingAssetPath() => mStreamingAssetsPath = FilePath.StreamingAssetsPath;

    /// <summary>Whether the file is in a search folder or, names compared without regard to case, in the package.</summary>
    public bool FileExists(string fileRelativePath)
    {
        if (FindLocal(fileRelativePath).Length > 0) return true;
        if (mZipFile == null) return false;
        string name = PackageAssets + fileRelativePath;
        foreach (ZipArchiveEntry entry in mZipFile.Entries)
            if (string.Equals(entry.FullName, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The bytes of the local file, else of the package entry (exact case); none when neither is there.</summary>
    public byte[]? ReadSync(string fileRelativePath)
    {
        string local = FindLocal(fileRelativePath);
        if (local.Length > 0) return File.ReadAllBytes(local);
        if (mZipFile == null)
        {
            Log.Error("can't open apk");
            return null;
        }
        ZipArchiveEntry? entry = mZipFile.GetEntry(PackageAssets + fileRelativePath);
        if (entry == null)
        {
            Log.Error(string.Format("Can't Find File {0}", fileRelativePath));
            return null;
        }
        var bytes = new byte[entry.Length];
        using Stream stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    public byte[]? ReadSyncByAbsoluteFilePath(string absoluteFilePath)
        => File.Exists(absoluteFilePath) ? File.ReadAllBytes(absoluteFilePath) : null;

    /// <summary>A stream of a package path ("...apk!/assets/...") or of a plain file; none when missing.</summary>
    public Stream? OpenReadStream(string? absFilePath)
    {
        if (string.IsNullOrEmpty(absFilePath)) return null;
        if (absFilePath.Contains(PackageMarker, StringComparison.Ordinal))
        {
            int marker = absFilePath.IndexOf(PackageAssetsMarker, StringComparison.Ordinal);
            string relative = marker >= 0 ? absFilePath[(marker + PackageAssetsMarker.Length)..] : "";
            ZipArchiveEntry? entry = mZipFile?.GetEntry(PackageAssets + relative);
            if (entry == null)
            {
                Log.Error(string.Format("Can't Find File {0}", absFilePath));
                return null;
            }
            return entry.Open();
        }
        return File.Exists(absFilePath) ? File.OpenRead(absFilePath) : null;
    }

    public void GetFileInInner(string fileName, List<string> outResult)
    {
        if (mZipFile == null)
        {
            Log.Error("can't open apk");
            return;
        }
        GetFileInZip(mZipFile, fileName, outResult);
    }

    /// <summary>Appends "archive/!/entry" for every file entry whose name ends with <paramref name="fileName"/>, in archive order.</summary>
    public void GetFileInZip(ZipArchive zipFile, string fileName, List<string> outResult)
    {
        string archiveName = ArchivePaths.TryGetValue(zipFile, out string? path) ? path : "";
        foreach (ZipArchiveEntry entry in zipFile.Entries)
        {
            bool isFolder = entry.FullName.EndsWith('/');
            if (!isFolder && entry.FullName.EndsWith(fileName, StringComparison.Ordinal)) outResult.Add(archiveName + "/!/" + entry.FullName);
        }
    }

    public void Dispose()
    {
        mZipFile?.Dispose();
        mZipFile = null;
    }

    // A zip archive does not know its file's name; the ones opened here are remembered with it.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<ZipArchive, string> ArchivePaths = new();

    /// <summary>Opens a zip archive from a file and remembers its name for <see cref="GetFileInZip(ZipArchive,string,List{string})"/>.</summary>
    public static ZipArchive OpenArchive(string path)
    {
        ZipArchive zip = ZipFile.OpenRead(path);
        ArchivePaths.AddOrUpdate(zip, path);
        return zip;
    }

    string FindLocal(string relativePath)
    {
        foreach (string folder in mSearchDirList)
        {
            string path = folder + "/" + relativePath;
            if (File.Exists(path)) return path;
        }
        return "";
    }
}
