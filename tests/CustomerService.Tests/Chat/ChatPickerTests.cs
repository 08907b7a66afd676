using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Facade;
using CustomerService.Tests.Shell;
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

    public ChatPickerTests()
    {
        VornSDKBaseFunction.OS = 0;
        VornSDKBaseCallBack.ClearModuleInitializers();
        _native = DesktopNativeSdk.Register(_chat.Folder);
        UnityNativeExtension.Initialize();
    }

    public void Dispose()
    {
        _chat.Dispose();
        VornSDKBaseFunction.UnityVORNSDKCallNative = StartTransport;
        VornSDKBaseCallBack.ClearModuleInitializers();
    }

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

        Assert.Single(_native.CallsOf("vorn_base_get_media_files"));
        AttachmentReq sent = VipContentReq.Parser.ParseFrom(_chat.Server.ReceivedOn("/vipContentC/create").Single().Body).Attachments.Single();
        Assert.Equal(0, sent.Type);
        Assert.True(_chat.Server.Storage.TryGet(sent.Name, out Tools.LocalServers.Customer.ObjectStore.StoredObject? stored));
        Assert.Equal("image/jpeg", stored!.ContentType);
        Assert.Equal(File.ReadAllBytes(_native.mediaFile), stored.Bytes);
        VipChatBubble mine = _chat.Bubbles.Last();
        Assert.Equal((AttachmentType.Pic, false), (mine.Kind, mine.IsLeft));
        Assert.False(VornCSCLoadingView.hasShowLoading);
    }

    [Fact]
    public void APickThatFindsNoFileIsToastedAndSendsNothing()
    {
        _native.mediaFile = Path.Combine(_chat.Folder, "gone.info");
        _chat.Open();
        VornCscMsgView._showMsg = "";

        PickFromTheGallery();
        _chat.Until(() => VornCscMsgView._showMsg.Length > 0, "the toast");
        _chat.Settle();

        Assert.Equal(VornSDKLanguageService.Instance.GetStringByKey("VORN_CSC_CHOOSE_PHOTO_FAILED", ""), VornCscMsgView._showMsg);
        Assert.Contains("选择图库失败", _chat.Log.MessagesAt(LogLevel.Info));
        Assert.Empty(_chat.Server.ReceivedOn("/OssC/getUrl"));
        Assert.Single(_chat.Bubbles);
    }
}
