using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Facade;
using CustomerService.Tests.Form;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using Tools.LocalServers.Customer.Protocol;

namespace CustomerService.Tests.TicketThread;

/// <summary>The thread page opened from the records list by a tap, against the loopback server.</summary>
[Collection(FormCollection.Name)]
public sealed class ThreadPageTests : IDisposable
{
    const string Account = "player1";
    readonly FormFixture _form = new();
    readonly List<string> _opened = new();
    readonly Action<string> _savedOpener = Application.urlOpener;
    readonly string _red, _green, _clip;

    public ThreadPageTests()
    {
        RecordMedia media = RecordSeed.Seed(_form.Server, Account, 1, CustomerServer.Epoch);
        (_red, _green, _clip) = (media.Picture1, media.Picture2, media.Video);
        Application.urlOpener = _opened.Add;
    }

    public void Dispose()
    {
        Application.urlOpener = _savedOpener;
        _form.Dispose();
    }

    void Tap(Transform target)
    {
        Input.State.SetMousePosition(new Vector2(target.position.x, target.position.y));
        _form.Step();
        Input.State.SetMouseButton(0, true);
        _form.Step();
        Input.State.SetMouseButton(0, false);
        _form.Step();
    }

    T? Find<T>() where T : Component => _form.Canvas.GetComponentsInChildren<T>(true).LastOrDefault();

    VornServiceRecordDetailView OpenTicket(string title)
    {
        _form.Manager.ShowModule(VornServiceModuleConfig.MODULE_SERVICE_RECORD, true);
        VornServiceRecordMainView list = Find<VornServiceRecordMainView>()!;
        _form.Until(() => list._itemList.Count == RecordSeed.Titles.Length, "every row");
        // Lower rows sit below the list's visible area: the row's own button is pressed.
        list._itemList.Single(i => i.Ticket!.title == title).transform.Find("Button")!.sceneObject.GetComponent<Button>()!.onClick.Invoke();
        _form.Until(() => Find<VornServiceRecordDetailView>() is { } page && page.sceneObject.activeInHierarchy && Cells(page).Any(), "the thread page");
        return Find<VornServiceRecordDetailView>()!;
    }

    static VornServiceQuestionDetailItemView[] Cells(VornServiceRecordDetailView page) =>
        page.GetComponentsInChildren<VornServiceQuestionDetailItemView>(false).Where(c => c.Entry != null).ToArray();

    static Image Slot(Component cell, int n) => cell.transform.Find("PicGroup/Pic" + n)!.sceneObject.GetComponent<Image>()!;

    [Fact]
    public void OpeningAnUnreadTicketReportsItReadAndShowsTheQuestionThenTheReply()
    {
        VornServiceRecordDetailView page = OpenTicket("Unread reply");

        TicketReq read = TicketReq.Parser.ParseFrom(_form.Server.ReceivedOn("/ticketC/read").Single().Body);
        Assert.Equal(page._ticketData!.id, read.Id);
        Assert.Contains(_form.Log.Entries, r => r.Message == "设置已阅成功");
        _form.Until(() => Cells(page).Length == 2, "the question and the reply");
        VornServiceQuestionDetailItemView question = Cells(page).Single(c => c.Entry!.creatorType == 0);
        Assert.StartsWith("<size=28>Unread reply (New reply)</size>  ", question.transform.Find("Title")!.sceneObject.GetComponent<Text>()!.text);
        Assert.False(question.transform.Find("BottomGroup")!.sceneObject.activeSelf);
        VornServiceQuestionDetailItemView reply = Cells(page).Single(c => c.Entry!.creatorType != 0);
        Assert.True(reply.transform.Find("BottomGroup")!.sceneObject.activeSelf);
    }

    [Fact]
    public void AFailedReadReportIsLoggedAndThePageShownAnyway()
    {
        _form.Server.Script("/ticketC/read", CustomerAnswer.HttpStatus(500));
        VornServiceRecordDetailView page = OpenTicket("Unread reply");
        Assert.Contains(_form.Log.Entries, r => r.Message == "设置已阅失败");
        Assert.True(page.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void PicturesOpenTheViewerAndTheVideoThePlayerFromTheCacheAndTheLinkTheBrowser()
    {
        VornServiceRecordDetailView page = OpenTicket("No reply");
        Assert.Empty(_form.Server.ReceivedOn("/ticketC/read"));
        VornServiceQuestionDetailItemView question = Cells(page).Single();
        _form.Until(() => Slot(question, 3).enabled, "three thumbnails");
        Assert.False(Slot(question, 4).enabled);
        Assert.Equal(new[] { _red, _green, _clip }, question._urlList);
        Assert.True(question.transform.Find("BottomGroup")!.sceneObject.activeSelf);
        VornSDKBaseFunction.OS = 2;

        Tap(question.transform.Find("PicGroup/Pic1")!);
        _form.Until(() => _form.Native.CallsOf("vorn_base_call_photo_viewer").Count == 1, "the photo viewer");
        Assert.Equal(AsyncImageDownload.Instance.path + MediaCacheName.Text(_red), _form.Native.CallsOf("vorn_base_call_photo_viewer")[0]["pics"]);
        Assert.False(FormFixture.Loading);

        // The thumbnail pass prefetches the video; the tap comes once that download has landed.
        string cached = AsyncVideoDownload.Instance.path + MediaCacheName.Text(_clip) + ".mp4";
        _form.Until(() => MediaCacheFolder.Holds(cached, _clip), "the prefetched video");
        Tap(question.transform.Find("PicGroup/Pic3")!);
        _form.Until(() => _form.Native.CallsOf("vorn_base_call_Video_Player").Count == 1, "the player");
        string played = _form.Native.CallsOf("vorn_base_call_Video_Player")[0].Text!;
        Assert.Equal(cached, played);
        Assert.True(File.Exists(played));

        Tap(question.transform.Find("LinkGroup/LinkButton")!);
        Assert.Equal(new[] { RecordSeed.Link }, _opened);
    }

    [Fact]
    public void AFailedPictureDownloadClosesTheOverlayAndLogsAndOpensNothing()
    {
        VornServiceRecordDetailView page = OpenTicket("No reply");
        VornServiceQuestionDetailItemView question = Cells(page).Single();
        _form.Until(() => Slot(question, 3).enabled, "three thumbnails");
        question._urlList[0] = _form.Server.Storage.AddressOf("missing.png");
        VornSDKBaseFunction.OS = 2;

        Tap(question.transform.Find("PicGroup/Pic1")!);
        _form.Until(() => _form.Log.Entries.Any(r => r.Message.StartsWith("加载图片获取到本地路径失败", StringComparison.Ordinal)), "the failure");
        Assert.False(FormFixture.Loading);
        Assert.Empty(_form.Native.CallsOf("vorn_base_call_photo_viewer"));
        Assert.True(page.sceneObject.activeInHierarchy);
    }

    public static TheoryData<string, string, bool, bool, int> Questions => new()
    {
        // title, state in the header, rate button, rating shown, lit stars
        { "Own reply", "In process", false, false, 0 },
        { "Own reply two", "New reply", false, false, 0 },
        { "Closed", "New reply", true, false, 0 },
        { "Rated", "New reply", false, true, 4 },
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void TheQuestionShowsItsStateAndRating(string title, string state, bool rate, bool rated, int lit)
    {
        VornServiceRecordDetailView page = OpenTicket(title);
        VornServiceQuestionDetailItemView question = Cells(page).Single(c => c.Entry!.creatorType == 0);

        Assert.StartsWith($"<size=28>{title} ({state})</size>  ", question.transform.Find("Title")!.sceneObject.GetComponent<Text>()!.text);
        Assert.Equal(rate, question.transform.Find("QuestionModule/GoEvaluate")!.sceneObject.activeSelf);
        Assert.Equal(rated, question.transform.Find("QuestionModule/AlreadyEvaluated")!.sceneObject.activeSelf);
        Assert.Equal(lit, question.Entry!.ret);
        Assert.False(question.transform.Find("LinkGroup")!.sceneObject.activeSelf);
    }

    [Fact]
    public void SolvedMarksTheTicketDealtThenOpensTheRating()
    {
        VornServiceRecordDetailView page = OpenTicket("No reply");
        VornServiceQuestionDetailItemView question = Cells(page).Single();

        Tap(question.transform.Find("BottomGroup/SolvedBtn")!);
        _form.Until(() => Find<VornServiceEvaluationSubmitView>() is { } rating && rating.sceneObject.activeInHierarchy, "the rating page");
        Assert.Equal(page._ticketData!.id, TicketReq.Parser.ParseFrom(_form.Server.ReceivedOn("/ticketC/deal").Single().Body).Id);
    }
}
