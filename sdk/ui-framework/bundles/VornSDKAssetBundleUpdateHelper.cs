using Engine;

namespace Client.Sdk;

/// <summary>
/// Brings the local bundle folder up to a remote one by its version list "md5s.json": the check
/// deletes local files the list does not name by MD5 and counts what is missing; the update
/// downloads the missing files one by one, then writes the remote manifest and version list.
/// Every fetch is checked and every download tested against its listed MD5 and size before it is
/// written; a failure stops with a logged error and calls finish without writing a list.
/// </summary>
public class VornSDKAssetBundleUpdateHelper : IDisposable
{
    /// <summary>A listed file still to download.</summary>
    public sealed class UpdateFileInfo
    {
        public UpdateFileInfo(string name, long size)
        {
            this.name = name;
            this.size = size;
        }

        public string name;
        public long size;
    }

    private string _url = "";
    private Action<bool, long>? _checkFinishHandler;
    private Action<long>? _stepHandler;
    private Action? _finishHandler;
    private readonly Dictionary<string, UpdateFileInfo> _newDic = new();
    private readonly List<string> _updateList = new();
    private byte[] _fileInfoBytes = Array.Empty<byte>();
    private byte[] _md5InfoBytes = Array.Empty<byte>();
    private long _copyedSize;
    private bool _disposed;
    private VornSDKVersionList? _remoteList;

    private static string LocalFolder => VornSDKAssetBundleUtility.GetFileFolder();

    public bool NeedUpdate => _updateList.Count > 0;

    public bool Disposed => _disposed;

    public void CheckUpdate(string paramUrl, Action<bool, long> paramCallback)
    {
        _url = paramUrl;
        _checkFinishHandler = paramCallback;
        VornSDKWWWLoader.Instance.Startload(paramUrl + "/" + VornSDKAssetBundleUtility.md5sFile, OnRemoteList);
    }

    private void OnRemoteList(WebRequest request)
    {
        _newDic.Clear();
        if (request.result != WebRequestResult.Success)
        {
            RefuseCheck("Cannot fetch " + request.url + ": " + request.error);
            return;
        }
        _md5InfoBytes = request.downloadHandler?.data ?? Array.Empty<byte>();
        _remoteList = VornSDKVersionList.TryParse(_md5InfoBytes, out string error);
        if (_remoteList == null)
        {
            RefuseCheck(error);
            return;
        }
        string localListPath = LocalFolder + "/" + VornSDKAssetBundleUtility.md5sFile;
        VornSDKVersionList? local = File.Exists(localListPath) ? VornSDKVersionList.TryParse(File.ReadAllBytes(localListPath), out _) : null;
        if (local != null && _remoteList.Version <= local.Version)
        {
            _checkFinishHandler.Execute(false, 0L);
            return;
        }
        foreach (VornSDKVersionList.Entry file in _remoteList.Files) _newDic.Add(file.Md5, new UpdateFileInfo(file.Name, file.Size));
        if (Directory.Exists(LocalFolder))
        {
            foreach (string file in Directory.GetFiles(LocalFolder))
            {
                string path = file.Replace('\\', '/');
                if (path.Contains(".json", StringComparison.Ordinal)) continue;
                if (!_newDic.Remove(VornSDKUtil.GetFileMD5(path))) File.Delete(path);
            }
        }
        long total = 0;
        foreach (VornSDKVersionList.Entry file in _remoteList.Files)
        {
            if (!_newDic.TryGetValue(file.Md5, out UpdateFileInfo? info)) continue;
            _updateList.Add(info.name);
            total += info.size;
        }
        _checkFinishHandler.Execute(true, total);
    }

    private void RefuseCheck(string error)
    {
        Log.Error("[VornSDKAssetBundleUpdateHelper] " + error);
        _checkFinishHandler.Execute(false, 0L);
    }

    public void StartUpdate(Action<long>? step, Action finish)
    {
        _stepHandler = step;
        _finishHandler = finish;
        if (!NeedUpdate) return;
        DownloadNext();
    }

    private void DownloadNext()
    {
        if (_updateList.Count == 0)
        {
            VornSDKWWWLoader.Instance.Startload(_url + "/" + VornSDKAssetBundleUtility.assetsFile, OnManifest);
            return;
        }
        string name = _updateList[0];
        VornSDKWWWLoader.Instance.Startload(_url + "/" + VornSDKAssetBundleUtility.fileFolderName + "/" + name, request =>
        {
            if (request.result != WebRequestResult.Success)
            {
                FailUpdate("Cannot fetch " + request.url + ": " + request.error);
                return;
            }
            byte[] bytes = request.downloadHandler?.data ?? Array.Empty<byte>();
            _remoteList!.TryFind(name, out VornSDKVersionList.Entry listed);
            string? target = VornSDKVersionList.PathInside(LocalFolder, name);
            string? mismatch = target == null ? name + " lies outside the local folder" : VerifiedFile.Mismatch(bytes, listed);
            if (mismatch != null)
            {
                FailUpdate(mismatch);
                return;
            }
            VerifiedFile.Write(target!, bytes);
            _copyedSize += bytes.LongLength;
            _updateList.RemoveAt(0);
            DownloadNext();
            _stepHandler.Execute(_copyedSize);
        });
    }

    private void OnManifest(WebRequest request)
    {
        if (request.result != WebRequestResult.Success)
        {
            FailUpdate("Cannot fetch " + request.url + ": " + request.error);
            return;
        }
        _fileInfoBytes = request.downloadHandler?.data ?? Array.Empty<byte>();
        VerifiedFile.Write(LocalFolder + "/" + VornSDKAssetBundleUtility.assetsFile, _fileInfoBytes);
        VerifiedFile.Write(LocalFolder + "/" + VornSDKAssetBundleUtility.md5sFile, _md5InfoBytes);
        _finishHandler.Execute();
        Dispose();
    }

    private void FailUpdate(string error)
    {
        Log.Error("[VornSDKAssetBundleUpdateHelper] " + error);
        _finishHandler.Execute();
    }

    public void Dispose()
    {
        _disposed = true;
        GC.SuppressFinalize(this);
    }
}
