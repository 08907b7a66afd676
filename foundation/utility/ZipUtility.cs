using Engine;
using ICSharpCode.SharpZipLib.Zip;

namespace Client.Foundation;

/// <summary>
/// Zip archives of files and folder trees (deflate level 6, traditional zip encryption with a
/// password) and their extraction. Errors are logged with the operation's prefix and answered with
/// false or none.
/// </summary>
public static class ZipUtility
{
    /// <summary>Told once when <see cref="Zip"/> ends.</summary>
    public delegate void FinishCallBack(bool finish);

    /// <summary>Told after each file or folder entry has been written.</summary>
    public delegate void StepCallback(ZipEntry entry);

    private const int DeflateLevel = 6;
    private const int CopyPieceSize = 1024;
    private const string ZipDirectoryPrefix = "[ZipUtility.ZipDirectory]: ";
    private const string ZipFilePrefix = "[ZipUtility.ZipFile]: ";
    private const string UnzipPrefix = "[ZipUtility.UnzipFile]: ";

    /// <summary>The configured password of the packaged archives (see <see cref="ArchivePassword"/>).</summary>
    public static string DefaultPassword
    {
        get => ArchivePassword.Value;
        set => ArchivePassword.Value = value;
    }

    /// <summary>
    /// Writes every listed file or folder tree into a new archive at <paramref name="_outputPathName"/>.
    /// An item that does not exist, or a folder that fails, ends it with false (the archive left unfinished).
    /// </summary>
    public static bool Zip(List<string>? _fileOrDirectoryArray, string? _outputPathName, string? _password,
        FinishCallBack? finish, StepCallback? stepCallback)
    {
        if (_fileOrDirectoryArray is null || string.IsNullOrEmpty(_outputPathName))
        {
            finish?.Invoke(false);
            return false;
        }

        using var file = File.Create(_outputPathName);
        var writer = new ZipOutputStream(file) { IsStreamOwner = false };
        writer.SetLevel(DeflateLevel);
        if (!string.IsNullOrEmpty(_password)) writer.Password = _password;

        foreach (string item in _fileOrDirectoryArray)
        {
            bool written = Directory.Exists(item)
                ? ZipDirectory(item, "", writer, stepCallback)
                : File.Exists(item) && ZipFile(item, "", writer, stepCallback);
            if (!written)
            {
                finish?.Invoke(false);
                return false;
            }
        }

        writer.Finish();
        writer.Close();
        finish?.Invoke(true);
        return true;
    }

    private static bool ZipDirectory(string _path, string _parentRelPath, ZipOutputStream zipOutputStream,
        StepCallback? _zipCallback)
    {
        string folderRelPath = Combine(_parentRelPath, Path.GetFileName(Path.TrimEndingDirectorySeparator(_path)));
        var entry = new ZipEntry(folderRelPath + "/") { DateTime = DeviceClock.LocalNow(), Size = 0 };
        try
        {
            zipOutputStream.PutNextEntry(entry);
            zipOutputStream.Flush();
            foreach (string file in Directory.GetFiles(_path))
                ZipFile(file, folderRelPath, zipOutputStream, _zipCallback);
        }
        catch (Exception e)
        {
            Log.Error(ZipDirectoryPrefix + e);
            return false;
        }

        foreach (string folder in Directory.GetDirectories(_path))
            if (!ZipDirectory(folder, folderRelPath, zipOutputStream, _zipCallback)) return false;

        _zipCallback?.Invoke(entry);
        return true;
    }

    private static bool ZipFile(string _filePathName, string _parentRelPath, ZipOutputStream zipOutputStream,
        StepCallback? _zipCallback)
    {
        ZipEntry entry;
        try
        {
            entry = new ZipEntry(Combine(_parentRelPath, Path.GetFileName(_filePathName))) { DateTime = DeviceClock.LocalNow() };
            byte[] bytes = File.ReadAllBytes(_filePathName);
            entry.Size = bytes.Length;
            zipOutputStream.PutNextEntry(entry);
            zipOutputStream.Write(bytes, 0, bytes.Length);
        }
        catch (Exception e)
        {
            Log.Error(ZipFilePrefix + e);
            return false;
        }

        _zipCallback?.Invoke(entry);
        return true;
    }

    /// <summary>Extracts the archive file into <paramref name="_outputPath"/>; false on any error (logged). The file is closed on every path.</summary>
    public static bool UnzipFile(string? _filePathName, string? _outputPath, string? _password)
    {
        if (string.IsNullOrEmpty(_filePathName) || string.IsNullOrEmpty(_outputPath)) return false;
        try
        {
            using FileStream archive = File.OpenRead(_filePathName);
            return UnzipFile(archive, _outputPath, _password);
        }
        catch (Exception e)
        {
            Log.Error(UnzipPrefix + e);
            return false;
        }
    }

    /// <summary>
    /// Extracts the archive read from the stream (which it closes) into <paramref name="_outputPath"/>.
    /// An entry whose name is absolute or climbs out of the folder stops the extraction with false; a
    /// file entry needs its folder to exist already. Writing more than <see cref="ArchiveLimits.MaxExtractedBytes"/>
    /// in all stops the extraction with false. A damaged entry header is the caller's error.
    /// </summary>
    public static bool UnzipFile(Stream? _inputStream, string? _outputPath, string? _password)
    {
        if (_inputStream is null || string.IsNullOrEmpty(_outputPath)) return false;
        // The reader owns the stream from here, so that it is closed also when the folder cannot be made.
        using var reader = new ZipInputStream(_inputStream);
        if (!Directory.Exists(_outputPath)) Directory.CreateDirectory(_outputPath);
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(_outputPath)) + Path.DirectorySeparatorChar;

        if (!string.IsNullOrEmpty(_password)) reader.Password = _password;
        var buffer = new byte[CopyPieceSize];
        long limit = ArchiveLimits.MaxExtractedBytes;
        long written = 0;
        ZipEntry? entry;
        while ((entry = reader.GetNextEntry()) is not null)
        {
            if (string.IsNullOrEmpty(entry.Name)) continue;
            string? target = TargetInside(root, entry.Name);
            if (target is null)
            {
                Log.Error(UnzipPrefix + "the entry \"" + entry.Name + "\" would be written outside the target folder");
                return false;
            }

            if (entry.IsDirectory)
            {
                Directory.CreateDirectory(target);
                continue;
            }

            try
            {
                using var output = File.Create(target);
                int read;
                while ((read = reader.Read(buffer, 0, buffer.Length)) > 0)
                {
                    written += read;
                    if (written > limit)
                    {
                        Log.Error(UnzipPrefix + "the archive extracts to more than " + limit
                            + " bytes, the limit set in ArchiveLimits.MaxExtractedBytes; stopped at \"" + entry.Name + "\"");
                        return false;
                    }
                    output.Write(buffer, 0, read);
                }
            }
            catch (Exception e)
            {
                Log.Error(UnzipPrefix + e);
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The data of the first named entry of the archive read from the stream (which it closes): an empty
    /// array for a folder entry, none when there is no named entry or its data cannot be read, or when it
    /// inflates beyond <see cref="ArchiveLimits.MaxInflatedBytes"/>.
    /// </summary>
    public static byte[]? UnzipFile(Stream? inputStream, string? password)
    {
        if (inputStream is null) return null;
        using var reader = new ZipInputStream(inputStream);
        if (!string.IsNullOrEmpty(password)) reader.Password = password;
        long limit = ArchiveLimits.MaxInflatedBytes;
        ZipEntry? entry;
        while ((entry = reader.GetNextEntry()) is not null)
        {
            if (string.IsNullOrEmpty(entry.Name)) continue;
            try
            {
                using var output = new MemoryStream();
                var buffer = new byte[CopyPieceSize];
                int read;
                while ((read = reader.Read(buffer, 0, buffer.Length)) > 0)
                {
                    if (output.Length + read > limit)
                    {
                        Log.Error(UnzipPrefix + "the entry \"" + entry.Name + "\" inflates to more than " + limit
                            + " bytes, the limit set in ArchiveLimits.MaxInflatedBytes");
                        return null;
                    }
                    output.Write(buffer, 0, read);
                }
                return output.ToArray();
            }
            catch (Exception e)
            {
                Log.Error(UnzipPrefix + e);
                return null;
            }
        }
        return null;
    }

    private static string Combine(string relPath, string name) => relPath.Length == 0 ? name : relPath + "/" + name;

    // The full target path of an entry, or none when the name is rooted or resolves outside the folder.
    private static string? TargetInside(string root, string entryName)
    {
        if (Path.IsPathRooted(entryName) || entryName.StartsWith('/') || entryName.StartsWith('\\')) return null;
        string full = Path.GetFullPath(Path.Combine(root, entryName));
        string comparable = Path.TrimEndingDirectorySeparator(full) + Path.DirectorySeparatorChar;
        if (!comparable.StartsWith(root, StringComparison.Ordinal)) return null;
        return full;
    }
}
