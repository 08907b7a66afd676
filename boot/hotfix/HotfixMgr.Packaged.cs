using Client.Foundation;
using Engine;
using ICSharpCode.SharpZipLib.Zip;

namespace Client.Boot;

public sealed partial class HotfixMgr
{
    private const string StagingFolder = "HotfixStaging";

    // An iPhone package keeps its streaming assets under "Raw"; everywhere else they are the streaming-assets folder.
    private static string PackagedZipPath => Application.platform == RuntimePlatform.IPhonePlayer
        ? Path.Combine(Path.Combine(Application.dataPath, "Raw"), HotFixUtility.HotFix_Zip)
        : FilePath.StreamingAssetsPath + HotFixUtility.HotFix_Zip;

    /// <summary>
    /// Unpacks the packaged code file into the local bundle folder, replacing the local one. The zip is
    /// unpacked beside it first and the file moved in by renaming, so "Hotfix.bytes" is never half
    /// written; an entry that would land outside the folder stops the unpacking (logged) and nothing changes.
    /// </summary>
    public void CopyDllToPersistentDataPath4Res()
    {
        string folder = FilePath.PersistentDataPath4Res;
        string zip = folder + HotFixUtility.Hotfix_PersistentData_Zip_FileName;
        string staging = folder + StagingFolder;
        Directory.CreateDirectory(folder);
        if (File.Exists(zip)) File.Delete(zip);
        ForgetLocalMd5();
        byte[]? packaged = ReadPackagedZip();
        if (packaged == null) return;
        try
        {
            File.WriteAllBytes(zip, packaged);
            if (Directory.Exists(staging)) Directory.Delete(staging, true);
            string staged = Path.Combine(staging, HotFixUtility.Hotfix_PersistentData_FileName);
            if (ZipUtility.UnzipFile(zip, staging, null) && File.Exists(staged))
                File.Move(staged, LocalDllPath, true);
            else
                Log.Error("the packaged game code could not be unpacked: " + PackagedZipPath);
        }
        finally
        {
            if (File.Exists(zip)) File.Delete(zip);
            if (Directory.Exists(staging)) Directory.Delete(staging, true);
        }
    }

    /// <summary>The MD5 of the packaged "Hotfix.bytes" inside the package's zip; empty when there is none.</summary>
    public string GetPackagedDllMd5()
    {
        byte[]? packaged = ReadPackagedZip();
        if (packaged == null) return "";
        try
        {
            using var archive = new ZipFile(new MemoryStream(packaged));
            ZipEntry? entry = archive.GetEntry(HotFixUtility.Hotfix_PersistentData_FileName);
            if (entry == null || !entry.IsFile || entry.Size > ArchiveLimits.MaxInflatedBytes) return "";
            using Stream data = archive.GetInputStream(entry);
            return Convert.ToHexString(System.Security.Cryptography.MD5.HashData(data));
        }
        catch (Exception e) when (e is ZipException or IOException)
        {
            Log.Error("the packaged game-code zip is unreadable: " + e.Message);
            return "";
        }
    }

    // Read as a file: this client has no Android package, whose assets would need the engine's web request.
    private static byte[]? ReadPackagedZip()
    {
        string path = PackagedZipPath;
        if (File.Exists(path)) return File.ReadAllBytes(path);
        Log.Error("no packaged game code: " + path);
        return null;
    }
}
