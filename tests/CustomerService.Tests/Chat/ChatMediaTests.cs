/*
 * Exercises chat media in both directions against the fixture's customer server and its object
 * store. Incoming attachments are put into the server's content before the chat opens, and the
 * resulting bubbles are inspected. Outgoing files are written by Picked and handed to
 * ChooseGallerySuc, which leads through a request for an upload address, the upload to storage and
 * the message that names the stored object. That work finishes later, so the tests wait with Until
 * before they read the recorded requests, the storage or the static toast and overlay state. An
 * opened chat already shows one bubble, so a successful send is a count of two and a refused one
 * leaves a single bubble.
 */
using Client.CustomerService;
using CustomerService.Tests.Facade;
using CustomerService.Tests.Shell;
using CustomerService.Tests.TicketThread;
using Engine;
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;
using Tools.LocalServers.Customer;
using static Client.CustomerService.VornServiceVipChatMainView;

namespace CustomerService.Tests.Chat;

/// <summary>Pictures and videos in the chat: shown from the conversation, and picked files sent.</summary>
[Collection(ShellCollection.Name)]
public sealed class ChatMediaTests : IDisposable
{
    readonly ChatFixture _chat = new();

    public void Dispose() => _chat.Dispose();

    /// <summary>
    /// Writes into the fixture's folder, overwriting a file of the same name, and returns the full
    /// path that ChooseGallerySuc takes.
    /// </summary>
    string Picked(string name, byte[] bytes)
    {
        string path = Path.Combine(_chat.Folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void AMessageWithTextAndTwoPicturesIsThreeBubblesOfOneTimeTextFirst()
    {
        string red = _chat.Server.Stored("red.png", MediaFixture.Png(40, 22, new Color32(220, 30, 30, 255)), "image/png");
        string blue = _chat.Server.Stored("blue.png", MediaFixture.Png(40, 22, new Color32(30, 30, 220, 255)), "image/png");
        // The message has to be on the server before Open, because the test relies on the
        // conversation loaded at opening to bring it in.
        _chat.Server.Content.Change(c =>
        {
            Tools.LocalServers.Customer.Protocol.VipContentRes message = c.Vip.Says("two pictures");
            message.Attachments.Add(new Tools.LocalServers.Customer.Protocol.AttachmentRes { Url = red, Type = 0 });
            message.Attachments.Add(new Tools.LocalServers.Customer.Protocol.AttachmentRes { Url = blue, Type = 0 });
        });
        _chat.Open();
        // Four bubbles are the opening one, the text and two pictures. Skip(2) passes over the
        // first two, which carry no thumbnail, and the sprites are awaited because they arrive
        // after the bubbles themselves.
        _chat.Until(() => _chat.Bubbles.Count() == 4 && _chat.Bubbles.Skip(2).All(b => b.Picture?.sprite != null), "the thumbnails");

        VipChatBubble[] bubbles = _chat.Bubbles.Skip(1).ToArray();
        Assert.Equal([AttachmentType.Text, AttachmentType.Pic, AttachmentType.Pic], bubbles.Select(b => b.Kind));
        // Distinct leaves one value only if the text and both pictures carry the same time, as
        // parts of one message.
        Assert.Single(bubbles.Select(b => b.Time).Distinct());
        // Every bubble shows its own time, none is grouped with the one before.
        Assert.All(bubbles, b => Assert.True(b.transform.Find("TextTime")!.sceneObject.activeSelf));
        Assert.Single(bubbles.Select(b => b.transform.Find("TextTime")!.sceneObject.GetComponent<Engine.UI.Text>()!.text).Distinct());
        Assert.All(bubbles, b => Assert.True(b.IsLeft));
    }

    /// <summary>
    /// Follows one picked file through its three traces: the address request, the stored object and
    /// the chat message. Single on each recorded path also proves that nothing was requested or
    /// sent twice.
    /// </summary>
    [Fact]
    public void APickedInfoFileIsUploadedAndSentAsAPictureAndShownOnTheRight()
    {
        string path = Picked("pick-1.info", MediaFixture.Png(8, 8, new Color32(10, 200, 10, 255)));
        _chat.Open();

        _chat.View.ChooseGallerySuc(path);
        _chat.Until(() => _chat.Bubbles.Count() == 2, "the sent picture");

        OssReq oss = OssReq.Parser.ParseFrom(_chat.Server.ReceivedOn("/OssC/getUrl").Single().Body);
        Assert.Equal(0, oss.AttachmentType);
        VipContentReq sent = VipContentReq.Parser.ParseFrom(_chat.Server.ReceivedOn("/vipContentC/create").Single().Body);
        AttachmentReq attachment = Assert.Single(sent.Attachments);
        // A picture travels with empty text and ticket id 0, since no ticket has been started in
        // this conversation; attachment type 0 marks a picture.
        Assert.Equal(("", 0L, 0), (sent.Content, sent.TicketId, attachment.Type));
        Assert.True(_chat.Server.Storage.TryGet(attachment.Name, out ObjectStore.StoredObject? stored));
        // The bytes are a PNG, yet the stored type is image/jpeg, so the type does not follow the
        // file's content.
        Assert.Equal("image/jpeg", stored!.ContentType);
        // The message carries the plain object address, without the signature query that the
        // upload address needs.
        Assert.Equal(_chat.Server.Storage.AddressOf(attachment.Name), attachment.Url);
        VipChatBubble mine = _chat.Bubbles.Last();
        Assert.Equal((AttachmentType.Pic, false), (mine.Kind, mine.IsLeft));
    }

    /// <summary>
    /// The .mp4 ending selects the video route: attachment type 3, content type video/mpeg4 and a
    /// Video bubble, where the .info file above gave type 0 and a picture.
    /// </summary>
    [Fact]
    public void APickedMp4IsSentAsAVideo()
    {
        string path = Picked("clip.mp4", [0, 0, 0, 24, 102, 116, 121, 112]);
        _chat.Open();

        _chat.View.ChooseGallerySuc(path);
        _chat.Until(() => _chat.Bubbles.Count() == 2, "the sent video");

        AttachmentReq attachment = VipContentReq.Parser.ParseFrom(_chat.Server.ReceivedOn("/vipContentC/create").Single().Body).Attachments.Single();
        Assert.Equal(3, attachment.Type);
        _chat.Server.Storage.TryGet(attachment.Name, out ObjectStore.StoredObject? stored);
        Assert.Equal("video/mpeg4", stored!.ContentType);
        Assert.Equal(AttachmentType.Video, _chat.Bubbles.Last().Kind);
    }

    [Theory]
    [InlineData("nodot")]
    [InlineData("missing.info")]
    public void ANameWithoutADotOrAMissingFileIsRefusedWithTheLoadToast(string name)
    {
        _chat.Open();
        // The two cases fail for different reasons. "nodot" is written with three bytes, so its
        // name alone causes the refusal, while "missing.info" has an acceptable name but is never
        // created.
        string path = name == "nodot" ? Picked(name, [1, 2, 3]) : Path.Combine(_chat.Folder, name);

        _chat.View.ChooseGallerySuc(path);
        _chat.Until(() => VornCscMsgView._showMsg == Lang("VORN_CSC_LOAD_PHOTO_FAILED"), "the toast");
        // Lets remaining work run after the toast, so that a late send or a late bubble would
        // still be caught by the checks below.
        _chat.Settle();

        Assert.Empty(_chat.Server.ReceivedOn("/vipContentC/create"));
        Assert.False(VornCSCLoadingView.hasShowLoading);
        Assert.Single(_chat.Bubbles);
    }

    [Fact]
    public void AVideoOverThe20MegabyteLimitIsRefusedWithTheLimitText()
    {
        // The text is set with its own figure, 1024KB, and the toast is expected to read 20MB,
        // which shows that the figure is replaced with the real limit before display.
        VornSDKLanguageServiceText("VORN_CSC_ADDADVICE_SELECT_MOVIEW_MAX", "At most 1024KB");
        // One byte over the limit: 20 * 1024 * 1024 + 1 = 20,971,521 bytes.
        string path = Picked("big.mp4", new byte[20 * 1024 * 1024 + 1]);
        _chat.Open();

        _chat.View.ChooseGallerySuc(path);
        _chat.Until(() => VornCscMsgView._showMsg == "At most 20MB", "the size toast");

        Assert.Empty(_chat.Server.Storage.Names);
        Assert.Empty(_chat.Server.ReceivedOn("/vipContentC/create"));
    }

    /// <summary>
    /// The length must be judged without loading the file. At 3 GiB it exceeds what one byte array
    /// can hold, so an attempt to read it whole would fail before any size comparison and give a
    /// different outcome from the expected size toast.
    /// </summary>
    [Fact]
    public void AFilePastEveryReadLimitGetsTheSizeToastUnread()
    {
        VornSDKLanguageServiceText("VORN_CSC_ADDADVICE_SELECT_MOVIEW_MAX", "At most 1024KB");
        string path = Picked("huge.mp4", []);
        // SetLength stretches the empty file to 3 * 2^30 = 3,221,225,472 bytes without the test
        // having to build or write that content.
        using (var file = new FileStream(path, FileMode.Open)) file.SetLength(3L << 30);
        _chat.Open();

        _chat.View.ChooseGallerySuc(path);
        // Waits for any toast, not the expected one, so a wrong message fails at the comparison
        // below with its text shown instead of running out the wait.
        _chat.Until(() => VornCscMsgView._showMsg.Length > 0, "a toast");

        Assert.Equal("At most 20MB", VornCscMsgView._showMsg);
        Assert.Empty(_chat.Server.Storage.Names);
    }

    [Fact]
    public void ASignedAddressWithoutAQueryIsLoggedWithoutAToastAndAFailedRequestToasts()
    {
        string path = Picked("pick.info", [1, 2, 3]);
        _chat.Open();
        var unsigned = new OssRes { Url = _chat.Server.Storage.AddressOf("x.info"), ObjectName = "x.info" };
        // The scripted answers are used in order: the first pick gets an address without a query,
        // the second gets HTTP 500. Both picks therefore run in one opened chat, and their order
        // matters.
        _chat.Server.Script("/OssC/getUrl", new CustomerAnswer { Body = unsigned.ToByteArray() }, CustomerAnswer.HttpStatus(500));

        _chat.View.ChooseGallerySuc(path);
        _chat.Until(() => _chat.Log.MessagesAt(LogLevel.Error).Contains("未获取到oss链接！"), "the log");
        // Must be checked before the second pick, which raises exactly this toast.
        Assert.NotEqual(Lang("VORN_CSC_ADDADVICE_REQUES_FILE_URL_FAIL"), VornCscMsgView._showMsg);

        _chat.View.ChooseGallerySuc(path);
        _chat.Until(() => VornCscMsgView._showMsg == Lang("VORN_CSC_ADDADVICE_REQUES_FILE_URL_FAIL"), "the toast");
        Assert.False(VornCSCLoadingView.hasShowLoading);
        Assert.Empty(_chat.Server.Storage.Names);
    }

    // A step of the upload fails: the overlay closes, the player is told (toast) or the failure is
    // logged, and neither a bubble nor a cached message appears.
    [Theory]
    [InlineData("refused", "no uploads today", null)]
    [InlineData("bad signature", "VORN_CSC_ADDADVICE_UP_FILE_FAIL:", null)]
    [InlineData("unsent", null, "消息发送失败！请检查网络")]
    public void AFailedUploadStepClosesTheOverlayTellsOfItAndAddsNothing(string step, string? toast, string? error)
    {
        string path = Picked("pick-3.info", MediaFixture.Png(8, 8, new Color32(200, 10, 10, 255)));
        _chat.Open();
        switch (step)
        {
            case "refused":
                _chat.Server.Script("/OssC/getUrl", CustomerAnswer.Raw(new OssRes { Ret = -1, Message = "no uploads today" }.ToByteArray()));
                break;
            case "bad signature":
                // The address has a query, so it passes the check for an unsigned address and the
                // failure comes later, when storage rejects the signature.
                var forged = new OssRes { Url = _chat.Server.Storage.AddressOf("x.info") + "?Signature=00", ObjectName = "x.info" };
                _chat.Server.Script("/OssC/getUrl", CustomerAnswer.Raw(forged.ToByteArray()));
                break;
            case "unsent":
                // Here the upload itself is left to succeed and the message request fails, so this
                // case ends in a log entry and expects no particular toast.
                _chat.Server.Script("/vipContentC/create", CustomerAnswer.HttpStatus(500));
                break;
        }
        // The toast text is static. Clearing it keeps an earlier message from satisfying the wait
        // below.
        VornCscMsgView._showMsg = "";
        // Messages are counted over all cached tickets before the pick and again at the end, so an
        // addition to any ticket would show, even one without a bubble.
        int messages = VornServiceVipChatMainView.ticketDatasCache!.Sum(t => t.vipContents.Count);

        _chat.View.ChooseGallerySuc(path);
        // Requires a closed overlay together with a toast or an error entry, because a closed
        // overlay alone is also the state before the upload begins.
        _chat.Until(() => !VornCSCLoadingView.hasShowLoading && (VornCscMsgView._showMsg.Length > 0 || _chat.Log.MessagesAt(LogLevel.Error).Any()), "the failure");
        _chat.Settle();

        // Compares the beginning only, so whatever follows the colon in the signature case stays
        // free.
        if (toast != null) Assert.StartsWith(toast, VornCscMsgView._showMsg);
        if (error != null) Assert.Contains(error, _chat.Log.MessagesAt(LogLevel.Error));
        Assert.False(VornCSCLoadingView.hasShowLoading);
        Assert.Single(_chat.Bubbles);
        Assert.Equal(messages, VornServiceVipChatMainView.ticketDatasCache!.Sum(t => t.vipContents.Count));
    }

    static string Lang(string key) => global::Client.Sdk.VornSDKLanguageService.Instance.GetStringByKey(key, "");

    static void VornSDKLanguageServiceText(string key, string text) =>
        global::Client.Sdk.VornSDKLanguageService.Instance.SetLangFromGame(new Dictionary<string, string> { [key] = text });
}
