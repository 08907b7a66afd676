/*
 * Handles the chat's media: picking a file, sending it as a message, and opening a bubble's
 * picture or video. Sending is a chain of callbacks: PickMedia waits for the native picker,
 * ChooseGallerySuc settles the kind and requests a signed address, OssAnswered starts the upload,
 * and SendMedia posts the message and shows it. The kind and path wait in fields between these
 * steps, so they describe the latest pick only. The loading cover opens once a file is picked; the
 * failure branches and the answers to the send close it.
 */
using Client.Foundation;
using Client.Sdk;
using Engine;
using Engine.UI;
using net.diroredova.csc.bean.protocol;
using VornCSCSystem.Scripts.Event;

namespace Client.CustomerService;

public partial class VornServiceVipChatMainView : AsyncImageDownload.ICallBack, AsyncVideoDownload.IVideoCallBack
{
    /// <summary>
    /// Requests a reduced picture whose limits match ThumbnailSize, so change both together; a tap
    /// opens the address without this suffix.
    /// </summary>
    public const string ThumbnailSuffix = "?x-oss-process=image/resize,m_lfit,h_110,w_200";
    public static readonly Vector2 ThumbnailSize = new(200f, 110f);
    public const string MoviePlaySprite = "Service_movie_play";

    AttachmentType _userChooseAttachmentType;
    string _userChooseFilePath = "";
    string _userChooseFileName = "";

    /// <summary>Rebuilds one bubble's image layout once its thumbnail arrived.</summary>
    public sealed class mCallBack(Image image) : AsyncImageDownload.ICallBack
    {
        public void OnSuccess(string url) => VipChatBubble.Relayout(image);

        public void OnFail(string url) { }
    }

    void PickMedia(VornSDKBaseFunction.VornGetMediaFilesType type)
    {
        // Both listeners are in place before the picker opens, so its result cannot arrive
        // unheard.
        EventManager.AddGetMediaFilesSuccessListener(ChooseGallerySuc);
        EventManager.AddGetMediaFilesFailListener(ChooseGalleryFail);
        VornSDKBaseFunction.GetMediaFiles(type);
    }

    void ChooseGalleryFail()
    {
        Log.Info("选择图库失败");
        EventManager.RemoveGetMediaFilesFailListener(ChooseGalleryFail);
        VornCscMsgView.ShowMsg(Lang("VORN_CSC_CHOOSE_PHOTO_FAILED"));
    }

    /// <summary>A picked file: its kind from the extension, then the signed address for its upload.</summary>
    public void ChooseGallerySuc(string? path)
    {
        Log.Info("选择图库成功");
        EventManager.RemoveGetMediaFilesSuccessListener(ChooseGallerySuc);
        VornCSCLoadingView.ShowLoading();
        // A null path becomes empty, has no dot and therefore ends in the load failure below.
        path ??= "";
        if (VipChatMedia.KindOf(path) is not { } kind)
        {
            VornCSCLoadingView.CloseLoading();
            VornCscMsgView.ShowMsg(Lang("VORN_CSC_LOAD_PHOTO_FAILED"));
            return;
        }
        _userChooseAttachmentType = kind;
        _userChooseFilePath = path;
        CscNetWorkManager? client = CscNetWorkManager.Instance;
        if (client == null)
        {
            // Having no client is handled like a failed request, with the same toast.
            OssFailed("");
            return;
        }
        // The kind travels as its wire number: 0 for a picture, 3 for a video.
        client.GetImageOSS(UploadFileName.Of(DeviceClock.UtcNow()), OssAnswered, OssFailed, (int)kind);
    }

    void OssFailed(string _)
    {
        VornCSCLoadingView.CloseLoading();
        VornCscMsgView.ShowMsg(Lang("VORN_CSC_ADDADVICE_REQUES_FILE_URL_FAIL"));
    }

    void OssAnswered(OssRes reply)
    {
        if (reply.Ret != 0)
        {
            VornCSCLoadingView.CloseLoading();
            VornCscMsgView.ShowMsg(reply.Message);
            return;
        }
        string signed = reply.Url.Replace("\"", "", StringComparison.Ordinal);
        // The signature sits in the query, so an address without a question mark cannot serve the
        // upload; this case is only logged, without a toast.
        if (!signed.Contains('?'))
        {
            VornCSCLoadingView.CloseLoading();
            Log.Error("未获取到oss链接！");
            return;
        }
        SignedUploadUrl url = SignedUploadUrl.Parse(signed);
        _userChooseFileName = reply.ObjectName;
        // Kind and name are copied to locals because the upload finishes later, when another pick
        // may have changed the fields.
        AttachmentType kind = _userChooseAttachmentType;
        string objectName = _userChooseFileName;
        // The file is PUT to the signed Url, while the message carries FileAddress.
        StartRoutine(VipChatUpload.Run(_userChooseFilePath, kind, url.Url, () => SendMedia(kind, objectName, url.FileAddress), text =>
        {
            VornCSCLoadingView.CloseLoading();
            VornCscMsgView.ShowMsg(text);
        }));
    }

    void SendMedia(AttachmentType kind, string objectName, string address)
    {
        var attachment = new AttachmentReq { Name = objectName, Desc = objectName, Url = address, Type = (int)kind };
        CscNetWorkManager.Instance?.SendVIPNewMsg("", currentTicketId, new List<AttachmentReq> { attachment }, reply =>
        {
            VornCSCLoadingView.CloseLoading();
            Log.Info("消息发送成功！");
            updateUserInfo(reply.TicketId);
            // The message enters the cache only after the server accepted it, under the reply's
            // time and ticket id. Its text is empty, so the attachment is added before the message
            // is shown.
            VipChatContentData message = addNewVipContents(false, "", reply.ContentCreateTime, reply.TicketId);
            message.attachments.Add(new AttachmentData { name = objectName, desc = objectName, url = address, type = (long)kind });
            showNewMsg(message);
        }, _ =>
        {
            VornCSCLoadingView.CloseLoading();
            Log.Error("消息发送失败！请检查网络");
        });
    }

    /// <summary>A media bubble's tap: the full picture or the video is fetched, then opened natively.</summary>
    internal void OpenMedia(AttachmentType kind, string url)
    {
        Log.Info("当前点击的文件路径--》" + url);
        Log.Info("当前点击的文件类型--》" + kind);
        VornCSCLoadingView.ShowLoading();
        // No image is passed, so the picture is only fetched; its result returns through OnSuccess
        // or OnFail, a video's through OnDownFileSuccess or OnDownFileFail.
        if (kind == AttachmentType.Pic) AsyncImageDownload.Instance.SetAsyncImage(url, null, this, Vector2.zero);
        else AsyncVideoDownload.Instance.SetAsyncFile(url, this);
    }

    public void OnSuccess(string url) => CachedMediaOpener.PictureReady(url);

    public void OnFail(string url) => CachedMediaOpener.PictureFailed(url);

    public void OnDownFileSuccess(string url) => CachedMediaOpener.VideoReady(url);

    public void OnDownFileFail(string url) => CachedMediaOpener.VideoFailed(url);
}
