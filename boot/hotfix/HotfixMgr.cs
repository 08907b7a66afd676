using Client.Foundation;
using Client.Services;
using Engine;
using game_server;

namespace Client.Boot;

/// <summary>
/// Keeps the local game-code file current: copies the packaged one when there is none, downloads the
/// patch the version server names for the local file, applies and verifies it, and replaces the
/// local file only by renaming a verified result. Main thread only.
/// </summary>
public sealed partial class HotfixMgr : MainSingleton<HotfixMgr>
{
    /// <summary>Download attempts of one patch before giving up.</summary>
    public const int DOWNLOAD_MAX_TIME = 3;

    private const float RetryDelay = 2.0f;

    private VersionInfoPB? _mainVersion;
    private string? _url;

    static HotfixMgr() => EngineHost.ProcessReset += () => Instance.SetInstanceNull();

    /// <summary>The transfers of the patch step; without them a probe reports -1 and a download fails.</summary>
    public IDllPatchTransfer? Transfer { get; set; }

    /// <summary>Opens the quit popup with a text key; without it the key is only logged.</summary>
    public Action<string>? QuitPopup { get; set; }

    private static string LocalDllPath => FilePath.PersistentDataPath4Res + HotFixUtility.Hotfix_PersistentData_FileName;
    private static string TargetPath => FilePath.PersistentDataPath4Res + HotFixUtility.Hotfix_PersistentData_Target_FileName;

    /// <summary>Keeps the version entry and its patch URL; a missing entry is an error.</summary>
    public void Init(VersionInfoPB? main)
    {
        // No parameter name: the message is the whole text, as the callers show it.
        _mainVersion = main ?? throw new ArgumentNullException(null, "热更versionInfoPb为空");
        _url = main.patch_url;
    }

    /// <summary>
    /// The MD5 of the local "Hotfix.bytes", copying the packaged file first when there is none; empty
    /// (logged) when there is still none, as when the package lacks its zip. The file is hashed only when
    /// it changed since its MD5 was last taken.
    /// </summary>
    public string GetLocalDllMd5()
    {
        string path = LocalDllPath;
        if (!File.Exists(path)) CopyDllToPersistentDataPath4Res();
        if (!File.Exists(path))
        {
            Log.Error("no local Hotfix.bytes and no packaged copy: " + path);
            return "";
        }
        return LocalMd5(path);
    }

    /// <summary>Whether a patch is due for <paramref name="localMd5"/>: only after <see cref="Init"/>, with an active patch version and target, for a client the entry covers.</summary>
    public bool IsPatchDue(string localMd5)
    {
        if (_mainVersion == null) return false;
        if (VersionController.HOT_FIX_VERSION <= 0 || string.IsNullOrEmpty(VersionController.HOT_FIX_DLL_MD5)) return false;
        if (localMd5.Length == 0 || string.Equals(localMd5, VersionController.HOT_FIX_DLL_MD5, StringComparison.Ordinal)) return false;
        return VersionController.Instance.mainVersion.max_version / 1000 >= AppConfig.Instance.version / 1000;
    }

    /// <summary>The patch's name for a local MD5: the patch version, "_", the MD5.</summary>
    public static string PatchName(string localMd5) => VersionController.HOT_FIX_VERSION + "_" + localMd5;

    /// <summary>The patch's URL for a local MD5.</summary>
    public string PatchUrl(string localMd5)
        => HotFixUtility.GetDllPatchDownFolder(_url, (LanguageType)AppConfig.Instance.language, _mainVersion?.hot_version ?? 0) + "/" + PatchName(localMd5);

    /// <summary>
    /// <paramref name="finish"/>(0) when no patch is due, else the patch's length from a size probe, or -1.
    /// The local MD5 is taken on a worker thread when one is needed; <paramref name="finish"/> runs on the
    /// main thread.
    /// </summary>
    public void GetDownloadDllSize(Action<long> finish)
    {
        if (!NeedsLocalMd5)
        {
            finish(0);
            return;
        }
        // The local MD5 is taken first: it may copy the packaged file, as the patch step itself would.
        OffMainThread(GetLocalDllMd5, localMd5 =>
        {
            if (!IsPatchDue(localMd5)) finish(0);
            else if (Transfer == null) finish(-1);
            else Transfer.GetFileSize(PatchUrl(localMd5), finish);
        }, "");
    }

    // A patch can be due only with an entry, an active patch version and a target.
    private bool NeedsLocalMd5 => VersionController.HOT_FIX_VERSION > 0 && !string.IsNullOrEmpty(VersionController.HOT_FIX_DLL_MD5) && _mainVersion != null;

    /// <summary>Opens the quit popup with the text of <paramref name="key"/>.</summary>
    public void ShowBackToGameTips(string key)
    {
        if (QuitPopup == null) Log.Error("quit popup: " + key);
        else QuitPopup(key);
    }
}
