/*
 * Follows a player from the records list into a ticket's thread and on to its pictures, video,
 * link, rating and reply. The constructor seeds the loopback server, OpenTicket opens the list and
 * presses a row, and the tests then tap and type on the page. Results are checked on several
 * sides: what the page shows, which requests the server received, which native calls were made and
 * what was logged. Requests and downloads finish over later frames, so a test waits with Until for
 * a visible condition before it reads a result.
 */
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
    /// <summary>
    /// The field initialiser runs before the constructor body, so this holds the opener that was in
    /// place before the test replaced it.
    /// </summary>
    readonly Action<string> _savedOpener = Application.urlOpener;
    readonly string _red, _green, _clip;

    public ThreadPageTests()
    {
        // The seed returns the stored addresses of its two pictures and its video, which tests
        // later compare with what the page holds and caches.
        RecordMedia media = RecordSeed.Seed(_form.Server, Account, 1, CustomerServer.Epoch);
        (_red, _green, _clip) = (media.Picture1, media.Picture2, media.Video);
        // Links are written to a list instead of being opened, so a test can see exactly what
        // would have gone to the browser.
        Application.urlOpener = _opened.Add;
    }

    public void Dispose()
    {
        // The opener is process-wide, so it is put back for whatever runs next.
        Application.urlOpener = _savedOpener;
        _form.Dispose();
    }

    void Tap(Transform target) => _form.Tap(target);

    void Type(string text) => _form.Type(text);

    // The wheel over the list, a notch at a time, until the condition holds.
    void ScrollUntil(VornServiceRecordDetailView page, Func<bool> condition)
    {
        // The condition is tested before each notch, so nothing scrolls when it already holds, and
        // the bound of 200 turns a condition that never comes true into a failure instead of an
        // endless loop.
        for (int i = 0; i < 200 && !condition(); i++)
        {
            _form.Wheel(page.list!.transform);
        }
        Assert.True(condition(), "scrolled into view");
    }

    // Inside the list's visible rectangle, away from its edges.
    static bool InView(VornServiceRecordDetailView page, Transform target)
    {
        var view = (RectTransform)page.list!.transform;
        // The rect is relative to the object's position and y grows upwards: with the position at
        // 500 and yMax at 300 the top edge is 800, and a target must lie below 770.
        float top = view.position.y + view.rect.yMax, bottom = view.position.y + view.rect.yMin;
        return target.position.y < top - 30f && target.position.y > bottom + 30f;
    }

    static string TextOf(Component c, string path) => c.transform.Find(path)!.sceneObject.GetComponent<Text>()!.text;

    T? Find<T>() where T : Component => _form.Find<T>();

    /// <summary>
    /// Opens the records list, presses the row with this title and returns the detail page once it
    /// shows something. The title must match exactly one seeded ticket, since Single throws
    /// otherwise.
    /// </summary>
    VornServiceRecordDetailView OpenTicket(string title)
    {
        _form.Manager.ShowModule(VornServiceModuleConfig.MODULE_SERVICE_RECORD, true);
        VornServiceRecordMainView list = Find<VornServiceRecordMainView>()!;
        _form.Until(() => list._itemList.Count == RecordSeed.Titles.Length, "every row");
        // Lower rows sit below the list's visible area: the row's own button is pressed.
        list._itemList.Single(i => i.Ticket!.title == title).transform.Find("Button")!.sceneObject.GetComponent<Button>()!.onClick.Invoke();
        // Waits for an active page with at least one filled cell. Further cells may still be on
        // their way, so a test that needs a certain number waits for it again.
        _form.Until(() => Find<VornServiceRecordDetailView>() is { } page && page.sceneObject.activeInHierarchy && Cells(page).Any(), "the thread page");
        return Find<VornServiceRecordDetailView>()!;
    }

    /// <summary>
    /// Takes active cells that hold an entry. An entry that has been scrolled away may be absent
    /// from the result, so callers look cells up again after scrolling.
    /// </summary>
    static VornServiceQuestionDetailItemView[] Cells(VornServiceRecordDetailView page) =>
        page.GetComponentsInChildren<VornServiceQuestionDetailItemView>(false).Where(c => c.Entry != null).ToArray();

    /// <summary>
    /// Slots count from 1, and an enabled image means that the slot has its thumbnail.
    /// </summary>
    static Image Slot(Component cell, int n) => cell.transform.Find("PicGroup/Pic" + n)!.sceneObject.GetComponent<Image>()!;

    [Fact]
    public void OpeningAnUnreadTicketReportsItReadAndShowsTheQuestionThenTheReply()
    {
        VornServiceRecordDetailView page = OpenTicket("Unread reply");

        // Single also proves that the read report was sent exactly once.
        TicketReq read = TicketReq.Parser.ParseFrom(_form.Server.ReceivedOn("/ticketC/read").Single().Body);
        Assert.Equal(page._ticketData!.id, read.Id);
        // The log text says that marking the ticket as read succeeded.
        Assert.Contains(_form.Log.Entries, r => r.Message == "设置已阅成功");
        _form.Until(() => Cells(page).Length == 2, "the question and the reply");
        // A creatorType of 0 marks the player's original question; any other value is an entry
        // that follows it.
        VornServiceQuestionDetailItemView question = Cells(page).Single(c => c.Entry!.creatorType == 0);
        Assert.StartsWith("<size=28>Unread reply (New reply)</size>  ", question.transform.Find("Title")!.sceneObject.GetComponent<Text>()!.text);
        // The buttons at the bottom belong to the latest entry alone, so they move from the
        // question to the reply.
        Assert.False(question.transform.Find("BottomGroup")!.sceneObject.activeSelf);
        VornServiceQuestionDetailItemView reply = Cells(page).Single(c => c.Entry!.creatorType != 0);
        Assert.True(reply.transform.Find("BottomGroup")!.sceneObject.activeSelf);
    }

    [Fact]
    public void AFailedReadReportIsLoggedAndThePageShownAnyway()
    {
        // The failure is scripted before the ticket is opened, because the report goes out during
        // the opening.
        _form.Server.Script("/ticketC/read", CustomerAnswer.HttpStatus(500));
        VornServiceRecordDetailView page = OpenTicket("Unread reply");
        Assert.Contains(_form.Log.Entries, r => r.Message == "设置已阅失败");
        Assert.True(page.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void PicturesOpenTheViewerAndTheVideoThePlayerFromTheCacheAndTheLinkTheBrowser()
    {
        VornServiceRecordDetailView page = OpenTicket("No reply");
        // A ticket without a reply has nothing to mark as read, so opening it sends no report.
        Assert.Empty(_form.Server.ReceivedOn("/ticketC/read"));
        VornServiceQuestionDetailItemView question = Cells(page).Single();
        // The ticket has two pictures and a video, so the third slot fills and the fourth must
        // stay disabled.
        _form.Until(() => Slot(question, 3).enabled, "three thumbnails");
        Assert.False(Slot(question, 4).enabled);
        Assert.Equal(new[] { _red, _green, _clip }, question._urlList);
        Assert.True(question.transform.Find("BottomGroup")!.sceneObject.activeSelf);
        VornSDKBaseFunction.OS = 2;

        Tap(question.transform.Find("PicGroup/Pic1")!);
        _form.Until(() => _form.Native.CallsOf("vorn_base_call_photo_viewer").Count == 1, "the photo viewer");
        // The viewer is given the local cache file, whose name is derived from the address, and
        // not the address itself.
        Assert.Equal(AsyncImageDownload.Instance.path + MediaCacheName.Text(_red), _form.Native.CallsOf("vorn_base_call_photo_viewer")[0]["pics"]);
        Assert.False(FormFixture.Loading);

        // The thumbnail pass prefetches the video; the tap comes once that download has landed.
        string cached = AsyncVideoDownload.Instance.path + MediaCacheName.Text(_clip) + ".mp4";
        _form.Until(() => MediaCacheFolder.Holds(cached, _clip), "the prefetched video");
        Tap(question.transform.Find("PicGroup/Pic3")!);
        _form.Until(() => _form.Native.CallsOf("vorn_base_call_Video_Player").Count == 1, "the player");
        string played = _form.Native.CallsOf("vorn_base_call_Video_Player")[0].Text!;
        // The player receives the very file that was prefetched, so the tap plays the cached copy.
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
        // The address is swapped only after the thumbnails are in, so the tap is the sole request
        // for the missing picture.
        question._urlList[0] = _form.Server.Storage.AddressOf("missing.png");
        VornSDKBaseFunction.OS = 2;

        Tap(question.transform.Find("PicGroup/Pic1")!);
        // Only the start of the message is compared, since it may go on with details of the
        // failure.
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

    /// <summary>
    /// The rows cover the combinations of rating button and shown rating: an open ticket has
    /// neither, a closed one offers the button, and a rated one shows its stars instead. The number
    /// of stars is checked on Entry.ret.
    /// </summary>
    [Theory]
    [MemberData(nameof(Questions))]
    public void TheQuestionShowsItsStateAndRating(string title, string state, bool rate, bool rated, int lit)
    {
        VornServiceRecordDetailView page = OpenTicket(title);
        VornServiceQuestionDetailItemView question = Cells(page).Single(c => c.Entry!.creatorType == 0);

        // Title and state stand inside the size tag, followed by two spaces; what comes after them
        // is left unchecked.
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
        // The rating page opens after the ticket has been reported as dealt with, and the request
        // must name the ticket of this page.
        Assert.Equal(page._ticketData!.id, TicketReq.Parser.ParseFrom(_form.Server.ReceivedOn("/ticketC/deal").Single().Body).Id);
    }

    [Fact]
    public void SolvedThenARatingByPointerAndTypingIsSentAsTheServerReadsItAndTheListIsFetchedAgain()
    {
        VornServiceRecordDetailView page = OpenTicket("No reply");
        // The id is read now because the thread page may be gone by the time the rating has been
        // sent.
        long id = page._ticketData!.id;
        // Opening the list has already fetched it, so the count is remembered and one more request
        // is expected later.
        int fetches = _form.Server.ReceivedOn("/ticketC/show").Count;
        Tap(Cells(page).Single().transform.Find("BottomGroup/SolvedBtn")!);
        // The labels may arrive after the page itself, and the taps below need them in place and
        // the loading overlay gone.
        _form.Until(() => Find<VornServiceEvaluationSubmitView>() is { } shown && shown.sceneObject.activeInHierarchy && shown.LabelButtons[0].sceneObject.activeSelf && !FormFixture.Loading, "the rating page with its labels");
        VornServiceEvaluationSubmitView rating = Find<VornServiceEvaluationSubmitView>()!;

        // The star buttons are zero-based, so index 2 is the third star and gives a level of 3.
        Tap(rating.StarButtons[2].transform);
        Tap(rating.LabelButtons[0].transform);
        Tap(rating.Comment!.transform);
        // The spaces at both ends must be trimmed: the server is expected to receive "quick fix".
        Type("  quick fix  ");
        Tap(rating.transform.Find("MainContent/Button")!);

        VornServiceRecordMainView list = Find<VornServiceRecordMainView>()!;
        // The list being visible is not enough, as it could still hold its old rows; exactly one
        // new fetch and a full set of rows are needed too.
        _form.Until(() => list.sceneObject.activeInHierarchy && _form.Server.ReceivedOn("/ticketC/show").Count == fetches + 1 && list._itemList.Count == RecordSeed.Titles.Length, "the list fetched again");
        TicketReq sent = TicketReq.Parser.ParseFrom(_form.Server.ReceivedOn("/ticketC/addEvaluation").Single().Body);
        Assert.Equal((id, 3, "quick fix", 1, "player1"), (sent.Id, sent.ReplyLevel, sent.ReplyContent, sent.GameType, sent.UserAccount));
        Assert.Equal(new long[] { 23 }, sent.LabelIdList);
        Assert.Equal(id, TicketReq.Parser.ParseFrom(_form.Server.ReceivedOn("/ticketC/deal").Single().Body).Id);
        Assert.Equal("Thank you for your rating", FormFixture.Toast);
        // The thread page may be destroyed or merely hidden, and both are accepted; IsAlive comes
        // first so that a destroyed object is not asked for its state.
        Assert.False(page.sceneObject.IsAlive() && page.sceneObject.activeInHierarchy);

        // The row comes from the second fetch, so its state and stars show what the server stored.
        VornServiceQuestionItemView row = list._itemList.Single(i => i.Ticket!.id == id);
        Assert.Equal("Closed", TextOf(row, "State"));
        Assert.True(row.transform.Find("StarGroup")!.sceneObject.activeSelf);
        Assert.Equal(3, row.Ticket!.replyLevel);
    }

    [Fact]
    public void AReplyTypedIntoTheFormIsSentAndTheThreadComesBackWithIt()
    {
        VornServiceRecordDetailView page = OpenTicket("Own reply");
        long id = page._ticketData!.id;
        _form.Until(() => Cells(page).Length == 3, "the question and both entries");
        // The button is looked up on every use, because scrolling can change which cell holds the
        // entry.
        Transform ReplyButton() => Cells(page).Single(c => c.Entry!.creatorType == 1).transform.Find("BottomGroup/ReplyBtn")!;
        // A tap goes to a screen position, so the button has to be inside the visible part of the
        // list first.
        ScrollUntil(page, () => InView(page, ReplyButton()));
        Tap(ReplyButton());
        _form.Until(() => Find<ProblemSubmitView>() is { } shown && shown.sceneObject.activeInHierarchy, "the reply form");
        ProblemSubmitView form = Find<ProblemSubmitView>()!;

        Tap(form.MessageInput!.transform);
        Type("It works now");
        Tap(form.transform.Find("probelmContent/submitBtn")!);

        // The thread had two entries besides the question, so a count of three means that the new
        // reply has come back from the server.
        _form.Until(() => page.sceneObject.activeInHierarchy && page._ticketData!.simpleContents.Count == 3, "the thread with the reply");
        SimpleContentReq sent = SimpleContentReq.Parser.ParseFrom(_form.Server.ReceivedOn("/contentC/create").Single().Body);
        Assert.Equal((id, "It works now", "player1"), (sent.TicketId, sent.Content, sent.CreatorId));
        Assert.False(form.IsAlive() && form.sceneObject.activeInHierarchy);
        // The new entry may lie outside the visible part of the list, where it has no active cell
        // yet.
        ScrollUntil(page, () => Cells(page).Any(c => c.Entry!.content == "It works now"));
        VornServiceQuestionDetailItemView mine = Cells(page).Single(c => c.Entry!.content == "It works now");
        Assert.Equal("It works now", TextOf(mine, "Desc"));
        Assert.True(mine.transform.Find("BottomGroup")!.sceneObject.activeSelf);
        // The reply is now the latest entry, so the bottom buttons must have left every other
        // cell.
        Assert.All(Cells(page).Where(c => c != mine), c => Assert.False(c.transform.Find("BottomGroup")!.sceneObject.activeSelf));
    }

    [Fact]
    public void AFailedDealKeepsThePlayerOnTheThreadWithALogLine()
    {
        _form.Server.Script("/ticketC/deal", CustomerAnswer.HttpStatus(500));
        VornServiceRecordDetailView page = OpenTicket("No reply");
        Tap(Cells(page).Single().transform.Find("BottomGroup/SolvedBtn")!);
        _form.Until(() => _form.Log.Entries.Any(r => r.Message.StartsWith("标记解决失败", StringComparison.Ordinal)), "the failure");
        // Gives a page that was wrongly opened time to appear, so that the absence checked below
        // means something.
        _form.Settle();

        Assert.Null(Find<VornServiceEvaluationSubmitView>());
        Assert.True(page.sceneObject.activeInHierarchy);
        Assert.False(FormFixture.Loading);
    }

    [Fact]
    public void APictureReportedReadyWithoutItsCachedFileLogsAndOpensNothing()
    {
        VornServiceRecordDetailView page = OpenTicket("No reply");
        VornServiceQuestionDetailItemView question = Cells(page).Single();

        // The success callbacks are called directly with addresses that were never downloaded,
        // which reproduces a reported success without a file in the cache.
        question.OnSuccess(_form.Server.Storage.AddressOf("never-cached.png"));
        question.OnDownFileSuccess(_form.Server.Storage.AddressOf("never-cached.mp4"));

        // Exactly two errors are expected, in the order of the calls: no picture with a valid
        // path, then no video with a valid path.
        Assert.Equal(new[] { "没有有效路径的图片", "没有有效路径的视频" }, _form.Log.MessagesAt(LogLevel.Error));
        Assert.Empty(_form.Native.CallsOf("vorn_base_call_photo_viewer"));
        Assert.Empty(_form.Native.CallsOf("vorn_base_call_Video_Player"));
        Assert.False(FormFixture.Loading);
    }

    [Fact]
    public void ThumbnailsAreFetchedInTheLandscapeSlotsSizeAndVideosPrefetchedWhole()
    {
        VornServiceRecordDetailView page = OpenTicket("No reply");
        VornServiceQuestionDetailItemView question = Cells(page).Single();
        _form.Until(() => Slot(question, 3).enabled, "three thumbnails");

        // The cache name is taken from the whole address. A resized thumbnail has its suffix in
        // the address, so it is stored apart from the full picture.
        string Cached(string url) => AsyncImageDownload.Instance.path + MediaCacheName.Text(url);
        _form.Until(() => File.Exists(Cached(_green + ThreadEntryMedia.LandscapeResize)), "the second thumbnail in the cache");
        Assert.True(File.Exists(Cached(_red + ThreadEntryMedia.LandscapeResize)));
        // The page runs in the landscape layout, so the portrait size must not have been
        // requested.
        Assert.False(File.Exists(Cached(_red + ThreadEntryMedia.PortraitResize)));
        Assert.False(File.Exists(Cached(_red)), "the full picture waits for a tap");
        // Unlike pictures, a video is fetched in full ahead of the tap, under its plain address
        // with .mp4 added.
        _form.Until(() => MediaCacheFolder.Holds(AsyncVideoDownload.Instance.path + MediaCacheName.Text(_clip) + ".mp4", _clip), "the prefetched video");
    }

    [Fact]
    public void EveryOpeningOfTheRatingStartsAtFiveStarsAndACommentOfSpacesIsSentEmpty()
    {
        VornServiceRecordDetailView page = OpenTicket("Closed");
        // Looks the button up again on each call, since the thread is shown anew after the first
        // rating page is left.
        Transform RateButton() => Cells(page).Single(c => c.Entry!.creatorType == 0).transform.Find("QuestionModule/GoEvaluate/GoEvaluateBtn")!;
        VornServiceEvaluationSubmitView OpenRating()
        {
            Tap(RateButton());
            _form.Until(() => Find<VornServiceEvaluationSubmitView>() is { } shown && shown.sceneObject.activeInHierarchy && shown.LabelButtons[0].sceneObject.activeSelf && !FormFixture.Loading, "the rating page");
            return Find<VornServiceEvaluationSubmitView>()!;
        }

        VornServiceEvaluationSubmitView first = OpenRating();
        Assert.Equal(5, first.level);
        // Choosing two stars and then going back leaves a changed level behind, which the next
        // opening must not inherit.
        Tap(first.StarButtons[1].transform);
        Assert.Equal(2, first.level);
        Tap(first.transform.Find("BackButton")!);
        _form.Until(() => page.sceneObject.activeInHierarchy && Cells(page).Any(c => c.Entry!.creatorType == 0), "the thread again");

        VornServiceEvaluationSubmitView second = OpenRating();
        // A new view is made for each opening, which is why the level begins at five again.
        Assert.NotSame(first, second);
        Assert.Equal(5, second.level);
        Assert.Equal("(Very happy)", second.StarText!.text);
        Tap(second.Comment!.transform);
        // A comment made of spaces alone is trimmed down to nothing, and the rating is still sent.
        Type("   ");
        Tap(second.transform.Find("MainContent/Button")!);
        _form.Until(() => _form.Server.ReceivedOn("/ticketC/addEvaluation").Count == 1, "the rating");

        TicketReq sent = TicketReq.Parser.ParseFrom(_form.Server.ReceivedOn("/ticketC/addEvaluation")[0].Body);
        Assert.Equal((5, ""), (sent.ReplyLevel, sent.ReplyContent));
        Assert.Empty(sent.LabelIdList);
        // This ticket was already closed, so rating it reports no deal, unlike the way through the
        // Solved button.
        Assert.Empty(_form.Server.ReceivedOn("/ticketC/deal"));
    }

    /// <summary>
    /// The cases are a file address, a script address and a host without a scheme; none is an
    /// absolute web address.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("help.test/answer")]
    public void ALinkThatIsNotAnAbsoluteWebAddressOpensNothing(string link)
    {
        // The link is changed on the server before the page asks for the ticket, so it arrives
        // like any other content. Attachments of type 2 are the links.
        _form.Server.Content.Change(c =>
        {
            foreach (AttachmentRes a in c.Tickets.All[0].Attachments.Where(a => a.Type == 2)) a.Url = link;
        });
        VornServiceRecordDetailView page = OpenTicket("No reply");
        VornServiceQuestionDetailItemView question = Cells(page).Single();
        // The button is shown even for such a link; the refusal happens on the tap.
        Assert.True(question.transform.Find("LinkGroup")!.sceneObject.activeSelf);

        Tap(question.transform.Find("LinkGroup/LinkButton")!);
        // On a phone the link would go through the native bridge instead.
        VornSDKBaseFunction.OS = 2;
        Application.platform = RuntimePlatform.IPhonePlayer;
        try
        {
            Tap(question.transform.Find("LinkGroup/LinkButton")!);
        }
        finally
        {
            // The platform is process-wide, so it is set back even if the tap throws.
            Application.platform = RuntimePlatform.LinuxPlayer;
        }

        // Neither way out was used, the browser on a desktop or the native bridge on a phone, and
        // the refused link is quoted in a warning.
        Assert.Empty(_opened);
        Assert.Empty(_form.Native.CallsOf(VornSDKBaseNames.FUNCTION_JUMP_APP));
        Assert.Contains(_form.Log.MessagesAt(LogLevel.Warning), m => m.Contains(link, StringComparison.Ordinal));
    }

    [Fact]
    public void APictureAddressNamingALocalFileNeverReachesTheViewerAsThatFile()
    {
        string local = Path.Combine(_form.PackageFolder, "secret.png");
        // A real, readable picture, so a missing or broken file cannot be the reason that it is
        // not shown.
        File.WriteAllBytes(local, MediaFixture.Png(8, 8, new Color32(1, 2, 3, 255)));
        VornServiceRecordDetailView page = OpenTicket("No reply");
        VornServiceQuestionDetailItemView question = Cells(page).Single();
        _form.Until(() => Slot(question, 3).enabled, "three thumbnails");
        VornSDKBaseFunction.OS = 2;

        // The same file is tried as a bare path and as a file address.
        foreach (string address in new[] { local, "file://" + local })
        {
            question._urlList[0] = address;
            Tap(question.transform.Find("PicGroup/Pic1")!);
            // The overlay closes whether the download succeeds or fails, so this wait fits both
            // outcomes; Settle then lets late calls arrive.
            _form.Until(() => !FormFixture.Loading, "the picture's answer");
            _form.Settle();
        }

        // The viewer need not be called at all, and the check then passes on an empty list. If it
        // is called, the path must lie in the picture cache.
        Assert.All(_form.Native.CallsOf("vorn_base_call_photo_viewer"), call => Assert.StartsWith(AsyncImageDownload.Instance.path, call["pics"]));
        Assert.DoesNotContain(_form.Native.CallsOf("vorn_base_call_photo_viewer"), call => call["pics"] == local);
    }
}
