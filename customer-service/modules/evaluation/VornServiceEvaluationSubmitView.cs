/*
 * Presents the rating page and turns its taps into one request. SetData receives the ticket id and
 * the labels, and every star change runs through ChangeSelectedStar, which updates choice first
 * and then redraws the labels, stars and star text from it. OnClick works out from the selected
 * object's name what was pressed. Submit has choice build the request and sends it to the
 * controller, so the view itself makes no server call. Button and text lists are matched by
 * position, so their order is part of the logic.
 */
using Client.Sdk;
using Engine;
using Engine.UI;
using net.diroredova.csc.bean.protocol;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>
/// The rating page: five stars (five at each opening), up to six labels offered for the chosen stars,
/// a comment, and the submit, back and close buttons; every button goes through one click handler
/// acting on the selected object's name.
/// </summary>
public class VornServiceEvaluationSubmitView : VornCSCBaseUIView
{
    public const string TemplateName = "EvaluationSubmitView";
    public const string MODULE_BACK = "MODULE_BACK";
    const string Unpicked = "#323232FF";

    public readonly EvaluationChoice choice = new();
    public long _ticketId;
    readonly List<Button> _starBtnList = new();
    readonly List<Button> _labelBtnList = new();
    readonly List<Text> _labelTextList = new();
    Text? _titleText, _evaluationStarText, _submitBtnText, _placeholder;
    InputField? _inputField;

    public int level => choice.level;
    public IReadOnlyList<Button> LabelButtons => _labelBtnList;
    public IReadOnlyList<Button> StarButtons => _starBtnList;
    public Text? StarText => _evaluationStarText;
    public InputField? Comment => _inputField;

    protected override void Awake()
    {
        _titleText = Find<Text>("MainContent/Text");
        _evaluationStarText = Find<Text>("MainContent/EvaluationStarText");
        _inputField = Find<InputField>("MainContent/InputField");
        _placeholder = Find<Text>("MainContent/InputField/Placeholder");
        _submitBtnText = Find<Text>("MainContent/Button/Text");
        // The lists fill in number order, so index 0 is Star1. AddButton skips an object it cannot
        // find, which would move the later ones down by one, so the positions hold only while the
        // template has all the numbered objects.
        for (int i = 1; i <= 5; i++) AddButton("MainContent/StarGroup/Star" + i, _starBtnList);
        for (int i = 1; i <= 6; i++)
        {
            AddButton("MainContent/EvaluationBtns/EvaluationBtn" + i, _labelBtnList);
            if (Find<Text>("MainContent/EvaluationBtns/EvaluationBtn" + i + "/Text") is Text text) _labelTextList.Add(text);
        }
        foreach (string path in new[] { "BackButton", "MainContent/Button", "CloseBtn" }) AddButton(path, null);
        if (_inputField != null) CscInputEmoji.AddEmojiFilterEvent(_inputField);
        InitText();
        LoadUISettingImageColor(VornAccountBaseSetting.TitleColor, "titleBackImage");
        LoadUISettingTextColor(VornAccountBaseSetting.InputTipsColor, _placeholder);
        LoadUISettingTextColor(VornAccountBaseSetting.InputCharColor, _inputField?.textComponent);
        LoadUISettingImageColor(VornAccountBaseSetting.BtnColor, "MainContent/Button");
        LoadUISettingTextColor(VornAccountBaseSetting.BtnCharColor, _submitBtnText);
        InitBaseUI();
    }

    /// <summary>
    /// Every button gets the same listener; a null list is for buttons that are not looked up again
    /// later.
    /// </summary>
    void AddButton(string path, List<Button>? into)
    {
        Button? button = Find<Button>(path);
        if (button == null) return;
        button.onClick.AddListener(OnClick);
        into?.Add(button);
    }

    static string Text(string key) => VornSDKLanguageService.Instance.GetStringByKey(key, "");

    public void InitText()
    {
        if (_titleText != null) _titleText.text = Text("VORN_CSC_EVALUATION_TITLE");
        if (_placeholder != null) _placeholder.text = Text("VORN_CSC_EVALUATION_SAY");
        if (_submitBtnText != null) _submitBtnText.text = Text("VORN_CSC_EVALUATION_SUBMIT");
    }

    public override void Show(float delay) => sceneObject.SetActive(true);

    public override void Hide()
    {
        if (_inputField != null) CscInputEmoji.RemoveEmojiFilterEvent(_inputField);
        base.Hide();
        sceneObject.SetActive(false);
    }

    public void SetData(long id, LabelListRes reply)
    {
        _ticketId = id;
        // Labels come first, because ChangeLevel picks the ones to offer from those already added.
        choice.AddLabels(reply.Labels);
        ChangeSelectedStar(choice.level);
    }

    public void ChangeSelectedStar(int stars)
    {
        // Must precede the redraws, which read the offered labels from choice. It also drops the
        // picks, even when the same star is tapped again.
        choice.ChangeLevel(stars);
        ChangeLabelByLevel();
        for (int i = 0; i < _starBtnList.Count; i++)
        {
            Image? image = _starBtnList[i].transform.Find("Image")?.sceneObject.GetComponent<Image>();
            // For three stars, indexes 0 to 2 are lit and 3 and 4 are dark.
            if (image != null) image.sprite = VornUtil.LoadSprite(i < stars ? "Service_Star_Light" : "Service_Star_Dark");
        }
        ChangeEvaluationStarText(stars);
    }

    void ChangeLabelByLevel()
    {
        for (int i = 0; i < _labelBtnList.Count; i++)
        {
            // With four labels for the level, buttons 0 to 3 are shown and 4 and 5 hidden; with
            // eight, all six buttons show and the last two labels are left out.
            bool offered = i < choice.OfferedCount;
            _labelBtnList[i].interactable = offered;
            _labelBtnList[i].sceneObject.SetActive(offered);
            if (!offered) continue;
            if (i < _labelTextList.Count) _labelTextList[i].text = choice.SelectedLabels[i].name;
            // ChangeLevel has emptied the picks, so a button still coloured from an earlier pick
            // is set back here.
            Paint(i, picked: false);
        }
    }

    public void ChangeEvaluationStarText(int stars)
    {
        string key = EvaluationChoice.StarTextKey(stars);
        if (_evaluationStarText != null) _evaluationStarText.text = "(" + (key.Length > 0 ? Text(key) : "") + ")";
    }

    public void ChangeSelectedLabel(int index)
    {
        // Toggle would also answer false for an index out of range, and Paint could then reach
        // past the buttons, so the range is tested first.
        if (index < 0 || index >= choice.OfferedCount) return;
        Paint(index, choice.Toggle(index));
    }

    void Paint(int index, bool picked)
    {
        Image? image = _labelBtnList[index].sceneObject.GetComponent<Image>();
        if (image != null) image.color = picked ? LoadColorWithSetting(VornAccountBaseSetting.BtnColor) : Color.white;
        if (index < _labelTextList.Count)
            _labelTextList[index].color = picked ? LoadColorWithSetting(VornAccountBaseSetting.BtnCharColor) : HexToColor(Unpicked);
    }

    public void OnClick()
    {
        SceneObject? selected = EventSystem.current?.currentSelectedGameObject;
        if (!sceneObject.activeInHierarchy || selected == null) return;
        string name = selected.name;
        // The digit is used as the star count: "Star4" gives 4. The length test keeps out names
        // such as "StarGroup". A label's digit becomes a zero-based index instead, so
        // "EvaluationBtn3" gives 2.
        if (name.StartsWith("Star", StringComparison.Ordinal) && name.Length == 5 && char.IsAsciiDigit(name[4])) ChangeSelectedStar(name[4] - '0');
        else if (name.StartsWith("EvaluationBtn", StringComparison.Ordinal) && name.Length == 14 && char.IsAsciiDigit(name[13])) ChangeSelectedLabel(name[13] - '1');
        else if (name == "CloseBtn") VornPopupManager.Instance?.CloseAll(true);
        else if (name == "BackButton")
        {
            RecordRefresh._isNeedRefresh = true;
            SendMessage(new VornSDKMessage(MODULE_BACK, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { "" }));
        }
        else if (name == "Button") Submit();
    }

    void Submit()
    {
        VornCSCDataManager store = VornCSCDataManager.Instance;
        // Stars, picks and comment are read at the moment of submitting; with no label picked the
        // id list stays empty.
        TicketReq request = choice.BuildRequest(_ticketId, _inputField?.text ?? "", store.gameType, store.userAccount);
        SendMessage(new VornSDKMessage(VornServiceEvaluationSubmitController.MODULE_SEND_EVALUATION, VornSDKMessage.MessageReciverType.CONTROLLER, new object[] { request }));
    }
}
