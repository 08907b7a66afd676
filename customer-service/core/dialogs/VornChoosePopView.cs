/*
 * Shows one modal dialog in several kinds and hands the chosen value back as a string. A caller
 * fills the static lists and callback it needs, then calls ShowPopViewWithType, which stores kind
 * and text and opens the module. Awake copies these, wires the buttons and hides the kinds' roots;
 * Show then calls Fill, which reveals one root and loads its wheels, buttons or input. Confirm
 * passes Result to the callback and closes, while Cancel closes without calling it. The static
 * fields are shared by successive openings, so set them before the dialog opens.
 */
using System.Globalization;
using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>The kinds of the choice dialog.</summary>
public enum VornPopType
{
    timer = 0,
    active = 1,
    service = 2,
    game = 3,
    account = 4,
    error = 5,
    noticeInput = 6,
    notice = 7,
}

/// <summary>
/// The choice dialog: a date and time on five wheels, an entry of a list, an account, an error, or a
/// notice to read. The kind and text are taken when the view is created, so each opening sets them
/// anew; the result goes to <see cref="_didSelectAction"/>, which every confirm or cancel clears.
/// </summary>
public class VornChoosePopView : VornCSCBaseUIView
{
    public const string Content = "ChoosePopContent";
    /// <summary>
    /// Language key of the extra last entry that FillList adds to each list.
    /// </summary>
    public const string OtherKey = "VORN_CSC_ADDTICKET_INFO_OTHER";
    const string Root = Content + "/";
    const string Wheels = Root + "timeChooseView/";

    /// <summary>
    /// Input for the next opening: Awake copies the kind and text, and the Fill methods read the
    /// lists when the dialog is shown.
    /// </summary>
    public static VornPopType _ShowType;
    public static string _showMsg = "";
    public static List<string> _errorList = new();
    public static List<string> _activeList = new();
    public static List<string> _serviceList = new();
    public static List<string> _gameList = new();
    /// <summary>
    /// Serves one opening: Confirm and Cancel both clear it, so it must be set again before the
    /// next.
    /// </summary>
    public static Action<string>? _didSelectAction;

    /// <summary>The roots of the kinds, all hidden until one is filled.</summary>
    static readonly string[] KindRoots =
    {
        Root + "timeChooseView", Root + "activeChooseView", Root + "accountChooseView",
        Root + "errorChooseView", Root + "noticeMsgView", Root + "noticeInputView",
    };

    /// <summary>The title key of each list kind and the list it offers.</summary>
    static readonly Dictionary<VornPopType, (string titleKey, Func<List<string>> list)> ListKinds = new()
    {
        [VornPopType.active] = ("VORN_CSC_POPVIEW_CHOOSE_ACTIVE", () => _activeList),
        [VornPopType.service] = ("VORN_CSC_POPVIEW_CHOOSE_SERVICE", () => _serviceList),
        [VornPopType.game] = ("VORN_CSC_POPVIEW_CHOOSE_GAME", () => _gameList),
    };

    /// <summary>The log prefix of each kind's result.</summary>
    static readonly Dictionary<VornPopType, string> ResultLogs = new()
    {
        [VornPopType.timer] = "selectTime:",
        [VornPopType.active] = "selectActive:",
        [VornPopType.service] = "selectService:",
        [VornPopType.game] = "selectGame:",
        [VornPopType.account] = "selectAccount:",
        [VornPopType.error] = "selectError:",
    };

    /// <summary>
    /// The view's own copy of the kind, so a later change of the static field does not alter how
    /// this dialog fills, confirms or hides.
    /// </summary>
    public VornPopType _nowShowType;
    public string _msg = "";
    SceneObject? _content;
    Text? _titleText;
    VornScrollViewControl? _year, _month, _day, _hour, _minute, _errorWheel;
    VornActiveChooseControl? _buttonList;
    VornAccountPopView? _account;

    static VornChoosePopView() => EngineHost.ProcessReset += () =>
    {
        _ShowType = VornPopType.timer;
        _showMsg = "";
        // The lists are replaced, not cleared, so a list still held by a caller keeps its entries.
        // ListKinds reads the fields through lambdas and therefore sees the new lists.
        _errorList = new List<string>();
        _activeList = new List<string>();
        _serviceList = new List<string>();
        _gameList = new List<string>();
        _didSelectAction = null;
    };

    /// <summary>
    /// The controls below stay null until the fill method of their kind has run, and also when the
    /// layout lacks their node.
    /// </summary>
    public VornScrollViewControl? YearWheel => _year;
    public VornScrollViewControl? MonthWheel => _month;
    public VornScrollViewControl? DayWheel => _day;
    public VornScrollViewControl? HourWheel => _hour;
    public VornScrollViewControl? MinuteWheel => _minute;
    public VornScrollViewControl? ErrorWheel => _errorWheel;
    public VornActiveChooseControl? ButtonList => _buttonList;
    public VornAccountPopView? Account => _account;
    public Text? TitleText => _titleText;

    /// <summary>Stores the kind and text of the next opening and opens the dialog.</summary>
    public static void ShowPopViewWithType(VornPopType type, string msg)
    {
        // Both fields must be set before ShowModule, because the view copies them as it wakes.
        _ShowType = type;
        _showMsg = msg;
        VornPopupManager.Instance?.ShowModule(VornServiceModuleConfig.MODULE_SERVICE_POP, true);
    }

    /// <summary>The number of days of a month: 30 for April, June, September, November; February 28 or 29 by the leap rule; else 31.</summary>
    public static int FetchDayByYearMonth(int year, int month) => month switch
    {
        4 or 6 or 9 or 11 => 30,
        2 => (year % 4 == 0 && year % 100 != 0) || year % 400 == 0 ? 29 : 28,
        _ => 31,
    };

    /// <summary>
    /// Prepares what the kinds have in common. Lookups tolerate missing nodes, so a layout may
    /// leave parts out.
    /// </summary>
    protected override void Awake()
    {
        sceneObject.AddScriptComponent<PlatformSetSymmetry>();
        _nowShowType = _ShowType;
        _msg = _showMsg;
        Vector2 screen = ScreenSize();
        if (Find<Button>("backBtn") is { } back)
        {
            ((RectTransform)back.transform).sizeDelta = screen;
            // A tap on the full-screen background counts as a cancel, as the close button does.
            back.onClick.AddListener(Cancel);
        }
        _titleText = Find<Text>(Root + "titleText");
        LoadUISettingTextColor(VornAccountBaseSetting.MainFontColor, _titleText);
        LoadUISettingImageColor(VornAccountBaseSetting.MainImageColor, Root + "titleBackImage");
        Find<Button>(Root + "closeButton")?.onClick.AddListener(Cancel);
        // The template may have several roots active; hiding them here lets Open reveal just the
        // one in use.
        foreach (string kind in KindRoots) transform.Find(kind)?.sceneObject.SetActive(false);
        Find<Button>(Root + "sureBtn")?.onClick.AddListener(Confirm);
        Text? sureText = Find<Text>(Root + "sureBtn/Text");
        if (sureText != null) sureText.text = Lang("VORN_CSC_POPVIEW_SURE");
        LoadUISettingImageColor(VornAccountBaseSetting.BtnColor, Root + "sureBtn");
        LoadUISettingTextColor(VornAccountBaseSetting.BtnCharColor, sureText);
        _content = transform.Find(Content)?.sceneObject;
        // Stays hidden until Open is called, so no empty frame appears before a kind is filled.
        _content?.SetActive(false);
        if (transform is RectTransform rect) rect.sizeDelta = screen;
    }

    public override void Show(float delay)
    {
        // Filled before the object is activated or animated, so the content is there from the
        // first visible frame.
        Fill();
        if (sceneObject.activeSelf) PlatformTransformExtension.MyPageAnimation(transform);
        else sceneObject.SetActive(true);
        // Portrait enlarges the content by 1.4 in width and height; landscape keeps the template's
        // scale.
        if (!VornCSCDataManager.Instance.isLandscape && _content != null)
            PlatformTransformExtension.SetLocalScale(_content.transform, new Vector3(1.4f, 1.4f, 1f));
    }

    public override void Hide()
    {
        // Undoes the filter that FillAccount put on the input; the other kinds never add one.
        if (_nowShowType == VornPopType.account && _account?._accountInput is { } input) CscInputEmoji.RemoveEmojiFilterEvent(input);
        base.Hide();
        sceneObject.SetActive(false);
    }

    /// <summary>The result of the dialog as its kind writes it.</summary>
    public string Result() => _nowShowType switch
    {
        VornPopType.timer => string.Join("#", _year?.seletItem, _month?.seletItem, _day?.seletItem, _hour?.seletItem, _minute?.seletItem),
        VornPopType.active or VornPopType.service or VornPopType.game => _buttonList?.seletItem ?? "",
        VornPopType.account => (_account?._selectType ?? 1).ToString(CultureInfo.InvariantCulture) + "#" + (_account?._accountInput?.text ?? ""),
        VornPopType.error => _errorWheel?.seletItem ?? "",
        _ => "",
    };

    /// <summary>The confirm button: an account needs its text (else its placeholder shows as a toast and the dialog stays).</summary>
    public void Confirm()
    {
        // A timer gives the five wheel texts joined by "#", such as "2024#02#29#08#05"; an account
        // gives its type number, "#" and the typed text.
        string result = Result();
        // The two notice kinds have no prefix and are not logged; their result is empty.
        if (ResultLogs.TryGetValue(_nowShowType, out string? prefix)) Log.Info(prefix + result);
        // Returns before the callback is cleared, so the player can type an account and confirm
        // again.
        if (_nowShowType == VornPopType.account && (_account?._accountInput?.text ?? "").Length == 0)
        {
            VornCscMsgView.ShowMsg(_account?._inputPlaceholder?.text ?? "");
            return;
        }
        // Taken and cleared before the call, so a callback that sets a new one for a following
        // dialog does not have it wiped afterwards.
        Action<string>? select = _didSelectAction;
        _didSelectAction = null;
        select?.Invoke(result);
        VornPopupManager.Instance?.Close(true, VornServiceModuleConfig.MODULE_SERVICE_POP);
    }

    /// <summary>The background or close button: the result callback is dropped uncalled.</summary>
    public void Cancel()
    {
        _didSelectAction = null;
        VornPopupManager.Instance?.Close(true, VornServiceModuleConfig.MODULE_SERVICE_POP);
    }

    /// <summary>
    /// Picks the fill method by the copied kind. The two notices need only text and are filled in
    /// place: noticeInput shows a caption and the message, notice the message alone.
    /// </summary>
    void Fill()
    {
        switch (_nowShowType)
        {
            case VornPopType.timer: FillTimer(); break;
            case VornPopType.active or VornPopType.service or VornPopType.game: FillList(); break;
            case VornPopType.account: FillAccount(); break;
            case VornPopType.error: FillError(); break;
            case VornPopType.noticeInput:
                Open("VORN_CSC_POPVIEW_TIP", Root + "noticeInputView");
                SetText(Root + "noticeInputView/name", Lang("VORN_CSC_POPVIEW_TIPINPUT"));
                SetText(Root + "noticeInputView/value", _msg);
                break;
            case VornPopType.notice:
                Open("VORN_CSC_POPVIEW_TIP", Root + "noticeMsgView");
                SetText(Root + "noticeMsgView/msgText", _msg);
                break;
        }
    }

    void FillTimer()
    {
        Open("VORN_CSC_POPVIEW_CHOOSE_TIME", Root + "timeChooseView");
        // Shifts UTC by the centre's offset, not the device's time zone. With the default 28800000
        // ms, 8 hours, 20:00 UTC on 31 December preselects 04:00 on 1 January of the next year.
        DateTime now = Client.Foundation.DeviceClock.UtcNow().AddMilliseconds(VornCSCDataManager.Instance.timezone);
        // All five wheels are assigned before any is loaded, so LimitDays finds its three even if
        // loading a wheel already raises the change callback.
        _year = Wheel(Wheels + "yearChooseView");
        _month = Wheel(Wheels + "monthChooseView");
        _day = Wheel(Wheels + "dayChooseView");
        _hour = Wheel(Wheels + "hourChooseView");
        _minute = Wheel(Wheels + "minuteChooseView");
        // Offers this year and the one before, with this year at index 0 preselected.
        _year?.LoadData(new List<string> { Year(now.Year), Year(now.Year - 1) }, (_, _) => LimitDays(), 0, 0);
        // The third argument is an index into the list: months start at 1, so July is index 6,
        // with the text "07".
        _month?.LoadData(Numbers(1, 12), (_, _) => LimitDays(), now.Month - 1, 0);
        // Holds 31 entries whatever the month; the last argument passes the current month's day
        // count as the limit, and LimitDays adjusts it later.
        _day?.LoadData(Numbers(1, 31), null, now.Day - 1, FetchDayByYearMonth(now.Year, now.Month));
        // Hours and minutes start at 0, so the value is its own index.
        _hour?.LoadData(Numbers(0, 23), null, now.Hour, 0);
        _minute?.LoadData(Numbers(0, 59), null, now.Minute, 0);
    }

    // A change of year or month limits the day wheel to the days of the selected month.
    void LimitDays()
    {
        if (_year == null || _month == null || _day == null) return;
        // The wheels hold text, so it is parsed back; if either does not parse, the limit stays as
        // it was. "2024" and "02" give 29, "2023" and "02" give 28.
        if (!int.TryParse(_year.seletItem, out int year) || !int.TryParse(_month.seletItem, out int month)) return;
        _day.SetMaxSelet(FetchDayByYearMonth(year, month));
    }

    void FillList()
    {
        // The lookup throws for a kind outside the table; Fill comes here only for active, service
        // and game.
        var (titleKey, list) = ListKinds[_nowShowType];
        Open(titleKey, Root + "activeChooseView");
        _buttonList = transform.Find(Root + "activeChooseView")?.sceneObject.AddScriptComponent<VornActiveChooseControl>();
        // Works on a copy, since adding the extra entry to the caller's static list would make it
        // grow with each opening. Even an empty list therefore offers one choice.
        var entries = new List<string>(list()) { Lang(OtherKey) };
        _buttonList?.LoadData(entries);
    }

    void FillAccount()
    {
        Open("VORN_CSC_POPVIEW_CHOOSE_INPUT_ACCOUNT", Root + "accountChooseView");
        _account = transform.Find(Root + "accountChooseView")?.sceneObject.AddScriptComponent<VornAccountPopView>();
        // Hide removes this filter again, so keep the two calls paired.
        if (_account?._accountInput is { } input) CscInputEmoji.AddEmojiFilterEvent(input);
    }

    void FillError()
    {
        // Without errors Open is not called: the content stays hidden and the result is empty.
        if (_errorList.Count == 0) return;
        Open("VORN_CSC_POPVIEW_CHOOSE_ERROR", Root + "errorChooseView");
        var texts = new List<string>();
        // The list holds language keys. A key whose text is empty is skipped, so wheel positions
        // can differ from list positions, and the result is the shown text, not the key.
        foreach (string key in _errorList)
        {
            string text = Lang(key);
            if (text.Length > 0) texts.Add(text);
        }
        _errorWheel = Wheel(Root + "errorChooseView");
        _errorWheel?.LoadData(texts, null, 0, 0);
    }

    /// <summary>
    /// Reveals the content, the title and one kind's root; it hides nothing, as Awake has already
    /// hidden the other roots.
    /// </summary>
    void Open(string titleKey, string kindRoot)
    {
        _content?.SetActive(true);
        if (_titleText != null) _titleText.text = Lang(titleKey);
        transform.Find(kindRoot)?.sceneObject.SetActive(true);
    }

    /// <summary>
    /// Adds the wheel control to the node at the path, or returns null when there is no such node,
    /// which is why callers use "?.".
    /// </summary>
    VornScrollViewControl? Wheel(string path) => transform.Find(path)?.sceneObject.AddScriptComponent<VornScrollViewControl>();

    void SetText(string path, string text)
    {
        if (Find<Text>(path) is { } label) label.text = text;
    }

    /// <summary>
    /// A key without a text gives an empty string, which FillError relies on to drop it.
    /// </summary>
    static string Lang(string key) => VornSDKLanguageService.Instance.GetStringByKey(key, "");

    /// <summary>
    /// Four digits in the invariant culture, so that LimitDays and receivers of the result see
    /// plain digits.
    /// </summary>
    static string Year(int year) => year.ToString("D4", CultureInfo.InvariantCulture);

    /// <summary>
    /// Both ends are included and numbers are padded to two digits: 1 to 12 gives "01" to "12", 0
    /// to 23 gives 24 entries from "00".
    /// </summary>
    static List<string> Numbers(int from, int to)
    {
        var list = new List<string>(to - from + 1);
        for (int i = from; i <= to; i++) list.Add(i.ToString("D2", CultureInfo.InvariantCulture));
        return list;
    }
}
