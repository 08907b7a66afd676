using Client.Foundation;
using Engine;
using ICSharpCode.SharpZipLib.Zip;

namespace Client.Boot;

/// <summary>Unpacks a zip stream into a folder, reporting each entry; used for downloaded content archives.</summary>
public static class UnZipFolder
{
    private const int PieceLength = 2048;

    /// <summary>
    /// Unpacks every entry of <paramref name="zipInputStream"/> (which it closes) below
    /// <paramref name="fileDir"/>, calling <paramref name="progress"/> with min(0.9, n / 1000) and the
    /// entry's name for the n-th entry and (1, "done") at the end. Answers the last file name written at
    /// the folder's root ("" when none), or "1;" + the error's message (logged). An entry whose name
    /// is rooted or climbs out of the folder is such an error: nothing of it is written and unpacking
    /// stops, as it does past <see cref="ArchiveLimits.MaxExtractedBytes"/> in all.
    /// </summary>
    public static string Decompression(ZipInputStream zipInputStream, string fileDir, Action<float, string>? progress)
    {
        try
        {
            string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(fileDir)) + Path.DirectorySeparatorChar;
            Directory.CreateDirectory(fileDir);
            string rootFile = "";
            long written = 0, limit = ArchiveLimits.MaxExtractedBytes;
            var piece = new byte[PieceLength];
            using (zipInputStream)
            {
                ZipEntry? entry;
                int n = 0;
                while ((entry = zipInputStream.GetNextEntry()) != null)
                {
                    n++;
                    progress?.Invoke(Math.Min(0.9f, n / 1000f), entry.Name);
                    string name = entry.Name.Replace('\\', '/');
                    int slash = name.LastIndexOf('/');
                    string directory = slash < 0 ? "" : name[..slash];
                    string fileName = name[(slash + 1)..];
                    string target = Inside(root, name) ?? throw new InvalidDataException("the entry \"" + entry.Name + "\" would be written outside " + fileDir);
                    if (directory.Length > 0) Directory.CreateDirectory(Path.Combine(fileDir, directory));
                    else rootFile = fileName;
                    if (fileName.Length == 0) continue;

                    using var output = File.Create(target);
                    int read;
                    while ((read = zipInputStream.Read(piece, 0, piece.Length)) > 0)
                    {
                        written += read;
                        if (written > limit) throw new InvalidDataException("the archive unpacks to more than " + limit + " bytes");
                        output.Write(piece, 0, read);
                    }
                }
            }
            progress?.Invoke(1, "done");
            return rootFile;
        }
        catch (Exception e)
        {
            Log.Error(e);
            return "1;" + e.Message;
        }
    }

    // The full path of an entry below the folder, or none when it is rooted or resolves outside it.
    private static string? Inside(string root, string name)
    {
        if (name.StartsWith('/') || Path.IsPathRooted(name)) return null;
        string full = Path.GetFullPath(Path.Combine(root, name));
        return (Path.TrimEndingDirectorySeparator(full) + Path.DirectorySeparatorChar).StartsWith(root, StringComparison.Ordinal) ? full : null;
    }
}
