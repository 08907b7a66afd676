/*
 * Runs the gallery and viewer paths through a registered desktop native side instead of calling
 * the chat view's pick handler directly. A test sets mediaFile as the picker's answer, opens the
 * chat and clicks through to the photo button; the view then uploads and sends as for any picked
 * file. Taps on received media go the other way, from the download caches to the native photo
 * viewer or video player, and CallsOf shows what the native side was asked. The constructor must
 * register the native side before a chat is opened, and Dispose resets the static SDK hooks after
 * the chat is gone.
 */
using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Facade;
using CustomerService.Tests.Shell;
using CustomerService.Tests.TicketThread;
using Engine;
using net.diroredova.csc.bean.protocol;
using Platform.NativeSdk;
using static Client.CustomerService.VornServiceVipChatMainView;

namespace CustomerService.Tests.Chat;

/// <summary>Media picked through the desktop native side's picker by pointer, and sent from the chat.</summary>
[Collection(ShellCollection.Name)]
public sealed class ChatPickerTests : IDisposable
{
    static readonly Func<string, string, string?> StartTransport = VornSDKBaseFunction.UnityVORNSDKCallNative;
    readonly ChatFixture _chat = new();
    readonly DesktopNativeSdk _native;

    /// <summary>
    /// The field initializer has already built the chat fixture, so its folder is available for the
    /// registration. Old module initializers are cleared before Register, and Initialize runs last
    /// so that it finds the registered native side.
    /// </summary>
    public ChatPickerTests()
    {
        VornSDKBaseFunction.OS = 0;
        VornSDKBaseCallBack.ClearModuleInitializers();
        _native = DesktopNativeSdk.Register(_chat.Folder);
        UnityNativeExtension.Initialize();
    }

    /// <summary>
    /// The transport delegate and the module initializers are static and outlive this instance, so
    /// they are set here after the chat, which may still use them, has been disposed.
    /// </summary>
    public void Dispose()
    {
        _chat.Dispose();
        VornSDKBaseFunction.UnityVORNSDKCallNative = StartTransport;
        VornSDKBaseCallBack.ClearModuleInitializers();
    }

    /// <summary>
    /// Returns once the clicks are made, not when the pick is finished, so callers set mediaFile
    /// beforehand and wait for a bubble or a toast afterwards.
    /// </summary>
    void PickFromTheGallery()
    {
        _chat.Click(_chat.View.transform.Find("MoreOperateBtn")!);
        _chat.Click(_chat.View.transform.Find("OperateGroup/PhotoButton")!);
    }

    [Fact]
    public void AnInfoFilePickedFromTheGalleryIsSentAsAPictureAndShownOnTheRight()
    {
        _native.mediaFile = Path.Combine(_chat.Folder, "pick-7.info");
        File.WriteAllBytes(_native.mediaFile, MediaFixture.Png(8, 8, new Color32(10, 200, 10, 255)));
        _chat.Open();

        PickFromTheGallery();
        _chat.Until(() => _chat.Bubbles.Count() == 2, "the sent picture");

        // Confirms that the path came from one native picker call, which a direct call to the
        // view's handler would not show.
        Assert.Single(_native.CallsOf("vorn_base_get_media_files"));
        AttachmentReq sent = VipContentReq.Parser.ParseFrom(_chat.Server.ReceivedOn("/vipContentC/create").Single().Body).Attachments.Single();
        Assert.Equal(0, sent.Type);
        Assert.True(_chat.Server.Storage.TryGet(sent.Name, out Tools.LocalServers.Customer.ObjectStore.StoredObject? stored));
        Assert.Equal("image/jpeg", stored!.ContentType);
        // The stored bytes equal the file's bytes, so the picture is uploaded unchanged although
        // it is labelled image/jpeg.
        Assert.Equal(File.ReadAllBytes(_native.mediaFile), stored.Bytes);
        VipChatBubble mine = _chat.Bubbles.Last();
        Assert.Equal((AttachmentType.Pic, false), (mine.Kind, mine.IsLeft));
        Assert.False(VornCSCLoadingView.hasShowLoading);
    }

    [Fact]
    public void APickThatFindsNoFileIsToastedAndSendsNothing()
    {
        // The path is never written to disk, so the picker has a name to offer but no file behind
        // it.
        _native.mediaFile = Path.Combine(_chat.Folder, "gone.info");
        _chat.Open();
        VornCscMsgView._showMsg = "";

        PickFromTheGallery();
        _chat.Until(() => VornCscMsgView._showMsg.Length > 0, "the toast");
        _chat.Settle();

        Assert.Equal(VornSDKLanguageService.Instance.GetStringByKey("VORN_CSC_CHOOSE_PHOTO_FAILED", ""), VornCscMsgView._showMsg);
        Assert.Contains("选择图库失败", _chat.Log.MessagesAt(LogLevel.Info));
        // No upload address is requested either, which places the failure at the pick, ahead of
        // the whole upload.
        Assert.Empty(_chat.Server.ReceivedOn("/OssC/getUrl"));
        Assert.Single(_chat.Bubbles);
    }

    [Fact]
    public void ATappedPictureOpensTheViewerAndATappedVideoThePlayerFromTheCacheWithTheThreadsLogLines()
    {
        string red = _chat.Server.Stored("red.png", MediaFixture.Png(40, 22, new Color32(220, 30, 30, 255)), "image/png");
        string clip = _chat.Server.Stored("clip.mp4", [0, 0, 0, 24, 102, 116, 121, 112], "video/mp4");
        _chat.Server.Content.Change(c =>
        {
            // An empty text produces no bubble of its own. The three bubbles are the opening one
            // at index 0, the picture at 1 and the video at 2.
            Tools.LocalServers.Customer.Protocol.VipContentRes message = c.Vip.Says("");
            message.Attachments.Add(new Tools.LocalServers.Customer.Protocol.AttachmentRes { Url = red, Type = 0 });
            message.Attachments.Add(new Tools.LocalServers.Customer.Protocol.AttachmentRes { Url = clip, Type = 3 });
        });
        _chat.Open();
        _chat.Until(() => _chat.Bubbles.Count() == 3 && _chat.Bubbles.ElementAt(1).Picture?.sprite != null, "the thumbnail");
        VornSDKBaseFunction.OS = 2;

        _chat.Click(_chat.Bubbles.ElementAt(1).Picture!.transform);
        _chat.Until(() => _native.CallsOf("vorn_base_call_photo_viewer").Count == 1, "the photo viewer");
        // Cached files are named from their address by MediaCacheName. A picture uses that name as
        // it is, while a video below gets ".mp4" appended.
        string picture = AsyncImageDownload.Instance.path + MediaCacheName.Text(red);
        Assert.Equal(picture, _native.CallsOf("vorn_base_call_photo_viewer")[0]["pics"]);
        Assert.Contains("piclist--->" + picture, _chat.Log.MessagesAt(LogLevel.Info));
        Assert.False(VornCSCLoadingView.hasShowLoading);

        string video = AsyncVideoDownload.Instance.path + MediaCacheName.Text(clip) + ".mp4";
        // The video is fetched without a tap. Waiting until the cache holds it means the tap is
        // answered from the local file, which is the path checked here.
        _chat.Until(() => MediaCacheFolder.Holds(video, clip), "the prefetched video");
        _chat.Click(_chat.Bubbles.ElementAt(2).Picture!.transform);
        _chat.Until(() => _native.CallsOf("vorn_base_call_Video_Player").Count == 1, "the player");
        Assert.Equal(video, _native.CallsOf("vorn_base_call_Video_Player")[0].Text);
        Assert.Contains("加载视频获取到本地路径成功" + video, _chat.Log.MessagesAt(LogLevel.Info));
        Assert.False(VornCSCLoadingView.hasShowLoading);
    }

    /// <summary>
    /// Calls the four download callbacks directly, so no network timing is involved. The address
    /// was never downloaded, so even the two success callbacks find no cached file and must log an
    /// error instead of opening the viewer or player.
    /// </summary>
    [Fact]
    public void AMediaFileThatCannotBeFetchedOrIsNotCachedIsLoggedAsTheThreadLogsItAndOpensNothing()
    {
        _chat.Open();
        string missing = _chat.Server.Storage.AddressOf("missing.png");

        _chat.View.OnFail(missing);
        _chat.View.OnDownFileFail(missing);
        _chat.View.OnSuccess(missing);
        _chat.View.OnDownFileSuccess(missing);

        // The whole error log is compared in call order: picture failure, video failure, then the
        // missing paths for picture and video. An extra error entry would fail the test too.
        Assert.Equal(new[] { "加载图片获取到本地路径失败" + missing, "加载视频获取到本地路径失败" + missing, "没有有效路径的图片", "没有有效路径的视频" },
            _chat.Log.MessagesAt(LogLevel.Error));
        Assert.Empty(_native.CallsOf("vorn_base_call_photo_viewer"));
        Assert.Empty(_native.CallsOf("vorn_base_call_Video_Player"));
        Assert.False(VornCSCLoadingView.hasShowLoading);
    }
}
