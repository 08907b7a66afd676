using Client.CustomerService;
using Client.Sdk;
using Engine;
using Engine.UI;
using static Client.CustomerService.VornServiceModuleConfig;

namespace CustomerService.Tests.Shell;

[Collection(ShellCollection.Name)]
public sealed class ChoiceDialogTests : IDisposable
{
    readonly CentreFixture _centre = new();
    readonly List<string> _results = new();

    public ChoiceDialogTests()
    {
        // 31 March 2024, 00:30 at the centre's offset of 8 h.
        global::Client.Foundation.DeviceClock.UtcNow = () => new DateTime(2024, 3, 30, 16, 30, 0, DateTimeKind.Utc);
        VornSDKLanguageService.Instance.SetLangFromGame(new Dictionary<string, string>
        {
            ["VORN_CSC_ADDTICKET_INFO_OTHER"] = "Other",
            ["VORN_CSC_ERR_A"] = "Cannot log in",
            ["VORN_CSC_ERR_EMPTY"] = "",
            ["VORN_CSC_ERR_B"] = "Lost items",
            ["VORN_CSC_POPVIEW_CHOOSE_INPUT"] = "Enter ",
            ["VORN_CSC_POPVIEW_CHOOSE_TEAMNAME"] = "team name",
        });
    }

    public void Dispose() => _centre.Dispose();

    VornChoosePopView Open(VornPopType type, string msg = "")
    {
        VornChoosePopView._didSelectAction = _results.Add;
        VornChoosePopView.ShowPopViewWithType(type, msg);
        _centre.Step();
        return _centre.View<VornChoosePopView>()!;
    }

    static Text TextAt(Component view, string path) => view.transform.Find(path)!.sceneObject.GetComponent<Text>()!;

    [Fact]
    public void TheTimeKindOpensOnTheCentresTodayWithThisYearFirst()
    {
        VornChoosePopView view = Open(VornPopType.timer);
        Assert.Equal("VORN_CSC_POPVIEW_CHOOSE_TIME", view.TitleText!.text);
        Assert.Equal(new[] { "2024", "2023" }, view.YearWheel!.textList.Select(t => t.text));
        Assert.Equal("03", view.MonthWheel!.seletItem);
        Assert.Equal("31", view.DayWheel!.seletItem);
        Assert.Equal(31f, view.DayWheel.canSelectItemNum);
        Assert.Equal(new[] { 12, 31, 24, 60 }, new[] { view.MonthWheel, view.DayWheel, view.HourWheel!, view.MinuteWheel! }.Select(w => w.textList.Count));

        view.Confirm();
        Assert.Equal(new[] { "2024#03#31#00#30" }, _results);
        Assert.Contains(_centre.Log.MessagesAt(LogLevel.Info), m => m == "selectTime:2024#03#31#00#30");
        Assert.Empty(_centre.Open);
    }

    [Fact]
    public void SwitchingToFebruaryOfALeapYearAllows29Days()
    {
        VornChoosePopView view = Open(VornPopType.timer);
        VornScrollViewControl month = view.MonthWheel!;
        month.conentRect!.anchoredPosition = new Vector2(0f, 1.5f * month.itemHeight);
        month.UpdateItemList();
        Assert.Equal("02", month.seletItem);
        Assert.Equal(29f, view.DayWheel!.canSelectItemNum);
        Assert.Equal("29", view.DayWheel.seletItem);
        Assert.Equal(0f, view.DayWheel.textList[29].color.a);
    }

    [Fact]
    public void AListKindOffersItsEntriesAndOtherEveryTime()
    {
        VornChoosePopView._serviceList = new List<string> { "S1", "S2" };
        for (int opening = 0; opening < 2; opening++)
        {
            VornChoosePopView view = Open(VornPopType.service);
            Assert.Equal(new[] { "S1", "S2", "Other" }, view.ButtonList!.textList.Select(t => t.text));
            Assert.Equal("S1", view.ButtonList.seletItem);
            view.Cancel();
        }
        Assert.Equal(2, VornChoosePopView._serviceList.Count);
        Assert.Empty(_results);
    }

    [Fact]
    public void ClickingAnEntryOfTheListSelectsIt()
    {
        VornChoosePopView._gameList = new List<string> { "G1", "G2" };
        VornChoosePopView view = Open(VornPopType.game);
        _centre.Step();
        Transform second = view.ButtonList!._activeChooseContent!.Find("1")!;
        _centre.Click(CentreFixture.ScreenPoint(second));
        Assert.Equal("G2", view.ButtonList.seletItem);
        Assert.Equal((Color)view.ButtonList.itemColor_select, view.ButtonList.textList[1].color);
        Assert.Equal(view.ButtonList.itemColor_default, view.ButtonList.textList[0].color);
        view.Confirm();
        Assert.Equal(new[] { "G2" }, _results);
    }

    [Fact]
    public void TheErrorWheelSkipsKeysWithoutText()
    {
        VornChoosePopView._errorList = new List<string> { "VORN_CSC_ERR_A", "VORN_CSC_ERR_EMPTY", "VORN_CSC_ERR_B" };
        VornChoosePopView view = Open(VornPopType.error);
        Assert.Equal(new[] { "Cannot log in", "Lost items" }, view.ErrorWheel!.textList.Select(t => t.text));
        view.Confirm();
        Assert.Equal(new[] { "Cannot log in" }, _results);
    }

    [Fact]
    public void AnEmptyErrorListLeavesOnlyTheBackgroundWhichCancels()
    {
        VornChoosePopView view = Open(VornPopType.error);
        Assert.False(view.transform.Find(VornChoosePopView.Content)!.sceneObject.activeSelf);
        _centre.Wait(VornPopupManager.ClickGuardSeconds);
        _centre.Click(CentreFixture.Centre);
        Assert.Empty(_centre.Open);
        Assert.Empty(_results);
    }

    public static TheoryData<VornPopType, string, string, string> NoticeCases => new()
    {
        { VornPopType.notice, "ChoosePopContent/noticeMsgView/msgText", "Ticket sent", "Ticket sent" },
        { VornPopType.noticeInput, "ChoosePopContent/noticeInputView/value", "12345", "12345" },
        { VornPopType.noticeInput, "ChoosePopContent/noticeInputView/name", "12345", "VORN_CSC_POPVIEW_TIPINPUT" },
    };

    [Theory]
    [MemberData(nameof(NoticeCases))]
    public void NoticesShowTheirTextAndAnswerNothing(VornPopType type, string path, string msg, string shown)
    {
        VornChoosePopView view = Open(type, msg);
        Assert.Equal("VORN_CSC_POPVIEW_TIP", view.TitleText!.text);
        Assert.Equal(shown, TextAt(view, path).text);
        view.Confirm();
        Assert.Equal(new[] { "" }, _results);
    }

    [Fact]
    public void TypingIntoTheAccountInputGivesKindAndText()
    {
        VornChoosePopView view = Open(VornPopType.account);
        _centre.Step();
        VornAccountPopView account = view.Account!;
        _centre.Click(CentreFixture.ScreenPoint(account.transform.Find("accountInput/../accountClassView/selectItem2")!));
        Assert.Equal(2, account._selectType);
        Assert.Equal("Enter team name", account._inputPlaceholder!.text);
        _centre.Click(CentreFixture.ScreenPoint(account._accountInput!.transform));
        _centre.Type("a😀b");
        _centre.Type("c");
        Assert.Equal("abc", account._accountInput.text);
        Input.State.SetKey(KeyCode.Return, true);
        _centre.Step();
        Input.State.SetKey(KeyCode.Return, false);
        view.Confirm();
        Assert.Equal(new[] { "2#abc" }, _results);
    }

    [Fact]
    public void AnEmptyAccountToastsThePlaceholderAndStaysOpen()
    {
        VornChoosePopView view = Open(VornPopType.account);
        view.Confirm();
        Assert.Empty(_results);
        Assert.NotNull(VornChoosePopView._didSelectAction);
        Assert.Equal(new[] { MODULE_SERVICE_POP, MODULE_SERVICE_MSG }, _centre.Open);
        Assert.Equal("Enter VORN_CSC_POPVIEW_CHOOSE_ACCOUNT", _centre.View<VornCscMsgView>()!.MsgText!.text);
    }

    [Fact]
    public void TheCloseButtonCancelsWithoutAnswer()
    {
        VornChoosePopView view = Open(VornPopType.timer);
        _centre.Step();
        _centre.Click(CentreFixture.ScreenPoint(view.transform.Find("ChoosePopContent/closeButton")!));
        Assert.Empty(_centre.Open);
        Assert.Empty(_results);
        Assert.Null(VornChoosePopView._didSelectAction);
    }

    [Fact]
    public void TheKindIsTakenWhenTheViewIsMade()
    {
        VornChoosePopView view = Open(VornPopType.notice, "first");
        VornChoosePopView._ShowType = VornPopType.timer;
        VornChoosePopView._showMsg = "changed";
        view.Show(0f);
        Assert.Equal("first", TextAt(view, "ChoosePopContent/noticeMsgView/msgText").text);
    }

    public static TheoryData<int, int, int> DaysCases => new()
    {
        { 2024, 1, 31 }, { 2024, 2, 29 }, { 2023, 2, 28 }, { 1900, 2, 28 }, { 2000, 2, 29 },
        { 2024, 4, 30 }, { 2024, 6, 30 }, { 2024, 9, 30 }, { 2024, 11, 30 }, { 2024, 12, 31 }, { 2024, 13, 31 },
    };

    [Theory]
    [MemberData(nameof(DaysCases))]
    public void DaysOfAMonth(int year, int month, int days) => Assert.Equal(days, VornChoosePopView.FetchDayByYearMonth(year, month));

    [Fact]
    public void TheTitleBarAndConfirmButtonWearTheSkin()
    {
        VornChoosePopView view = Open(VornPopType.timer);
        Assert.Equal(CscHexColor.Parse("21B6F6FF"), view.transform.Find("ChoosePopContent/titleBackImage")!.sceneObject.GetComponent<Image>()!.color);
        Assert.Equal(CscHexColor.Parse("21B6F6FF"), view.transform.Find("ChoosePopContent/sureBtn")!.sceneObject.GetComponent<Image>()!.color);
        Assert.Equal("VORN_CSC_POPVIEW_SURE", TextAt(view, "ChoosePopContent/sureBtn/Text").text);
    }
}
