using Client.Sdk;
using Engine;

namespace Client.CustomerService;

/// <summary>
/// Opens a picture or a video that the media caches report ready, always from the cache's own file
/// for the address, and closes the loading overlay whatever the outcome. The thread page, the chat and
/// the form's attachment slots open their media the same way, with the same log lines.
/// </summary>
public static class CachedMediaOpener
{
    public static void PictureReady(string url)
    {
        VornCSCLoadingView.CloseLoading();
        string file = AsyncImageDownload.Instance.path + MediaCacheName.Text(url);
        if (File.Exists(file))
        {
            Log.Info("piclist--->" + file);
            VornSDKBaseFunction.ViewPhoto(new List<string> { file }, 0);
        }
        else Log.Error("没有有效路径的图片");
    }

    public static void PictureFailed(string url)
    {
        VornCSCLoadingView.CloseLoading();
        Log.Error("加载图片获取到本地路径失败" + url);
    }

    public static void VideoReady(string url)
    {
        VornCSCLoadingView.CloseLoading();
        string file = AsyncVideoDownload.Instance.path + MediaCacheName.Text(url) + AsyncVideoDownload.Suffix;
        Log.Info("加载视频获取到本地路径成功" + file);
        if (File.Exists(file)) VornSDKBaseFunction.PlayVideo(file);
        else Log.Error("没有有效路径的视频");
    }

    public static void VideoFailed(string url)
    {
        VornCSCLoadingView.CloseLoading();
        Log.Error("加载视频获取到本地路径失败" + url);
    }
}
