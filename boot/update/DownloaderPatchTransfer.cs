/*
 * Forwards size queries and downloads to the shared DownLoadManager instance and hands the
 * caller's callbacks on unchanged, so it keeps no state.
 */
namespace Client.Boot;

/// <summary>The game-code patch step's transfers over the client's file downloader.</summary>
public sealed class DownloaderPatchTransfer : IDllPatchTransfer
{
    public void GetFileSize(string url, Action<long> finish) => DownLoadManager.Instance.GetFileSize(url, finish);

    /// <summary>
    /// Name, address and save path travel inside one HotfixDownloadItem.
    /// </summary>
    public void StartDownLoad(string name, string url, string savePath, Action<float, long> progress, Action<long> success, Action<string> error)
        => DownLoadManager.Instance.StartDownLoad(new HotfixDownloadItem(name, 0, "", url, savePath), progress, success, error);
}
