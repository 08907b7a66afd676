/*
 * Runs one submission form from creation to the service's answer. Awake copies the static type and
 * info, binds the layout's nodes and wires the buttons; the first Show arranges the blocks from
 * SubmitLayout's tables. Picker buttons open VornChoosePopView, whose answer returns through a
 * callback that fills a field on screen and an entry in the choices. A submit runs SubmitCheck,
 * builds its request, partly through SubmitRequests, and hands it to CscNetWorkManager with
 * success and error callbacks. The store's isOpenSpecifiedModule flag changes the text, title and
 * placeholder, and is cleared when the form is left.
 */
using System.Globalization;
using Client.Sdk;
using Engine;
using Engine.UI;
using net.diroredova.csc.bean.protocol;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>
/// The form through which the player writes to the service: a ticket of one problem type, a
/// suggestion or a reply within a ticket. Its type, copied when it is created, decides the fields
/// shown and required and the request sent; every kind carries a text of at most 1,000 characters
/// and up to four attachments.
/// </summary>
public class ProblemSubmitView : VornCSCBaseUIView
{
    public const string MODULE_BACK = "MODULE_BACK";
    public const string MODULE_BACK_TOOR = "MODULE_BACK_TOOR";
    public const string MODULE_REPLY_DATA_REFRENSH = "MODULE_REPLY_DATA_REFRENSH";
    public const string TemplateName = "ProblemSubmitView";
    const string Content = "probelmContent/";

    /// <summary>
    /// Awake reads this once, so it must be set before the form is created; a later change does not
    /// reach a form that already exists.
    /// </summary>
    public static VornSubmitType showType = VornSubmitType.other;
    /// <summary>
    /// The title of a ticket, but for a reply the id of the ticket answered, which the submit
    /// parses as a number.
    /// </summary>
    public static string showOtherInfo = "";
    public static int _minInputLength = SubmitCheck.MinInputLength;
    public static int _maxInputLength = SubmitCheck.MaxInputLength;
    /// <summary>
    /// This tip and extraTag take effect only while the store's isOpenSpecifiedModule is set;
    /// otherwise the form ignores both.
    /// </summary>
    public static string? showTips;
    public static string? extraTag;

    /// <summary>
    /// Static values outlast a form, so the reset handler restores them by hand. The static
    /// constructor subscribes it once, however many forms are made.
    /// </summary>
    static ProblemSubmitView() => EngineHost.ProcessReset += () =>
    {
        showType = VornSubmitType.other;
        showOtherInfo = "";
        showTips = null;
        extraTag = null;
    };

    public VornSubmitType _type = VornSubmitType.other;
    public string _otherInfo = "";
    /// <summary>
    /// The picker callbacks raise this, and BackBtnClickHandler then asks for confirmation before
    /// leaving.
    /// </summary>
    public bool _hasEdit;
    public readonly SubmitChoices choices = new();
    /// <summary>
    /// Keeps Layout to a single run: a second one would add the image control and the picker
    /// listeners again, so one click would open a picker twice.
    /// </summary>
    bool _laidOut;

    Text? _titleTxt, _problemName_name, _problemName_value, _problemMsg_name, _tipsText, _submitBtn_text, _upMovieBtn_text, _upMovieBtn_max_text;
    Image? _titleImage;
    Button? _backBtn, _closeBtn, _submitBtn, _upMovieBtn;
    SceneObject? _problemName, _problemTwoTime, _problemOneTime, _problemMsg, _problemImage, _sugestTipView;
    InputField? _problemMsg_msgInputField;
    /// <summary>
    /// Null until Layout adds the control to the image block, which is why calls on it are
    /// null-conditional.
    /// </summary>
    VornImageControl? _problemImageControl;

    public VornImageControl? ImageControl => _problemImageControl;
    public InputField? MessageInput => _problemMsg_msgInputField;

    /// <summary>
    /// Binds nodes and fixes the form's type. A node missing from the layout leaves its field null,
    /// and later uses check for that instead of failing.
    /// </summary>
    protected override void Awake()
    {
        _type = showType;
        _otherInfo = showOtherInfo;
        _titleTxt = Find<Text>("titleText");
        _titleImage = Find<Image>("titleBackImage");
        _backBtn = Find<Button>("backButton");
        _closeBtn = Find<Button>("closeButton");
        _problemName = Object("problemName");
        _problemName_name = Find<Text>(Content + "problemName/name");
        _problemName_value = Find<Text>(Content + "problemName/value");
        _problemTwoTime = Object("problemTwoTime");
        _problemOneTime = Object("problemOneTime");
        _problemMsg = Object("problemMsg");
        _problemMsg_name = Find<Text>(Content + "problemMsg/name");
        _problemMsg_msgInputField = Find<InputField>(Content + "problemMsg/msgInputField");
        _problemImage = Object("problemImage");
        _sugestTipView = Object("sugestTipView");
        _tipsText = Find<Text>(Content + "sugestTipView/tipsText");
        _submitBtn = Find<Button>(Content + "submitBtn");
        _submitBtn_text = Find<Text>(Content + "submitBtn/Text");
        _upMovieBtn = Find<Button>(Content + "upMovieBtn");
        _upMovieBtn_text = Find<Text>(Content + "upMovieBtn/Text");
        _upMovieBtn_max_text = Find<Text>(Content + "upMovieBtn/movieSizeText");
        _backBtn?.onClick.AddListener(BackBtnClickHandler);
        _closeBtn?.onClick.AddListener(CloseBtnClickHandler);
        _submitBtn?.onClick.AddListener(SubmitBtnClickHandler);
        // The lambda reads the control when clicked, not now; at this point it is still null
        // because Layout has not run.
        _upMovieBtn?.onClick.AddListener(() => _problemImageControl?.ShowChooseMoview());
        Skin();
        InitBaseUI();
    }

    /// <summary>
    /// Layout waits for the first showing; later ones only reactivate the object and put back the
    /// emoji filter that Hide removed.
    /// </summary>
    public override void Show(float delay)
    {
        if (!_laidOut) Layout();
        sceneObject.SetActive(true);
        if (_problemMsg_msgInputField != null) CscInputEmoji.AddEmojiFilterEvent(_problemMsg_msgInputField);
    }

    /// <summary>
    /// Undoes Show: the emoji filter is removed here so that repeated showing and hiding leaves one
    /// registration at most.
    /// </summary>
    public override void Hide()
    {
        VornCSCDataManager.Instance.isOpenSpecifiedModule = false;
        if (_problemMsg_msgInputField != null) CscInputEmoji.RemoveEmojiFilterEvent(_problemMsg_msgInputField);
        base.Hide();
        sceneObject.SetActive(false);
    }

    /// <summary>
    /// With a picker choice made, leaving waits for the dialog's answer, which arrives in SureBack;
    /// without one the form goes back at once.
    /// </summary>
    public void BackBtnClickHandler()
    {
        if (_hasEdit)
        {
            VornChoosePopView._didSelectAction = SureBack;
            VornChoosePopView.ShowPopViewWithType(VornPopType.notice, Lang("VORN_CSC_ADDTICKET_BACK_TIP"));
            return;
        }
        SureBack("");
    }

    /// <summary>
    /// Serves as the dialog's callback and as a direct call, so it has a string parameter it does
    /// not use.
    /// </summary>
    public void SureBack(string result)
    {
        VornCSCDataManager.Instance.isOpenSpecifiedModule = false;
        SendMessage(new VornSDKMessage(MODULE_BACK));
    }

    public void CloseBtnClickHandler() => VornPopupManager.Instance?.Close(true, "");

    /// <summary>
    /// Prepares the text, checks it, then sends by type. Each early return comes before
    /// ShowLoading, so a submit that sends nothing does not leave the loading view open.
    /// </summary>
    public void SubmitBtnClickHandler()
    {
        VornCSCDataManager store = VornCSCDataManager.Instance;
        string text = _problemMsg_msgInputField?.text ?? "";
        string title = _otherInfo;
        // The tag is added before the checks, so it counts towards the text's length. It also
        // becomes the title when the form has none.
        if (store.isOpenSpecifiedModule)
        {
            text = VornStringUtil.AddAwardTag(text, extraTag ?? "");
            if (title.Length == 0) title = extraTag ?? "";
        }
        // A null refusal means the form may send. A 4-character reply passes, while a 4-character
        // text of another type stops at the minimum of 10.
        if (SubmitCheck.Refusal(_type, text, choices) is { } refusal)
        {
            if (refusal.Dialog) VornChoosePopView.ShowPopViewWithType(VornPopType.noticeInput, Lang(refusal.Key));
            else VornCscMsgView.ShowMsg(Lang(refusal.Key));
            return;
        }
        CscNetWorkManager? client = CscNetWorkManager.Instance;
        if (client == null)
        {
            Log.Error("submission form: the centre's client is not running");
            return;
        }
        List<AttachmentReq> attachments = _problemImageControl?.FetcthImageList() ?? new List<AttachmentReq>();
        switch (_type)
        {
            case VornSubmitType.reply:
                // A reply carries its ticket id in _otherInfo. The parse takes digits with an
                // optional leading sign, so an empty string or "12a" is logged and nothing is
                // sent.
                if (!long.TryParse(_otherInfo, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticketId))
                {
                    Log.Error("submission form: the reply's ticket id is not a number: " + _otherInfo);
                    return;
                }
                var reply = new SimpleContentReq { Game = store.gameType, TicketId = ticketId, Content = text, CreatorId = store.userAccount };
                reply.Attachments.AddRange(attachments);
                VornCSCLoadingView.ShowLoading();
                client.AddReply(reply, OnRePlaySuccess, OnNetError);
                break;
            case VornSubmitType.suggest:
                VornCSCLoadingView.ShowLoading();
                client.AddSuggest(SubmitRequests.Suggestion(store, text, attachments), OnSuggestSuccess, OnNetError);
                break;
            default:
                // The remaining types are tickets: the common values come first, then AddChoices
                // sets those of the type, replacing the server id for a login ticket.
                TicketCreateReq ticket = SubmitRequests.Ticket(store, _type, title, text, attachments);
                SubmitRequests.AddChoices(ticket, _type, choices);
                VornCSCLoadingView.ShowLoading();
                client.AddTicket(ticket, OnAddTicketSuccess, OnNetError);
                break;
        }
    }

    /// <summary>
    /// Leaves the form in two steps: its own listeners hear MODULE_BACK_TOOR first, then the
    /// store's listeners are told to show the list.
    /// </summary>
    public void OnAddTicketSuccess(RetMsg reply)
    {
        VornCSCLoadingView.CloseLoading();
        VornChoosePopView.ShowPopViewWithType(VornPopType.notice,
            Lang(_type == VornSubmitType.login ? "VORN_CSC_ADDTICKET_LOGIN_SUC" : "VORN_CSC_ADDTICKET_SUC"));
        VornCSCDataManager.Instance.isOpenSpecifiedModule = false;
        SendMessage(new VornSDKMessage(MODULE_BACK_TOOR));
        VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_SHOW_LIST));
    }

    /// <summary>
    /// The refresh message goes out before the back message, so listeners learn of the new reply
    /// before they are told to leave the form.
    /// </summary>
    public void OnRePlaySuccess(RetMsg reply)
    {
        VornCSCDataManager.Instance.isOpenSpecifiedModule = false;
        VornCSCLoadingView.CloseLoading();
        SendMessage(new VornSDKMessage(MODULE_REPLY_DATA_REFRENSH));
        SendMessage(new VornSDKMessage(MODULE_BACK));
    }

    /// <summary>
    /// The suggestion form stays open, so its text and images are emptied for the next one and no
    /// back message is sent.
    /// </summary>
    public void OnSuggestSuccess(RetMsg reply)
    {
        VornCSCLoadingView.CloseLoading();
        if (_problemMsg_msgInputField != null) _problemMsg_msgInputField.text = "";
        _problemImageControl?.ClearImageInfo(false);
        VornChoosePopView.ShowPopViewWithType(VornPopType.notice, Lang("VORN_CSC_ADDADVICE_SUC"));
    }

    /// <summary>
    /// Text, choices and attachments are left alone, so the player can submit again without filling
    /// in the form anew.
    /// </summary>
    public void OnNetError(string error) => VornCSCLoadingView.CloseLoading();

    public void ChooseTimeBtnClickHandler() => Pick(VornPopType.timer, ChooseTimeSuc);

    public void ChooseServiceBtnClickHandler() => PickFromList(VornChoosePopView._serviceList, "VORN_CSC_ADDTICKET_NO_SERVICE", VornPopType.service, ChooseServiceSuc);

    public void ChooseActiveBtnClickHandler() => PickFromList(VornChoosePopView._activeList, "VORN_CSC_ADDTICKET_NO_ACTIVE", VornPopType.active, ChooseActiveSuc);

    public void ChooseGameBtnClickHandler() => PickFromList(VornChoosePopView._gameList, "VORN_CSC_ADDTICKET_NO_GAME", VornPopType.game, ChooseGameSuc);

    public void ChooseErrorBtnClickHandler() => PickFromList(VornChoosePopView._errorList, "VORN_CSC_ADDTICKET_NO_ERROR", VornPopType.error, ChooseErrorSuc);

    public void ChooseAccountBtnClickHandler() => Pick(VornPopType.account, ChooseAccountSuc);

    /// <summary>Year, month, day, hour and minute joined by "#"; fewer parts change nothing.</summary>
    public void ChooseTimeSuc(string result)
    {
        // Empty parts are dropped before counting: "2024#3##9#7" yields four parts and is ignored.
        string[] parts = result.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 5) return;
        // These three types have no time field, so nothing is shown or marked as chosen for them.
        if (_type is not (VornSubmitType.reply or VornSubmitType.suggest or VornSubmitType.login))
        {
            _hasEdit = true;
            choices.hasSelectTime = true;
            // The parts are shown as they came, without padding: "2024#3#5#9#7" reads "2024-3-5
            // 9:7".
            Show(TimeField, parts[0] + "-" + parts[1] + "-" + parts[2] + " " + parts[3] + ":" + parts[4]);
        }
        if (TryTime(parts, out DateTime time)) choices.selectTime = time;
        else Log.Warning("submission form: the chosen time is not a date: " + result);
    }

    /// <summary>
    /// Only the login form has a server picker, and its table entry puts it first in the two-field
    /// block, hence time1.
    /// </summary>
    public void ChooseServiceSuc(string result)
    {
        _hasEdit = true;
        Show(Content + "problemTwoTime/time1", result);
        choices.selectService = result;
    }

    /// <summary>
    /// The activity and the game share the node time2 with the login form's account; a form has one
    /// type, so just one of them is in use.
    /// </summary>
    public void ChooseActiveSuc(string result)
    {
        _hasEdit = true;
        Show(Content + "problemTwoTime/time2", result);
        choices.selectActive = result;
    }

    public void ChooseGameSuc(string result)
    {
        _hasEdit = true;
        Show(Content + "problemTwoTime/time2", result);
        choices.selectGame = result;
    }

    public void ChooseErrorSuc(string result)
    {
        _hasEdit = true;
        // Only the login form has an error field; in other types the single field holds the time,
        // which this result must not overwrite.
        if (_type != VornSubmitType.login) return;
        Show(Content + "problemOneTime/time1", result);
        choices.selectError = result;
    }

    /// <summary>The account kind and text joined by "#" (1 account, 2 team name, 3 game id).</summary>
    public void ChooseAccountSuc(string result)
    {
        // "1#player01" gives kind 1 and the text "player01"; "1#" leaves one part and changes
        // nothing.
        string[] parts = result.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || _type != VornSubmitType.login) return;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int kind))
        {
            Log.Warning("submission form: the account kind is not a number: " + parts[0]);
            return;
        }
        _hasEdit = true;
        Show(Content + "problemTwoTime/time2", parts[1]);
        choices.selectAccountId = parts[1];
        // SubmitCheck reads this kind: only kind 1 must consist of ASCII letters and digits and
        // have at least 6 characters.
        choices.selectAccountType = kind;
    }

    /// <summary>
    /// Must agree with SubmitLayout: activity and game forms have the time first in the two-field
    /// block, the others in the single field.
    /// </summary>
    string TimeField => Content + (_type is VornSubmitType.active or VornSubmitType.game ? "problemTwoTime/time1" : "problemOneTime/time1");

    /// <summary>
    /// Returns false for a part that is not plain digits, signs and spaces included, and for
    /// numbers that form no date. The caller guarantees at least five parts.
    /// </summary>
    static bool TryTime(string[] parts, out DateTime time)
    {
        time = default;
        var numbers = new int[5];
        for (int i = 0; i < 5; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])) return false;
        // Numbers can parse and still name no real day, such as month 2 with day 30; the
        // constructor throws for those, and the catch turns that into false.
        try
        {
            time = new DateTime(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], 0, DateTimeKind.Local);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>
    /// The callback slot is static and shared by the pop-ups, so it is set just before opening; a
    /// callback left from an earlier picker would otherwise receive this answer.
    /// </summary>
    static void Pick(VornPopType kind, Action<string> result)
    {
        VornChoosePopView._didSelectAction = result;
        VornChoosePopView.ShowPopViewWithType(kind, "");
    }

    /// <summary>
    /// An empty list shows a short message instead of a picker with nothing to choose, and leaves
    /// the callback slot untouched.
    /// </summary>
    static void PickFromList(List<string> list, string emptyKey, VornPopType kind, Action<string> result)
    {
        if (list.Count == 0) VornCscMsgView.ShowMsg(Lang(emptyKey));
        else Pick(kind, result);
    }

    /// <summary>
    /// Colours the fields of every form type, hidden ones included, so it can run in Awake before
    /// Layout decides which are shown.
    /// </summary>
    void Skin()
    {
        foreach (string field in new[] { "problemTwoTime/time1", "problemTwoTime/time2", "problemOneTime/time1" })
        {
            LoadUISettingTextColor(VornAccountBaseSetting.InputCharColor, Find<Text>(Content + field + "/TimeChooseBtn/InputField/Text"));
            LoadUISettingTextColor(VornAccountBaseSetting.InputTipsColor, Find<Text>(Content + field + "/TimeChooseBtn/InputField/Placeholder"));
        }
        LoadUISettingTextColor(VornAccountBaseSetting.InputCharColor, _problemMsg_msgInputField?.textComponent);
        LoadUISettingTextColor(VornAccountBaseSetting.InputTipsColor, Find<Text>(Content + "problemMsg/msgInputField/Placeholder"));
        LoadUISettingTextColor(VornAccountBaseSetting.TitleCharColor, _titleTxt);
        LoadUISettingImageColor(VornAccountBaseSetting.TitleColor, _titleImage);
        LoadUISettingImageColor(VornAccountBaseSetting.BtnColor, _submitBtn?.sceneObject.GetComponent<Image>());
        LoadUISettingImageColor(VornAccountBaseSetting.BtnColor, _upMovieBtn?.sceneObject.GetComponent<Image>());
        LoadUISettingTextColor(VornAccountBaseSetting.BtnCharColor, _submitBtn_text);
        LoadUISettingTextColor(VornAccountBaseSetting.BtnCharColor, _upMovieBtn_text);
        LoadUISettingTextColor(VornAccountBaseSetting.InputTipsColor, _upMovieBtn_max_text);
    }

    /// <summary>
    /// Hides the optional blocks, then shows those that the type's texts call for, so a block
    /// without an entry stays hidden.
    /// </summary>
    void Layout()
    {
        _laidOut = true;
        VornCSCDataManager store = VornCSCDataManager.Instance;
        foreach (SceneObject? block in new[] { _backBtn?.sceneObject, _problemName, _problemTwoTime, _problemOneTime, _sugestTipView })
            block?.SetActive(false);
        if (_problemImage != null) _problemImageControl = _problemImage.AddScriptComponent<VornImageControl>();
        // Limits typing alone; the submit measures the text again once a tag may have been added.
        if (_problemMsg_msgInputField != null) _problemMsg_msgInputField.characterLimit = _maxInputLength;
        SetText(_upMovieBtn_text, Lang("VORN_CSC_ADDADVICE_SELECT_MOVIEW"));
        SetText(_upMovieBtn_max_text, UploadSizeLimit.Hint(Lang(UploadSizeLimit.SizeMaxKey)));

        SubmitTexts texts = SubmitLayout.TextsOf(_type);
        SetText(_titleTxt, texts.Title.Length > 0 ? Lang(texts.Title) : "");
        _backBtn?.sceneObject.SetActive(_type != VornSubmitType.suggest);
        if (texts.TitleBlock)
        {
            _problemName?.SetActive(true);
            SetText(_problemName_name, Lang("VORN_CSC_ADDTICKET_NAME"));
            SetText(_problemName_value, _otherInfo);
        }
        // The two-field block appears only if both entries exist; a table row with just one of
        // them would show neither.
        if (texts.Field1 is { } first && texts.Field2 is { } second)
        {
            _problemTwoTime?.SetActive(true);
            Field(Content + "problemTwoTime/time1", first);
            Field(Content + "problemTwoTime/time2", second);
        }
        if (texts.Single is { } single)
        {
            _problemOneTime?.SetActive(true);
            Field(Content + "problemOneTime/time1", single);
        }
        if (_type == VornSubmitType.suggest)
        {
            _sugestTipView?.SetActive(true);
            // The tip depends on the game: a gameType of 3 reads the key
            // "VORN_CSC_ADDADVICE_TIP3".
            SetText(_tipsText, Lang("VORN_CSC_ADDADVICE_TIP" + store.gameType.ToString(CultureInfo.InvariantCulture)));
        }
        SetText(_problemMsg_name, Lang(texts.MsgLabel));
        SetText(Find<Text>(Content + "problemMsg/msgInputField/Placeholder"), Lang(texts.MsgPlaceholder));
        SetText(_submitBtn_text, Lang("VORN_CSC_ADDADVICE_SUBMIT"));
        Place(SubmitLayout.PlacementOf(_type, store.isLandscape));
        // Must follow the title's SetText above, which would overwrite the added line break.
        if (store.isBand && !store.isLandscape && _titleTxt != null) _titleTxt.text = "\n" + _titleTxt.text;
        // Comes after the type's own placeholder so that the request's tip replaces it; a blank
        // tip keeps the default.
        if (!string.IsNullOrWhiteSpace(showTips) && store.isOpenSpecifiedModule)
            SetText(Find<Text>(Content + "problemMsg/msgInputField/Placeholder"), showTips);
    }

    /// <summary>
    /// A null position leaves the block where the layout has it; message, images and submit button
    /// have a position in every row.
    /// </summary>
    void Place(SubmitPlacement at)
    {
        if (at.Title is { } title) Move(_problemName, new Vector2(0f, title));
        if (at.TwoField is { } two) Move(_problemTwoTime, new Vector2(0f, two));
        if (at.SingleField is { } one) Move(_problemOneTime, new Vector2(0f, one));
        if (at.Tip is { } tip) Move(_sugestTipView, new Vector2(0f, tip));
        Move(_problemMsg, new Vector2(0f, at.Msg));
        Move(_problemImage, new Vector2(0f, at.Image));
        Move(_submitBtn?.sceneObject, at.Submit);
        if (at.Video is { } video) Move(_upMovieBtn?.sceneObject, video);
    }

    static void Move(SceneObject? block, Vector2 at)
    {
        if (block != null) block.transform.localPosition = new Vector3(at.x, at.y, 0f);
    }

    /// <summary>
    /// Fills one choice field and wires its button. Each call adds a listener, so it must run once
    /// per field.
    /// </summary>
    void Field(string path, SubmitField field)
    {
        SetText(Find<Text>(path + "/name"), Lang(field.Label));
        SetText(Find<Text>(path + "/TimeChooseBtn/InputField/Placeholder"), Lang(field.Placeholder));
        Find<Button>(path + "/TimeChooseBtn")?.onClick.AddListener(field.Picker switch
        {
            SubmitPicker.time => ChooseTimeBtnClickHandler,
            SubmitPicker.server => ChooseServiceBtnClickHandler,
            SubmitPicker.account => ChooseAccountBtnClickHandler,
            SubmitPicker.error => ChooseErrorBtnClickHandler,
            SubmitPicker.activity => ChooseActiveBtnClickHandler,
            _ => ChooseGameBtnClickHandler,
        });
    }

    /// <summary>
    /// Writes a picker's answer into a field's input box; the value that is sent lives in the
    /// choices, not here.
    /// </summary>
    void Show(string field, string value)
    {
        if (Find<InputField>(field + "/TimeChooseBtn/InputField") is { } shown) shown.text = value;
    }

    /// <summary>
    /// Takes a name below the form's content node, whereas the Find calls in this class spell out
    /// the whole path.
    /// </summary>
    SceneObject? Object(string name) => transform.Find(Content + name)?.sceneObject;

    static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    static string Lang(string key) => VornSDKLanguageService.Instance.GetStringByKey(key, key);
}
