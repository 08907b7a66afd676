/*
 * Drives whole submissions of the centre's form, from typed text and picks through to the request
 * the loopback server received and the answer the form shows. A test builds a FormPage on the
 * FormFixture's screen, fills the ProblemSubmitView, calls its submit or back handler and steps
 * frames with Until or Settle. Requests are then parsed back from the recorded bodies, so the
 * checks are on what went over the wire. Answers come from worker threads, so an outcome that
 * depends on one must be waited for, while the popup texts are static fields read after that wait.
 */
using System.Globalization;
using Client.CustomerService;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornSubmitType;
using Peer = Tools.LocalServers.Customer.Protocol;

namespace CustomerService.Tests.Form;

/// <summary>
/// xUnit builds a new instance per test, so each test has its own fixture, screen and server. The
/// collection keeps the tests from overlapping, which the static state they share with other form
/// tests requires.
/// </summary>
[Collection(FormCollection.Name)]
public sealed class FormFlowTests : IDisposable
{
    /// <summary>
    /// Prefix of the paths given to Find, which matches by object name, so the spelling has to stay
    /// the same as in the form's hierarchy.
    /// </summary>
    const string C = "probelmContent/";
    readonly FormFixture _rig = new();

    /// <summary>
    /// Field initializers run before this body, so the fixture is already up when the stored upload
    /// limit is dropped. A limit left by another test would otherwise carry over into the picture
    /// upload.
    /// </summary>
    public FormFlowTests() => PlayerPrefs.DeleteKey(UploadSizeLimit.Key);

    public void Dispose()
    {
        // The server list is static and outlives the fixture. It is emptied so that a later test
        // starts with no servers, which the "No servers to choose from" check depends on.
        VornChoosePopView._serviceList = new List<string>();
        _rig.Dispose();
    }

    [Fact]
    public void ATicketWithADraggedTimeAndAnUploadedPictureReachesTheServerAsWritten()
    {
        var page = new FormPage(other, "Lost items");
        ProblemSubmitView form = page.View;

        form.ChooseTimeBtnClickHandler();
        _rig.Step();
        // Inactive dialogs are included in the search and the last one found is taken, after one
        // frame has been stepped since the button's handler ran.
        VornChoosePopView dialog = _rig.Canvas.GetComponentsInChildren<VornChoosePopView>(true).Last();
        VornScrollViewControl month = dialog.MonthWheel!;
        // Setting the content's position and then calling UpdateItemList by hand takes the place
        // of a real drag. The fixture's clock stands in March 2024, so a shown value that starts
        // with "2024-02-" proves that the moved wheel, and not the current month, was read on
        // Confirm.
        month.conentRect!.anchoredPosition = new Vector2(0f, 1.5f * month.itemHeight);
        month.UpdateItemList();
        dialog.Confirm();
        string shown = form.transform.Find(C + "problemOneTime/time1/TimeChooseBtn/InputField")!.sceneObject.GetComponent<InputField>()!.text;
        Assert.StartsWith("2024-02-", shown);
        Assert.True(form._hasEdit);

        string picked = _rig.Pick("shot.png", FormFixture.Picture());
        form.ImageControl!.ChooseImage(VornImageControl.KindPicture);
        // The slot turns selected only once the upload is through, so this wait has to come before
        // the stored object is looked up under the slot's name.
        _rig.Until(() => form.ImageControl.Slots[0].isSelect, "the upload");
        AttachmentSlot slot = form.ImageControl.Slots[0];
        Assert.True(_rig.Server.Storage.TryGet(slot.name, out var stored));
        Assert.Equal(File.ReadAllBytes(picked), stored!.Bytes);
        // The file is a PNG and its bytes are stored unchanged, yet the upload is labelled as
        // JPEG.
        Assert.Equal("image/jpeg", stored.ContentType);

        form.MessageInput!.text = "The trophy I won is gone";
        form.SubmitBtnClickHandler();
        // Checked before any frame is stepped, so the overlay must go up within the submit call
        // itself. It has to be down again once the answer is handled.
        Assert.True(FormFixture.Loading);
        _rig.Until(() => page.Messages.Contains(ProblemSubmitView.MODULE_BACK_TOOR), "the ticket's answer");

        var sent = Peer.TicketCreateReq.Parser.ParseFrom(_rig.Server.ReceivedOn("/ticketC/create").Single().Body);
        Assert.Equal("The trophy I won is gone", sent.Question);
        Assert.Equal("Lost items", sent.Title);
        Assert.Equal(5, sent.TitleType);
        Assert.Equal("player1", sent.UserAccount);
        Assert.Equal(1, sent.GameType);
        DateTime chosen = DateTime.ParseExact(shown, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        // The shown text is read as a plain clock time, turned into milliseconds since 1970 and
        // reduced by the store's timezone, also in milliseconds. A shown "2024-02-05 07:08" gives
        // 1707116880000 before that subtraction. The text has no seconds, so the sent time falls
        // on a whole minute.
        Assert.Equal((long)(chosen - DateTime.UnixEpoch).TotalSeconds * 1000 - VornCSCDataManager.Instance.timezone, sent.HappenTime);
        var attachment = Assert.Single(sent.Attachments);
        Assert.Equal(_rig.Server.Storage.AddressOf(slot.name), attachment.Url);
        Assert.Equal(slot.name, attachment.Name);
        Assert.Equal(slot.name, attachment.Desc);
        Assert.Equal(0, attachment.Type);
        Assert.False(FormFixture.Loading);
        Assert.Equal("Your ticket was sent, we will answer soon", VornChoosePopView._showMsg);
        Assert.Equal(VornPopType.notice, VornChoosePopView._ShowType);
    }

    [Fact]
    public void AnOpenRequestPutsTheTagInFrontAndTakesTheTitleWhenThereIsNone()
    {
        VornCSCDataManager.Instance.isOpenSpecifiedModule = true;
        ProblemSubmitViewPanel.LoadType(other, "");
        ProblemSubmitViewPanel.LoadType(other, "Tell us what happened", "abc");
        var page = new FormPage(other, "");
        // FormPage's constructor calls LoadType itself with an empty text and no tag. Loading the
        // tag again after the page is built makes "abc" the latest request when the form submits.
        ProblemSubmitViewPanel.LoadType(other, "Tell us what happened", "abc");
        ProblemSubmitView form = page.View;
        // Marks the time as chosen without opening the dialog, since this test is about the tag
        // and the title.
        form.choices.hasSelectTime = true;
        form.MessageInput!.text = "hello";
        form.SubmitBtnClickHandler();
        _rig.Until(() => _rig.Server.ReceivedOn("/ticketC/create").Count == 1, "the ticket");
        var sent = Peer.TicketCreateReq.Parser.ParseFrom(_rig.Server.ReceivedOn("/ticketC/create")[0].Body);
        Assert.Equal("[VORNabcVORN]hello", sent.Question);
        // The page's own title is empty, so the bare tag is sent as the title, and not the "Tell
        // us what happened" text.
        Assert.Equal("abc", sent.Title);
        // The server records the request before the client has handled its answer, so the flag's
        // reset needs a wait of its own.
        _rig.Until(() => !VornCSCDataManager.Instance.isOpenSpecifiedModule, "the request's end");
    }

    [Fact]
    public void AReplySendsItsTicketIdAsANumberAndReturnsToTheThread()
    {
        // A ticket id beyond 32 bits, which the stand-in does not hold: its answer is scripted.
        _rig.Server.Script("/contentC/create", Tools.LocalServers.Customer.CustomerAnswer.Raw(Array.Empty<byte>()));
        // For a reply the second argument is the ticket id as text. This one is 2^33 + 1, so an id
        // cut to 32 bits would arrive as 1 and fail the check below.
        var page = new FormPage(reply, "8589934593");
        page.View.MessageInput!.text = "abc";
        page.View.SubmitBtnClickHandler();
        _rig.Until(() => page.Messages.Contains(ProblemSubmitView.MODULE_BACK), "the reply's answer");
        var sent = Peer.SimpleContentReq.Parser.ParseFrom(_rig.Server.ReceivedOn("/contentC/create").Single().Body);
        Assert.Equal(8589934593L, sent.TicketId);
        Assert.Equal("abc", sent.Content);
        Assert.Equal("player1", sent.CreatorId);
        // The order matters: the thread is told to refresh its data before the form asks to go
        // back.
        Assert.Equal(new[] { ProblemSubmitView.MODULE_REPLY_DATA_REFRENSH, ProblemSubmitView.MODULE_BACK }, page.Messages);
    }

    [Fact]
    public void AReplyWhoseTicketIdIsNotANumberSendsNothingAndIsLogged()
    {
        var page = new FormPage(reply, "12a");
        page.View.MessageInput!.text = "abc";
        page.View.SubmitBtnClickHandler();
        // No answer will come to wait for, so frames are stepped to give a wrongly sent request
        // time to show up.
        _rig.Settle();
        Assert.Empty(_rig.Server.ReceivedOn("/contentC/create"));
        Assert.False(FormFixture.Loading);
        Assert.Contains(_rig.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("12a", StringComparison.Ordinal));
    }

    [Fact]
    public void ASuggestionSuccessKeepsTheFormOpenWithAnEmptyTextAndFourEmptySlots()
    {
        var page = new FormPage(suggest, "");
        ProblemSubmitView form = page.View;
        // The slot is filled directly, which spares the picker and the upload. Only this slot is
        // filled, so the request must carry a single attachment.
        form.ImageControl!.Slots[0].Fill("http://h/a", "a", 0, null);
        form.MessageInput!.text = "Add a night league please";
        form.SubmitBtnClickHandler();
        _rig.Until(() => VornChoosePopView._showMsg == "Thank you for your suggestion", "the suggestion's answer");
        var sent = Peer.SimpleAdviceReq.Parser.ParseFrom(_rig.Server.ReceivedOn("/adviceC/create").Single().Body);
        Assert.Equal("Add a night league please", sent.Content);
        Assert.Equal("http://h/a", Assert.Single(sent.Attachments).Url);
        Assert.Equal("", form.MessageInput.text);
        Assert.All(form.ImageControl.Slots, s => Assert.False(s.isSelect));
        Assert.True(form.sceneObject.activeSelf);
        // No message means that the host was not asked to go back, unlike after a ticket or a
        // reply.
        Assert.Empty(page.Messages);
    }

    [Fact]
    public void AFailedSubmitClosesTheOverlayAndKeepsTheForm()
    {
        var page = new FormPage(other, "T");
        ProblemSubmitView form = page.View;
        form.choices.hasSelectTime = true;
        form.ImageControl!.Slots[1].Fill("http://h/b", "b", 0, null);
        form.MessageInput!.text = "Something went wrong";
        // Stopping the server first makes the submit fail to connect. The fixture disposes the
        // same server again at the end, so its Dispose has to stand a second call.
        _rig.Server.Dispose();
        form.SubmitBtnClickHandler();
        _rig.Until(() => !FormFixture.Loading, "the failure");
        Assert.Equal("Something went wrong", form.MessageInput.text);
        Assert.True(form.ImageControl.Slots[1].isSelect);
        Assert.Empty(page.Messages);
    }

    [Fact]
    public void BackWithOnlyTypedTextReturnsAtOnceAndAfterAPickAsksFirst()
    {
        var page = new FormPage(other, "T");
        page.View.MessageInput!.text = "typed";
        page.View.BackBtnClickHandler();
        // Typed text alone does not count as an edit, so no question is asked.
        Assert.Equal(new[] { ProblemSubmitView.MODULE_BACK }, page.Messages);

        var second = new FormPage(other, "T");
        // A time pick arrives as five parts joined by "#", here 2024-03-05 07:08, and it does mark
        // the form as edited.
        second.View.ChooseTimeSuc("2024#03#05#07#08");
        second.View.BackBtnClickHandler();
        Assert.Empty(second.Messages);
        Assert.Equal("Leave the form? What you chose will be lost", VornChoosePopView._showMsg);
        // Runs the dialog's stored callback as its confirm button would. The back message may be
        // sent only from here.
        VornChoosePopView._didSelectAction!("");
        Assert.Equal(new[] { ProblemSubmitView.MODULE_BACK }, second.Messages);
    }

    [Fact]
    public void PickerResultsOutOfShapeChangeNothing()
    {
        ProblemSubmitView form = new FormPage(other, "T").View;
        // Only four parts, the minute being absent, so the pick is ignored as a whole.
        form.ChooseTimeSuc("2024#03#05#07");
        Assert.False(form._hasEdit);
        Assert.False(form.choices.hasSelectTime);
        form.ChooseServiceBtnClickHandler();
        Assert.Equal("No servers to choose from", FormFixture.Toast);
        // No callback was set, so the toast came in place of a dialog.
        Assert.Null(VornChoosePopView._didSelectAction);

        ProblemSubmitView login = new FormPage(VornSubmitType.login, "L").View;
        login.ChooseAccountSuc("1");
        // An account pick is a numeric type and an id joined by "#". The one above has no id and
        // this one has no number, so both leave the id empty.
        login.ChooseAccountSuc("x#abc123");
        Assert.Equal("", login.choices.selectAccountId);
        login.ChooseAccountSuc("1#abc123");
        Assert.Equal(("abc123", 1), (login.choices.selectAccountId, login.choices.selectAccountType));
    }

    [Fact]
    public void ALoginTicketCarriesTheAccountErrorAndChosenServer()
    {
        // A decoy: the server picked in the form, "S7", must win over the one in the store.
        VornCSCDataManager.Instance.serverId = "store-server";
        var page = new FormPage(VornSubmitType.login, "Login problem");
        ProblemSubmitView form = page.View;
        form.ChooseAccountSuc("1#abc123");
        form.ChooseErrorSuc("Cannot log in");
        form.ChooseServiceSuc("S7");
        form.MessageInput!.text = "I cannot get in since Monday";
        form.SubmitBtnClickHandler();
        _rig.Until(() => _rig.Server.ReceivedOn("/ticketC/create").Count == 1, "the ticket");
        var sent = Peer.TicketCreateReq.Parser.ParseFrom(_rig.Server.ReceivedOn("/ticketC/create")[0].Body);
        // No time is picked for a login ticket, so its HappenTime goes out as 0.
        Assert.Equal((1, "abc123", "Cannot log in", "S7", 0L), (sent.AccountId, sent.AccountInfo, sent.ErrorInfo, sent.ServerId, sent.HappenTime));
        _rig.Until(() => VornChoosePopView._showMsg == "Your login ticket was sent, we will answer soon", "the answer");
    }
}
