using Client.Foundation;
using Engine;

namespace Client.Boot;

public sealed partial class HotfixMgr
{
    /// <summary>
    /// Runs the whole patch step. <paramref name="callback"/>(progress, size, done): (1, 0, true) when no
    /// patch is due or the check gave up after a second mismatch; (0, length, false) once the download
    /// has arrived; (1, bytes, true) after a verified patch. After the third failed download the quit
    /// popup opens instead, with no call. Hashing and patching run on worker threads; every call of
    /// <paramref name="callback"/> is on the main thread.
    /// </summary>
    public void CheckDownloadDll(Action<float, long, bool> callback)
    {
        if (!NeedsLocalMd5)
        {
            callback(1, 0, true);
            return;
        }
        OffMainThread(GetLocalDllMd5, localMd5 =>
        {
            if (!IsPatchDue(localMd5)) callback(1, 0, true);
            else new PatchCheck(this, localMd5, callback).Download();
        }, "");
    }

    /// <summary>
    /// Applies the patch at <paramref name="pathPath"/> to the local file into "Target.bytes"; when the
    /// result has the wanted MD5 it becomes "Hotfix.bytes" by renaming and the patch is deleted. A
    /// mismatch keeps the patch and "Target.bytes". Blocks while it works: the patch step calls it on a
    /// worker thread.
    /// </summary>
    public bool CheckDllPathValid(string pathPath)
    {
        if (!File.Exists(pathPath)) return false;
        string oldFile = LocalDllPath, newFile = TargetPath;
        string target = VersionController.HOT_FIX_DLL_MD5;
        if (File.Exists(newFile)) File.Delete(newFile);
        if (!File.Exists(oldFile) || !BsPatch.Apply(oldFile, newFile, pathPath)) return false;
        if (!File.Exists(newFile)) return false;
        if (!string.Equals(HashIncoming(newFile), target, StringComparison.Ordinal)) return false;
        File.Delete(pathPath);
        File.Move(newFile, oldFile, true);
        Remember(new FileInfo(oldFile), target);
        return true;
    }

    // One run of the patch step, alive until its last callback.
    private sealed class PatchCheck
    {
        private readonly HotfixMgr _owner;
        private readonly Action<float, long, bool> _callback;
        private string localDllMd5;
        private int curDownLoadTime;
        private bool isRenew;

        public PatchCheck(HotfixMgr owner, string localMd5, Action<float, long, bool> callback)
        {
            _owner = owner;
            localDllMd5 = localMd5;
            _callback = callback;
        }

        public void Download()
        {
            string name = PatchName(localDllMd5);
            string url = _owner.PatchUrl(localDllMd5);
            string savePath = FilePath.PersistentDataPath4Res + name;
            Log.Error("patch name->" + name);
            if (File.Exists(savePath)) File.Delete(savePath);
            if (_owner.Transfer == null)
            {
                OnError("no file downloader");
                return;
            }
            _owner.Transfer.StartDownLoad(name, url, savePath,
                (p, size) => _callback(p, size, false),
                bytes => OnDownloaded(savePath, bytes),
                OnError);
        }

        private void OnDownloaded(string savePath, long bytes)
            => OffMainThread(() => _owner.CheckDllPathValid(savePath), valid => OnChecked(valid, bytes), false);

        private void OnChecked(bool valid, long bytes)
        {
            if (valid)
            {
                curDownLoadTime = 0;
                _callback(1, bytes, true);
                return;
            }
            Log.Error("热更失败--->Dll MD5不匹配,targetMd5:" + VersionController.HOT_FIX_DLL_MD5 + ",localMd5:" + localDllMd5
                + (isRenew ? ",用热更前dll进入游戏" : ",重新拷贝包里的dll匹配下载补丁"));
            if (isRenew)
            {
                VersionController.HOT_FIX_VERSION = 0;
                _callback(1, 0, true);
                return;
            }
            // The renewal goes through the packaged copy, which replaces the local file only whole.
            isRenew = true;
            RenewThenDownload();
        }

        // A fresh packaged copy and its MD5, taken on a worker thread; then the download step again.
        private void RenewThenDownload() => OffMainThread(() =>
        {
            _owner.CopyDllToPersistentDataPath4Res();
            return _owner.GetLocalDllMd5();
        }, md5 =>
        {
            localDllMd5 = md5;
            Download();
        }, "");

        private void OnError(string message)
        {
            Log.Error("downLoadDllPatch->" + message);
            curDownLoadTime++;
            if (curDownLoadTime > DOWNLOAD_MAX_TIME - 1)
            {
                Log.Error("Dll 下载失败（补丁文件不存在或网络问题)，localMd5:" + localDllMd5);
                _owner.ShowBackToGameTips("Appdelegate/DownloadCatalogErr");
                return;
            }
            Go.DelayCall(RenewThenDownload, RetryDelay);
        }
    }
}
