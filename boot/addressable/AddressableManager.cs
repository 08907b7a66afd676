using System.Collections;
using System.Globalization;
using Client.Foundation;
using Client.Sdk;
using Client.Services;
using Engine;
using Engine.Content;

namespace Client.Boot;

/// <summary>
/// Prepares the content system at start-up: the first-run flag of this build, the location
/// transform to the local bundle folder and the bundle cache, the catalog update with failure
/// counting, the download size, and the patch step followed by the bundle download.
/// </summary>
public static partial class AddressableManager
{
    public const string ADDRESSABLE_PREUPDATE_KEY = "ADDRESSABLE_PREUPDATE_KEY";

    public static string LocalInitKey = "FIRSTINIT";
    public static bool NeedUpdate;
    public static string calalogFilePrefix = "";

    static Action<bool>? _initCallback;
    static List<object> _keysList = new();
    static long _bundleSize;
    static long _dllSize;
    static int _updateZipTimes;

    static AddressableManager() => EngineHost.ProcessReset += () =>
    {
        LocalInitKey = "FIRSTINIT";
        NeedUpdate = false;
        calalogFilePrefix = "";
        _initCallback = null;
        _keysList = new();
        _bundleSize = _dllSize = 0;
        _updateZipTimes = 0;
    };

    /// <summary>This build's GUID: the client assembly's module version id.</summary>
    public static string BuildGuid => Application.buildGUID;

    public static long DownloadSize => _bundleSize + _dllSize;

    public static PreUpdateState PreUpState => (PreUpdateState)PlayerPrefs.GetInt(ADDRESSABLE_PREUPDATE_KEY, 0);

    public static void SetPreUpdateStatus(PreUpdateState state) => PlayerPrefs.SetInt(ADDRESSABLE_PREUPDATE_KEY, (int)state);

    public static bool LocalInited() => PlayerPrefs.GetInt(LocalInitKey, 0) == 1;

    public static void SetLocalInited() => PlayerPrefs.SetInt(LocalInitKey, 1);

    static int MajorVersion => VersionController.Instance.mainVersion.max_version / 1000;
    static int ContentVersion => VersionController.Instance.mainVersion.new_hot_version;

    /// <summary>Initialises the content system; <paramref name="callback"/>(false) when this build's first-run copy was done, else clears the caches and (true).</summary>
    public static IEnumerator Init(Action<bool> callback)
    {
        LocalInitKey = BuildGuid;
        _initCallback = callback;
        ContentHandle<ContentLocator> init = ContentSystem.InitializeAsync();
        while (!init.IsDone) yield return null;
        _bundleSize = 0;
        _updateZipTimes = 0;
        ContentSystem.InternalIdTransformFunc = InternalIdTransformFunc;
        // Catalogs of the update server name their bundles relative to the hot-update server.
        ContentSystem.PlaceholderResolver = name => name == "HOTFIX_RESOURCES_SERVER" ? VersionController.HOTFIX_RESOURCES_SERVER : null;
        CheckInited();
    }

    public static void CheckInited()
    {
        Log.Error("CheckInited");
        if (LocalInited())
        {
            _initCallback?.Invoke(false);
            return;
        }
        DeleteFileCache();
        VersionController.SetCachedHotfixVersion(0);
        _initCallback?.Invoke(true);
    }

    /// <summary>Clears the persistent folder (the app's own) but its "order" folders, the bundle cache and the native logs.</summary>
    public static void DeleteFileCache()
    {
        string root = Application.persistentDataPath;
        if (Directory.Exists(root))
            foreach (string folder in Directory.GetDirectories(root))
                if (!folder.Replace('\\', '/').Contains("order", StringComparison.Ordinal)) Directory.Delete(folder, true);
        if (Directory.Exists(BundleCache.path)) Directory.Delete(BundleCache.path, true);
        VornSDKBaseFunction.ClearMemory([VornSDKBaseFunction.VornMemoryType.Logs]);
    }

    /// <summary>Reads a bundle from the local bundle folder, or the bundle cache, when the file is there.</summary>
    public static string InternalIdTransformFunc(ContentLocation location)
    {
        if (location.Data is BundleRequestOptions options)
        {
            string local = Path.Combine(FilePath.PersistentDataPath4Res, location.PrimaryKey);
            if (File.Exists(local)) return local;
            string cached = Path.Combine(BundleCache.path, options.BundleName, options.Hash, BundleCache.DataFileName);
            if (File.Exists(cached)) return cached;
        }
        return location.InternalId;
    }

    /// <summary>Fetches and loads the catalog when an update is due; <paramref name="callback"/> when done.</summary>
    public static void InitAndCheckUpdateStatus(Action callback)
    {
        SetPreUpdateStatus(PreUpdateState.Default);
        int m = MajorVersion, h = ContentVersion;
        if (!VersionController.GetIsReviewServer() && m >= AppConfig.Instance.version / 1000 && h > 0)
        {
            string stem = Stem(m, h);
            calalogFilePrefix = stem;
            CheckUpdateFile(stem, callback);
            return;
        }
        callback();
    }

    static string Stem(int m, int h) => "catalog_" + m.ToString(CultureInfo.InvariantCulture) + "_" + h.ToString(CultureInfo.InvariantCulture);

    static string Folder => PreUpState == PreUpdateState.DoPreUpdate ? "addressable/PreUpdate" : "addressable/Update";

    static string LocalFolder => Application.persistentDataPath + "/" + Folder + "/" + AppConfig.Instance.channel + "/Android";

    static string RemoteFolder => VersionController.HOTFIX_RESOURCES_SERVER + Folder + "/" + VersionController.ADDRESSABLE_CHANNEL_TAG + "/Android";

    /// <summary>
    /// Loads the catalog of <paramref name="filePrefix"/> from the local folder, or fetches it first. A
    /// catalog is trusted only when it loads: a cached or freshly unpacked one that fails (bad JSON, bad
    /// or empty hash) is deleted and counts as a failed attempt, as a failed download does.
    /// </summary>
    public static void CheckUpdateFile(string filePrefix, Action callback)
    {
        string local = LocalFolder;
        string zip = local + "/" + filePrefix + ".zip", json = local + "/" + filePrefix + ".json", hash = local + "/" + filePrefix + ".hash";
        if (_updateZipTimes > 3)
        {
            Log.Error("重试次数超过3次");
            _updateZipTimes = 0;
            TopMessageBarController.Instance?.ShowMessageLanguage("Appdelegate/DownloadCatalogErr", TopMessageBarController.IconType.Alert, 1f);
            int cached = VersionController.GetCachedHotfixVersion();
            if (cached <= 0)
            {
                callback();
                return;
            }
            string fallback = local + "/" + Stem(MajorVersion, cached);
            // The last completed catalog is the final try: when it fails too, the loaded catalogs stay in use.
            LoadCatalog(fallback + ".json", callback, () =>
            {
                DeleteCatalog(fallback);
                callback();
            });
            return;
        }
        if (File.Exists(json) && File.Exists(hash))
        {
            Log.Error("log --- 本地已有catalog");
            LoadCatalog(json, callback, () => RetryAfterBadCatalog(filePrefix, callback));
            return;
        }
        Log.Error("log --- 下载catalog的zip包  " + filePrefix);
        Directory.CreateDirectory(local);
        DownLoadManager.Instance.StartDownLoad(new HotfixDownloadItem("", 0, "", RemoteFolder + "/" + filePrefix + ".zip", zip), null, _ =>
        {
            if (File.Exists(zip))
            {
                // The archive unpacks beside the folder and moves in whole, the catalog itself last.
                bool unpacked = VerifiedInstall.Unpack(zip, local, filePrefix + ".hash", filePrefix + ".json");
                VerifiedInstall.Discard(zip);
                if (unpacked)
                {
                    Log.Error("log --- zip包解压完成");
                    LoadCatalog(json, callback, () => RetryAfterBadCatalog(filePrefix, callback));
                    return;
                }
                Log.Error("解压补丁失败");
            }
            else
            {
                Log.Error("本地没有zip包");
            }
            _updateZipTimes++;
            CheckUpdateFile(filePrefix, callback);
        }, _ =>
        {
            Log.Warning("下载补丁失败，重新下载");
            Go.DelayCall(() =>
            {
                _updateZipTimes++;
                CheckUpdateFile(filePrefix, callback);
            }, 0.1f);
        });
    }

    static void RetryAfterBadCatalog(string filePrefix, Action callback)
    {
        DeleteCatalog(LocalFolder + "/" + filePrefix);
        _updateZipTimes++;
        CheckUpdateFile(filePrefix, callback);
    }

    /// <summary>Deletes the ".json" and ".hash" of a catalog that did not load, so that it is fetched again.</summary>
    static void DeleteCatalog(string stemPath)
    {
        if (!ContentCatalog.DeleteFiles(stemPath + ".json")) Log.Warning("the catalog that did not load could not be deleted: " + stemPath + ".json");
    }

    static void LoadCatalog(string jsonPath, Action callback, Action failed)
        => MonoObject.Instance?.Coroutine(LoadCatalogRoutine(jsonPath, callback, failed));

    /// <summary>Loads the catalog and sizes the bundles its keys still need; without a locator the size is 0.</summary>
    public static IEnumerator LoadCatalogAndGetBundleSize(string jsonPath, Action callback) => LoadCatalogRoutine(jsonPath, callback, null);

    /// <summary>
    /// The new catalog is loaded beside the current ones, which are dropped only once it loaded (unless
    /// a pre-update adds it to them): a catalog that fails leaves the earlier ones, the packaged one
    /// among them, in use. <paramref name="failed"/>, when given, replaces the callback on a failed load.
    /// </summary>
    static IEnumerator LoadCatalogRoutine(string jsonPath, Action callback, Action? failed)
    {
        ContentHandle<ContentLocator> load = PreUpState == PreUpdateState.DoPreUpdate
            ? ContentSystem.LoadContentCatalogAsync(jsonPath)
            : ContentSystem.ReplaceContentCatalogsAsync(jsonPath);
        while (!load.IsDone) yield return null;
        ContentLocator? locator = load.Status == ContentStatus.Succeeded ? load.Result : null;
        if (locator == null)
        {
            Log.Error("catalog " + jsonPath + " did not load: " + load.Error);
            ContentSystem.Release(load);
            _bundleSize = 0;
            (failed ?? callback)();
            yield break;
        }
        _keysList = new List<object>(locator.Keys);
        ContentSystem.Release(load);
        ContentHandle<long> size = ContentSystem.GetDownloadSizeAsync(_keysList);
        while (!size.IsDone) yield return null;
        _bundleSize = size.Status == ContentStatus.Succeeded ? size.Result : 0;
        ContentSystem.Release(size);
        callback();
    }

    /// <summary>The patch step, then the bundles, with one progress from 0 to 1; done once.</summary>
    public static void DownloadAsset(Action<float, bool> callback)
    {
        _dllSize = 0;
        HotfixMgr.Instance.CheckDownloadDll((p, size, done) =>
        {
            if (_dllSize == 0) _dllSize = size;
            if (!done)
            {
                callback(size + _bundleSize <= 0 ? 0f : size * p / (size + _bundleSize), false);
                return;
            }
            if (_bundleSize > 0) MonoObject.Instance?.Coroutine(DownloadBundle(callback, (float)size / (size + _bundleSize)));
            else callback(1f, true);
        });
    }

    public static IEnumerator DownloadBundle(Action<float, bool> callback, float alreadyProgress)
    {
        int v = MajorVersion;
        if (DownloadSize <= 0)
        {
            SetPreUpdateStatus(PreUpdateState.Default);
            callback(1f, true);
            yield break;
        }
        ContentHandle download = ContentSystem.DownloadDependenciesAsync(_keysList, MergeMode.Union, false);
        yield return null;
        while (!download.IsDone)
        {
            callback(Math.Min(alreadyProgress + download.GetDownloadStatus().Percent * (1 - alreadyProgress), 1f), false);
            yield return null;
        }
        bool arrived = download.Status == ContentStatus.Succeeded;
        string? error = download.Error;
        ContentSystem.Release(download);
        SetPreUpdateStatus(PreUpdateState.Default);
        if (!arrived)
        {
            // A failed download is no update: the version keys stay, the player can only quit and retry.
            Log.Error("bundle download failed: " + error);
            HotfixMgr.Instance.ShowBackToGameTips("Appdelegate/DownloadCatalogErr");
            yield break;
        }
        VersionController.SetCachedVersion(v);
        VersionController.SetCachedHotfixVersion(ContentVersion);
        PlayerPrefs.Save();
        callback(1f, true);
    }
}
