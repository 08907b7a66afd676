using Client.Foundation;
using Engine;

namespace Client.Boot;

public sealed partial class HybridLauncher
{
    private const string MetadataFolder = "HybridDll/";

    /// <summary>
    /// Reads every metadata file in list order; each must exist and hold bytes. The first that does not
    /// is logged as "load " + name + " dl fail" and stops the loading; the files after it are not read.
    /// In-process the runtime needs nothing more from them.
    /// </summary>
    private static void LoadMetadataForAOTAssemblies()
    {
        foreach (string name in aotDllList)
        {
            string path = FilePath.StreamingAssetsPath + MetadataFolder + name + ".bytes";
            byte[]? bytes = File.Exists(path) ? File.ReadAllBytes(path) : null;
            if (bytes == null || bytes.Length == 0)
            {
                string message = "load " + name + " dl fail";
                Log.Error(message);
                throw new FileNotFoundException(message, path);
            }
        }
    }

    /// <summary>
    /// The stored bytes of the first code file whose MD5 is one the client accepts: the target of an
    /// active patch or the packaged copy's. A persistent-folder copy that fails is skipped (logged); a
    /// local file that fails is replaced by the packaged copy and read again. The MD5 is taken of the
    /// very bytes that are loaded, and the packaged copy's only when the file is not the target. Touches
    /// no state of the launcher, so it may run on a worker thread.
    /// </summary>
    private static CodeFile ReadCodeFile(int patchVersion, string? targetMd5)
    {
        string? packagedMd5 = null;
        bool Accepted(string md5)
        {
            if (patchVersion > 0 && !string.IsNullOrEmpty(targetMd5) && string.Equals(md5, targetMd5, StringComparison.Ordinal)) return true;
            packagedMd5 ??= HotfixMgr.Instance.GetPackagedDllMd5();
            return packagedMd5.Length > 0 && string.Equals(md5, packagedMd5, StringComparison.Ordinal);
        }

        string persistent = FilePath.PersistentDataPath + HotFixUtility.Hotfix_PersistentData_FileName;
        if (File.Exists(persistent))
        {
            byte[] bytes = File.ReadAllBytes(persistent);
            string md5 = Md5(bytes);
            if (Accepted(md5)) return new CodeFile(bytes, md5, false);
            Log.Error("the game-code file in the persistent folder fails its MD5 check and is skipped: " + persistent);
        }

        string local = FilePath.PersistentDataPath4Res + HotFixUtility.Hotfix_PersistentData_FileName;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            if (File.Exists(local))
            {
                byte[] bytes = File.ReadAllBytes(local);
                string md5 = Md5(bytes);
                HotfixMgr.Instance.RememberLocalMd5(md5);
                if (Accepted(md5)) return new CodeFile(bytes, md5, true);
                Log.Error("the local game-code file fails its MD5 check: " + md5);
            }
            if (attempt == 0) HotfixMgr.Instance.CopyDllToPersistentDataPath4Res();
        }
        throw new InvalidDataException("no game-code file passes its MD5 check");
    }

    /// <summary>Starts reading the code file on a worker thread; <see cref="Chosen"/> takes its result on the main thread.</summary>
    private static WorkerResult<CodeFile> StartReadingCodeFile()
    {
        var read = new WorkerResult<CodeFile>();
        int patchVersion = VersionController.HOT_FIX_VERSION;
        string targetMd5 = VersionController.HOT_FIX_DLL_MD5;
        MainThreadDispatcher.RunAsync(() => ReadCodeFile(patchVersion, targetMd5), read.Succeed, read.Fail);
        return read;
    }

    /// <summary>Keeps the MD5 of a local file and settles the patch version for the file that is loaded.</summary>
    private byte[] Chosen(CodeFile file)
    {
        if (file.FromLocal) loadDllMd5 = file.Md5;
        return Loading(file.Bytes, file.Md5);
    }

    private sealed record CodeFile(byte[] Bytes, string Md5, bool FromLocal);

    // The patch version names the code that runs: loading the packaged code instead of an active
    // patch's gives that patch up for the run, as a patch that fails its check does. Without an active
    // patch the version is the native side's and stays.
    private static byte[] Loading(byte[] bytes, string md5)
    {
        if (VersionController.HOT_FIX == 1 && VersionController.HOT_FIX_VERSION > 0
            && !string.Equals(md5, VersionController.HOT_FIX_DLL_MD5, StringComparison.Ordinal))
        {
            Log.Error("the packaged game code is loaded in place of patch version " + VersionController.HOT_FIX_VERSION);
            VersionController.HOT_FIX_VERSION = 0;
        }
        return bytes;
    }

    private static string Md5(byte[] bytes) => Convert.ToHexString(System.Security.Cryptography.MD5.HashData(bytes));
}
