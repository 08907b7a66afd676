/*
 * Drives the chat tab by taps, typing and stepped time, then checks the bubbles, the ticket cache,
 * the log and the requests that reached the loopback server. A test usually prepares the server,
 * calls Open, acts, and waits with Until for a result that takes several frames. Whatever the
 * first fetch should meet must be set before Open, because Open lets that fetch land. The ticket
 * cache, the update and new-reply flags and the loading state are static, so these tests must not
 * run side by side; sharing one xUnit collection ensures that.
 */
using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Shell;
using Engine;
using Engine.UI;
using net.diroredova.csc.bean.protocol;
using Tools.LocalServers.Customer;
using VornAccount;
using Google.Protobuf;
using Peer = Tools.LocalServers.Customer.Protocol;

namespace CustomerService.Tests.Chat;

/// <summary>The chat tab against the loopback server, by pointer and typing.</summary>
[Collection(ShellCollection.Name)]
public sealed class ChatFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class for each test, so every test gets its own server, persistent folder
    /// and engine clock.
    /// </summary>
    readonly ChatFixture _chat = new();

    public void Dispose() => _chat.Dispose();

    /// <summary>
    /// Counts fetches of the whole conversation. Polls for new messages go to /vipContentC/queryNew
    /// and are not included.
    /// </summary>
    int Fetches => _chat.Server.ReceivedOn("/vipTicketC/query").Count;

    [Fact]
    public void AFailedFirstFetchGreetsThePlayerFromTheServiceSideAndCachesTheGreeting()
    {
        _chat.Server.Script("/vipTicketC/query", CustomerAnswer.Code(30001));
        // Taken before Open, this is the lower bound for the greeting's time; the upper bound is
        // read afterwards. The greeting is made on the device, so its time has to come from the
        // device clock.
        long before = TimeUtil.GetTimeSpan(global::Client.Foundation.DeviceClock.UtcNow());
        _chat.Open();

        VipChatBubble greeting = Assert.Single(_chat.Bubbles);
        Assert.True(greeting.IsLeft);
        Assert.Equal(VornSDKLanguageService.Instance.GetStringByKey("VORN_CSC_VIP_AUTO_MSG", ""), greeting.TextMsg!.text);
        Assert.InRange(greeting.Time, before, TimeUtil.GetTimeSpan(global::Client.Foundation.DeviceClock.UtcNow()));
        Text stamp = greeting.transform.Find("TextTime")!.sceneObject.GetComponent<Text>()!;
        Assert.Equal(TimeUtil.ConvertLongToDateTim(greeting.Time, true), stamp.text);
        Assert.True(stamp.sceneObject.activeSelf);
        VipTicketData cached = Assert.Single(VornServiceVipChatMainView.ticketDatasCache!);
        // The server delivered no ticket, so the cached one that holds the greeting has id 0.
        Assert.Equal(0, cached.id);
    }

    [Fact]
    public void TheServersConversationIsShownAndReportedRead()
    {
        _chat.Open();

        Assert.Equal(1, Fetches);
        VipChatBubble greeting = Assert.Single(_chat.Bubbles);
        Assert.True(greeting.IsLeft);
        Assert.Equal(VipChatText.Shown(CustomerSeed.VipGreeting), greeting.TextMsg!.text);
        // The read report is a request of its own and may arrive after the first fetch has
        // settled, so it is waited for.
        _chat.Until(() => _chat.Server.ReceivedOn("/vipContentC/read").Count == 1, "the read report");
        Assert.Contains("VIP消息已读上报成功", _chat.Log.MessagesAt(LogLevel.Info));
    }

    [Fact]
    public void ATypedMessageIsSentWithTicket0ShownOnTheRightAndTheDetailsFilledForItsTicket()
    {
        VornCSCDataManager.Instance.teamName = "Owls";
        VornCSCDataManager.Instance.vipLevel = "7";
        // The levels are text here but numbers in the request: "7" is sent as 7, and "x", which is
        // no number, as 0.
        VornCSCDataManager.Instance.teamLevel = "x";
        _chat.Open();
        InputField input = _chat.View.Input!;
        _chat.Click(input.transform);
        // The outer spaces are deliberate: they must reach the server and the cache untrimmed,
        // although a message of spaces alone is refused.
        _chat.Type(" hello there ");
        _chat.Click(_chat.View.transform.Find("SendButton")!);
        _chat.Until(() => _chat.Bubbles.Count() == 2, "the sent bubble");

        VipContentReq sent = VipContentReq.Parser.ParseFrom(_chat.Server.ReceivedOn("/vipContentC/create").Single().Body);
        Assert.Equal((" hello there ", 0L), (sent.Content, sent.TicketId));
        VipChatBubble mine = _chat.Bubbles.Last();
        Assert.False(mine.IsLeft);
        Assert.Equal(VipChatText.Shown(" hello there "), mine.TextMsg!.text);
        Assert.Equal("", input.text);
        // The message went out with ticket 0, while the details carry the ticket's real id. They
        // travel in a separate request, which can arrive after the bubble is already shown.
        _chat.Until(() => _chat.Server.ReceivedOn("/vipTicketC/fill").Count == 1, "the details");
        VipTicketReq details = VipTicketReq.Parser.ParseFrom(_chat.Server.ReceivedOn("/vipTicketC/fill")[0].Body);
        Assert.Equal((VipAgent.FirstTicketId, "Owls", 7, 0), (details.Id, details.TeamName, details.VipLevel, details.TeamLevel));
        VipTicketData ticket = Assert.Single(VornServiceVipChatMainView.ticketDatasCache!);
        Assert.Equal([CustomerSeed.VipGreeting, " hello there "], ticket.vipContents.Select(m => m.content));
    }

    [Fact]
    public void SpacesAloneSendNothing()
    {
        _chat.Open();
        _chat.Click(_chat.View.Input!.transform);
        _chat.Type("   ");
        _chat.Click(_chat.View.transform.Find("SendButton")!);
        // Gives a request sent by mistake the time to arrive; without it the empty check could
        // pass too early.
        _chat.Settle();

        Assert.Empty(_chat.Server.ReceivedOn("/vipContentC/create"));
        Assert.Contains("空消息不发送", _chat.Log.MessagesAt(LogLevel.Error));
    }

    [Fact]
    public void AFailedSendLogsAndShowsNothing()
    {
        _chat.Open();
        _chat.Server.Script("/vipContentC/create", CustomerAnswer.HttpStatus(500));
        _chat.Click(_chat.View.Input!.transform);
        _chat.Type("lost?");
        _chat.Click(_chat.View.transform.Find("SendButton")!);
        _chat.Until(() => _chat.Log.MessagesAt(LogLevel.Error).Contains("消息发送失败！请检查网络"), "the failure");

        Assert.Single(_chat.Bubbles);
        Assert.False(VornCSCLoadingView.hasShowLoading);
        // Nothing typed is lost: the text waits in the input for another try, and nothing joined the conversation.
        Assert.Equal("lost?", _chat.View.Input.text);
        // The one remaining message is the server's greeting.
        Assert.Single(Assert.Single(VornServiceVipChatMainView.ticketDatasCache!).vipContents);
    }

    // Each of the chat's requests that fails is logged; none leaves the loading overlay up or adds a bubble.
    [Theory]
    [InlineData("/vipContentC/read", "VIP消息已读上报失败")]
    [InlineData("/vipTicketC/fill", "更新工单用户信息失败")]
    [InlineData("/vipContentC/queryNew", "新消息拉取失败！！")]
    [InlineData("/vipTicketC/deal", "结束工单失败")]
    public void AFailedChatRequestIsLogged(string path, string logged)
    {
        // Scripted before Open because opening the chat already sends the read report. The other
        // paths are not asked until the switch below sets them off.
        _chat.Server.Script(path, CustomerAnswer.HttpStatus(500));
        _chat.Open();
        int bubbles = _chat.Bubbles.Count();
        // Each case does what makes the chat send its request. The read report needs no case,
        // since Open has caused it.
        switch (path)
        {
            case "/vipTicketC/fill":
                _chat.Click(_chat.View.Input!.transform);
                _chat.Type("hi");
                _chat.Click(_chat.View.transform.Find("SendButton")!);
                // Only the details fail here. The message itself is sent, so its bubble is
                // expected on top of the earlier count.
                bubbles++;
                break;
            case "/vipContentC/queryNew":
                // The chat's poll asks for new messages only while this flag is up, so waiting for
                // an interval alone would send nothing.
                VornCSCDataManager.isVipHaveNewReply = true;
                _chat.Wait(CustomerSeed.VipPolling);
                break;
            case "/vipTicketC/deal":
                _chat.Click(_chat.View.transform.Find("EndServiceBtn")!);
                _chat.Wait(0.5f);
                VornChoosePopView pop = _chat.Canvas.GetComponentsInChildren<VornChoosePopView>(true).Last();
                _chat.Click(pop.transform.Find(VornChoosePopView.Content + "/sureBtn")!);
                break;
        }
        _chat.Until(() => _chat.Log.MessagesAt(LogLevel.Error).Contains(logged), "the failure's log line");
        _chat.Settle();

        Assert.False(VornCSCLoadingView.hasShowLoading);
        Assert.Equal(bubbles, _chat.Bubbles.Count());
        // Matters most for the deal case: a failed end of service must not mark the cached ticket
        // as closed.
        Assert.NotEqual(VipTicketData.ClosedState, VornServiceVipChatMainView.ticketDatasCache![^1].state);
    }

    // The conversation shown from the server: a closed ticket without a rating is followed by a blue
    // prompt without time, unless it was closed the other way or was rated.
    [Theory]
    [InlineData(2, 0, 0, true)]
    [InlineData(2, 1, 0, false)]
    [InlineData(2, 0, 3, false)]
    [InlineData(1, 0, 0, false)]
    public void APromptFollowsAClosedTicketByItsCloseTypeAndRating(int state, int closeType, int replyLevel, bool prompted)
    {
        // Changed before Open, so that the first fetch already carries it. The greeting and
        // "solved?" make two bubbles, and a prompt would be the third.
        _chat.Server.Content.Change(c =>
        {
            c.Vip.Says("solved?");
            Tools.LocalServers.Customer.Protocol.VipTicketRes ticket = c.Vip.All[^1];
            (ticket.State, ticket.CloseType, ticket.ReplyLevel) = (state, closeType, replyLevel);
        });
        _chat.Open();

        VipChatBubble[] bubbles = _chat.Bubbles.ToArray();
        Assert.Equal(prompted ? 3 : 2, bubbles.Length);
        // Without a prompt this is the "solved?" message, which has another colour, a time and a
        // visible stamp. The checks below therefore hold in both directions.
        VipChatBubble last = bubbles[^1];
        Assert.Equal(prompted, last.TextMsg!.color == VipChatBubble.PromptColour);
        Assert.Equal(prompted, last.Time == 0);
        Assert.Equal(prompted, !last.transform.Find("TextTime")!.sceneObject.activeSelf);
    }

    [Fact]
    public void TheVipReplyPollersFlagMakesTheNextPollShowTheAgentsMessageOnceAndReportItRead()
    {
        _chat.Open();
        // Waiting for the greeting's report first means that a later count of 2 can only be
        // reached by a further report.
        _chat.Until(() => _chat.Server.ReceivedOn("/vipContentC/read").Count == 1, "the first read report");
        _chat.Server.Content.Change(c => c.Vip.Says("On my way"));

        // This task raises the new-reply flag, and the chat's own poll then fetches the message
        // and lowers the flag. The test never sets the flag itself.
        CscNetWorkManager.Instance!.StartCheckNewVipReplyTask(CustomerSeed.VipPolling);
        _chat.Until(() => _chat.Bubbles.Count() == 2, "the agent's message");
        _chat.Until(() => _chat.Server.ReceivedOn("/vipContentC/read").Count == 2, "its read report");
        // Two more intervals leave room for a repeated poll or a doubled bubble to show up, if the
        // flag had stayed raised.
        _chat.Wait(2 * CustomerSeed.VipPolling);
        _chat.Settle();

        Assert.Equal("On\u00a0my\u00a0way", _chat.Bubbles.Last().TextMsg!.text);
        Assert.Equal(2, _chat.Bubbles.Count());
        Assert.Single(_chat.Server.ReceivedOn("/vipContentC/queryNew"));
        Assert.False(VornCSCDataManager.isVipHaveNewReply);
    }

    [Fact]
    public void APolledReplyIsShownOnceAndReportedReadEvenWhenTheNextPollRepeatsIt()
    {
        _chat.Open();
        // Two read reports are answered with an error code, so the server can offer the same
        // message again at the second poll.
        _chat.Server.Script("/vipContentC/read", CustomerAnswer.Code(500), CustomerAnswer.Code(500));
        _chat.Server.Content.Change(c => c.Vip.Says("Your code: <vorncopy>CODE42</vorncopy>"));

        // With the flag down a whole interval passes and nothing is asked.
        _chat.Wait(CustomerSeed.VipPolling);
        Assert.Empty(_chat.Server.ReceivedOn("/vipContentC/queryNew"));

        VornCSCDataManager.isVipHaveNewReply = true;
        _chat.Wait(CustomerSeed.VipPolling);
        _chat.Until(() => _chat.Bubbles.Count() == 2, "the polled bubble");
        // The first poll lowered the flag, so it has to be raised again for a second one.
        VornCSCDataManager.isVipHaveNewReply = true;
        _chat.Wait(CustomerSeed.VipPolling);
        _chat.Until(() => _chat.Server.ReceivedOn("/vipContentC/queryNew").Count == 2, "the repeat poll");
        _chat.Settle();

        // Still the greeting and one reply: the repeated message was recognised and not added
        // again.
        Assert.Equal(2, _chat.Bubbles.Count());
        Assert.Equal("Your\u00a0code:\u00a0<color=blue>CODE42</color>", _chat.Bubbles.Last().TextMsg!.text);
        Assert.False(VornCSCDataManager.isVipHaveNewReply);
        Assert.True(_chat.Server.ReceivedOn("/vipContentC/read").Count >= 2);
    }

    [Fact]
    public void ABlueWordsHintShowsForTwoSecondsAndPutsTheWordOnTheClipboard()
    {
        _chat.Server.Content.Change(c => c.Vip.Says("Code <vorncopy>CODE42</vorncopy>"));
        _chat.Open();
        _chat.Wait(1f);
        var text = (CopyAbilityText)_chat.Bubbles.Last().TextMsg!;
        // The box lies in the text's local space, so TapBox has to convert it before it can be
        // tapped.
        Rect box = text.HrefInfos.Single().boxes[0];
        SceneObject hint = text.transform.parent!.parent!.Find("CopyHint")!.sceneObject;

        TapBox(text, box);
        Assert.True(hint.activeSelf);
        // 1.9 seconds and then 0.2 more stand on either side of the two-second limit.
        _chat.Wait(1.9f);
        Assert.True(hint.activeSelf);
        _chat.Wait(0.2f);
        Assert.False(hint.activeSelf);

        // The hint has run out by now, so the word is tapped again to bring it back. Tapping the
        // hint then closes it at once, and the clipboard holds the bare word without its marks.
        TapBox(text, box);
        _chat.Click(hint.transform);
        Assert.Equal("CODE42", Clipboard.text);
        Assert.False(hint.activeSelf);
    }

    [Fact]
    public void OnAMirroredArabicPageTheCopyableTextIsTurnedBackToReadAndItsBlueWordStillTaps()
    {
        VornSDKLanguageService.Instance.VornSdkLanguage = new VornSDKLanguageInfo("AR");
        // The shell mirrors everything inside it for Arabic; the centre's own texts turn their glyphs back.
        _chat.Area.transform.localScale = new Vector3(-1f, 1f, 1f);
        _chat.Server.Content.Change(c => c.Vip.Says("Code <vorncopy>CODE42</vorncopy>"));
        _chat.Open();
        _chat.Wait(1f);
        var text = (CopyAbilityText)_chat.Bubbles.Last().TextMsg!;
        Assert.True(text.transform.parent!.lossyScale.x < 0f, "the bubble is mirrored with the page");
        // World scale is the product along the parents. The area contributes -1 in x, so the text
        // needs a -1 of its own to come out positive, while the bubble around it stays negative.
        Assert.True(text.transform.lossyScale.x > 0f, "the text reads left to right");

        TapBox(text, text.HrefInfos.Single().boxes[0]);
        Assert.True(text.transform.parent!.parent!.Find("CopyHint")!.sceneObject.activeSelf);
    }

    /// <summary>
    /// Taps the middle of a box given in the text's local space: x 10 with width 40 gives local x
    /// 30. TransformPoint applies the scales of the text and its parents, so this also works on a
    /// mirrored page. Click takes a Transform, hence the helper object placed at the point.
    /// </summary>
    void TapBox(Text text, Rect box)
    {
        Vector3 world = text.transform.TransformPoint(new Vector3(box.x + box.width / 2f, box.y + box.height / 2f, 0f));
        var target = new SceneObject("Tap").transform;
        target.position = world;
        _chat.Click(target);
    }

    [Fact]
    public void TheTabShownAgainWithin120SecondsAsksNothingAndAfter121Refetches()
    {
        _chat.Open();
        Assert.Equal(1, Fetches);

        // The waits add up to 120 seconds, and the frames stepped in between carry the second Show
        // past the limit while the first stays below it.
        _chat.Wait(117f);
        _chat.Module!.Show(0.4f);
        _chat.Settle();
        Assert.Equal(1, Fetches);

        _chat.Wait(3f);
        _chat.Module.Show(0.4f);
        _chat.Until(() => Fetches == 2, "the refetch");
    }

    [Fact]
    public void WithinThreeSecondsOfAFetchEvenTheUpdateFlagFetchesNothing()
    {
        _chat.Open();
        // The flag asks for a refetch, but a fetch made less than three seconds ago holds it back.
        // The flag stays raised meanwhile: the later Show fetches without its being set again, and
        // that fetch lowers it.
        VornCSCDataManager.isNeedUpdateAllVIPTicket = true;
        _chat.Module!.Show(0.4f);
        _chat.Settle();
        Assert.Equal(1, Fetches);

        _chat.Wait(2f);
        _chat.Module.Show(0.4f);
        _chat.Until(() => Fetches == 2, "the refetch");
        Assert.False(VornCSCDataManager.isNeedUpdateAllVIPTicket);
    }

    [Fact]
    public void EndingTheServiceIsConfirmedThenTheClosedTicketInvitesARatingAfterTheRefetch()
    {
        _chat.Open();
        _chat.Click(_chat.View.transform.Find("EndServiceBtn")!);
        _chat.Wait(0.5f);
        // Inactive pop-ups are searched too, so the last one found is taken as the one just
        // opened.
        VornChoosePopView pop = _chat.Canvas.GetComponentsInChildren<VornChoosePopView>(true).Last();
        Assert.Contains(pop.GetComponentsInChildren<Text>(true), t => t.text == VornSDKLanguageService.Instance.GetStringByKey("VORN_CSC_TIPS_END_TICKET", ""));
        _chat.Click(pop.transform.Find(VornChoosePopView.Content + "/sureBtn")!);
        // The pop-up closes on confirmation, before the test waits for the server's answer.
        Assert.DoesNotContain(VornPopupManager.Instance!.ShowList, p => p.ModuleName == VornServiceModuleConfig.MODULE_SERVICE_POP);
        _chat.Until(() => _chat.Log.MessagesAt(LogLevel.Info).Contains("结束工单成功"), "the end of service");
        // The cached ticket is closed as soon as the request succeeds, before the conversation is
        // fetched again.
        Assert.Equal(VipTicketData.ClosedState, VornServiceVipChatMainView.ticketDatasCache![^1].state);

        // The prompt appears when the conversation is rebuilt from the server. Raising the flag
        // makes the next poll fetch everything, which gives the greeting and the prompt.
        VornCSCDataManager.isNeedUpdateAllVIPTicket = true;
        _chat.Wait(CustomerSeed.VipPolling);
        // Both conditions are needed, because the server counts the request before the chat has
        // rebuilt its bubbles from the answer.
        _chat.Until(() => Fetches == 2 && _chat.Bubbles.Count() == 2, "the rebuilt conversation");

        VipChatBubble prompt = _chat.Bubbles.Last();
        Assert.Equal(0, prompt.Time);
        Assert.Equal(VipChatBubble.PromptColour, prompt.TextMsg!.color);
        Assert.False(prompt.transform.Find("TextTime")!.sceneObject.activeSelf);
        _chat.Click(prompt.TextMsg.transform);
        Assert.Contains("跳转到去评价页面-->" + VipAgent.FirstTicketId, _chat.Log.MessagesAt(LogLevel.Info));
    }

    [Fact]
    public void ATappedPromptOpensTheRatingPageWhoseRatingReachesTheServerAndReturnsToTheChat()
    {
        _chat.Open();
        _chat.Click(_chat.View.transform.Find("EndServiceBtn")!);
        _chat.Wait(0.5f);
        _chat.Canvas.GetComponentsInChildren<VornChoosePopView>(true).Last().Confirm();
        _chat.Until(() => _chat.Log.MessagesAt(LogLevel.Info).Contains("结束工单成功"), "the end of service");
        VornCSCDataManager.isNeedUpdateAllVIPTicket = true;
        _chat.Wait(CustomerSeed.VipPolling);
        _chat.Until(() => Fetches == 2 && _chat.Bubbles.Count() == 2, "the rebuilt conversation");
        _chat.Click(_chat.Bubbles.Last().TextMsg!.transform);

        VornServiceEvaluationSubmitView page = _chat.Area.GetComponentsInChildren<VornServiceEvaluationSubmitView>(true).Single();
        // The server counts the labels request on arrival. The overlay must be gone too before the
        // page's button is tapped.
        _chat.Until(() => page.sceneObject.activeInHierarchy && _chat.Server.ReceivedOn("/labelC/evaluation").Count == 1 && !VornCSCLoadingView.hasShowLoading, "the rating page with its labels");
        Assert.False(_chat.View.sceneObject.activeSelf);
        // Opening the rating page must not end the ticket through the ordinary tickets' path; the
        // chat ends its own through /vipTicketC/deal.
        Assert.Empty(_chat.Server.ReceivedOn("/ticketC/deal"));

        // A RetMsg with no field set is answered, and the page has to take it as success and go
        // back to the chat.
        _chat.Server.Script("/ticketC/addEvaluation", CustomerAnswer.Raw(new RetMsg().ToByteArray()));
        _chat.Click(page.transform.Find("MainContent/Button")!);
        _chat.Until(() => _chat.Server.ReceivedOn("/ticketC/addEvaluation").Count == 1 && !VornCSCLoadingView.hasShowLoading, "the rating");
        Peer.TicketReq sent = Peer.TicketReq.Parser.ParseFrom(_chat.Server.ReceivedOn("/ticketC/addEvaluation").Single().Body);
        // Nothing was chosen on the page before the button was tapped, so these are its defaults:
        // level 5, no text and no labels.
        Assert.Equal((VipAgent.FirstTicketId, 5, ""), (sent.Id, sent.ReplyLevel, sent.ReplyContent));
        Assert.Empty(sent.LabelIdList);

        _chat.Until(() => _chat.View.sceneObject.activeSelf, "the chat page again");
        // The rating page has left the list, and the remaining page is the same chat panel as
        // before, not a new one.
        Assert.Same(_chat.Module!.ChatPanel, Assert.Single(_chat.Module.Pages));
        // The cached ticket does not yet know its rating. The raised flag makes the chat fetch
        // again, and a rated ticket no longer gets a prompt.
        Assert.True(VornCSCDataManager.isNeedUpdateAllVIPTicket);
    }
}
