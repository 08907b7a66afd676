using Client.Foundation;
using Engine;

namespace Client.Boot;

/// <summary>
/// The checks and moves every arriving file goes through before the client trusts it: a file at a
/// temporary name is compared with what its manifest says (size and MD5, each only when given), then
/// renamed into place; a refused one is deleted. Unpacked archives go through a staging folder that is
/// moved in only when the whole archive unpacked. (Bundles are checked for size and SHA-256 by the
/// content system the same way.)
/// </summary>
internal static class VerifiedInstall
{
    /// <summary>Why the file does not match its manifest, or none when it does; <paramref name="length"/> is its length.</summary>
    public static string? Check(string file, long size, string? md5, out long length)
    {
        length = 0;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) return "the download left no file";
            length = info.Length;
            if (size > 0 && length != size) return "the file has " + length + " bytes, its manifest says " + size;
            if (!string.IsNullOrEmpty(md5) && !string.Equals(Hash(file, System.Security.Cryptography.MD5.HashData), md5, StringComparison.OrdinalIgnoreCase))
                return "the file does not match its MD5 " + md5;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the file cannot be read: " + e.Message;
        }
    }

    /// <summary>Renames the checked file over <paramref name="target"/>; why it could not, or none.</summary>
    public static string? Place(string file, string target)
    {
        try
        {
            string? folder = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.Move(file, target, true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the file cannot be put in place: " + e.Message;
        }
    }

    /// <summary>
    /// Unpacks the zip into a fresh staging folder beside <paramref name="folder"/> and, only when every
    /// entry unpacked, moves its files into <paramref name="folder"/>, those named in <paramref name="last"/>
    /// last, in that order. A refused archive (an entry that leaves the folder, a damaged one) leaves nothing behind.
    /// </summary>
    public static bool Unpack(string zip, string folder, params string[] last)
    {
        string staging = Path.TrimEndingDirectorySeparator(folder) + ".staging";
        try
        {
            DeleteFolder(staging);
            if (!ZipUtility.UnzipFile(zip, staging, null)) return false;
            var files = Directory.GetFiles(staging, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(staging, f))
                .OrderBy(r => Array.IndexOf(last, r.Replace('\\', '/')))
                .ToList();
            foreach (string relative in files)
            {
                string target = Path.Combine(folder, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Move(Path.Combine(staging, relative), target, true);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("unpacking " + zip + " failed: " + e.Message);
            return false;
        }
        finally
        {
            DeleteFolder(staging);
        }
    }

    /// <summary>Deletes a file that did not check out; a file that cannot be deleted is logged.</summary>
    public static void Discard(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("could not delete " + file + ": " + e.Message);
        }
    }

    static void DeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("could not delete " + folder + ": " + e.Message);
        }
    }

    static string Hash(string file, Func<Stream, byte[]> hash)
    {
        using FileStream stream = File.OpenRead(file);
        return Convert.ToHexString(hash(stream));
    }
}
