/*
 * Takes a conversation from the end of service to a stored rating, using clicks and typing on the
 * pages. EndServiceAndRefetch closes the service and forces a new query, which brings the rating
 * prompt; the test then fills in the rating page and waits for a third query that no longer yields
 * the prompt. The number of queries received by the server separates these stages, and the result
 * is checked in the request, the client's cache and the server's content.
 */
using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Shell;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using VornAccount;
using Peer = Tools.LocalServers.Customer.Protocol;

namespace CustomerService.Tests.Chat;

/// <summary>A closed service rated from the chat's prompt against the loopback server's own answer, by pointer and typing.</summary>
[Collection(ShellCollection.Name)]
public sealed class ChatRatingTests : IDisposable
{
    readonly ChatFixture _chat = new();

    public void Dispose() => _chat.Dispose();

    int Fetches => _chat.Server.ReceivedOn("/vipTicketC/query").Count;

    /// <summary>
    /// Clones the ticket inside Change, so the caller holds a snapshot that later server changes do
    /// not alter. Single requires exactly one ticket to exist.
    /// </summary>
    Peer.VipTicketRes Served()
    {
        Peer.VipTicketRes? served = null;
        _chat.Server.Content.Change(c => served = c.Vip.All.Single().Clone());
        return served!;
    }

    /// <summary>
    /// A prompt is recognised by three signs together: left side, time 0 and the prompt colour. A
    /// bubble without a text component compares null with the colour and is not a prompt.
    /// </summary>
    static bool IsPrompt(VipChatBubble bubble) => bubble.IsLeft && bubble.Time == 0 && bubble.TextMsg?.color == VipChatBubble.PromptColour;

    VipChatBubble EndServiceAndRefetch()
    {
        _chat.Open();
        _chat.Click(_chat.View.transform.Find("EndServiceBtn")!);
        // Gives the confirmation popup time to appear before it is looked up; Last takes the final
        // one found, inactive ones included.
        _chat.Wait(0.5f);
        _chat.Canvas.GetComponentsInChildren<VornChoosePopView>(true).Last().Confirm();
        _chat.Until(() => _chat.Log.MessagesAt(LogLevel.Info).Contains("结束工单成功"), "the end of service");
        // Raised before waiting one polling interval, so that the next poll queries all tickets
        // again. Opening made the first query, so this makes Fetches 2.
        VornCSCDataManager.isNeedUpdateAllVIPTicket = true;
        _chat.Wait(CustomerSeed.VipPolling);
        _chat.Until(() => Fetches == 2 && _chat.Bubbles.Any(IsPrompt), "the prompt after the refetch");
        return _chat.Bubbles.Single(IsPrompt);
    }

    [Fact]
    public void APromptRatedOnTheRatingPageIsStoredByTheServerAndGoneAfterTheRefetch()
    {
        VipChatBubble prompt = EndServiceAndRefetch();
        long ticketId = Served().Id;
        _chat.Click(prompt.TextMsg!.transform);

        VornServiceEvaluationSubmitView page = _chat.Area.GetComponentsInChildren<VornServiceEvaluationSubmitView>(true).Single();
        // The labels have to be active and the overlay closed before clicking, or the clicks could
        // miss their targets.
        _chat.Until(() => page.sceneObject.activeInHierarchy && page.LabelButtons[0].sceneObject.activeSelf && !VornCSCLoadingView.hasShowLoading, "the rating page with its labels");
        // Star buttons count from zero, so index 2 is a rating of 3, the ReplyLevel expected
        // below.
        _chat.Click(page.StarButtons[2].transform);
        _chat.Click(page.LabelButtons[0].transform);
        _chat.Click(page.Comment!.transform);
        // The surrounding spaces are deliberate input: the request must carry "quick help"
        // trimmed.
        _chat.Type("  quick help ");
        _chat.Click(page.transform.Find("MainContent/Button")!);

        _chat.Until(() => _chat.Log.MessagesAt(LogLevel.Info).Contains("AddEvaluation success") && _chat.View.sceneObject.activeSelf, "the chat page again after the rating");
        Peer.TicketReq sent = Peer.TicketReq.Parser.ParseFrom(_chat.Server.ReceivedOn("/ticketC/addEvaluation").Single().Body);
        Assert.Equal((ticketId, 3, "quick help"), (sent.Id, sent.ReplyLevel, sent.ReplyContent));
        Assert.Equal([23L], sent.LabelIdList);
        Assert.False(VornCSCLoadingView.hasShowLoading);

        // Bubbles.Any() keeps a momentarily empty list from passing as a conversation whose prompt
        // has gone.
        _chat.Until(() => Fetches == 3 && !_chat.Bubbles.Any(IsPrompt) && _chat.Bubbles.Any(), "the refetched conversation without its prompt");
        VipTicketData rated = Assert.Single(VornServiceVipChatMainView.ticketDatasCache!);
        Assert.Equal((ticketId, VipTicketData.ClosedState, 3), (rated.id, rated.state, rated.replyLevel));
        Assert.Equal(3, Served().ReplyLevel);
    }
}
