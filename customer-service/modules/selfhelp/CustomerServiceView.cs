/*
 * Drives the self-help home page by turning its buttons and search box into messages and filling
 * its scroll list on request. Awake finds the child nodes, sets texts and colours and wires the
 * events, so it must run before the other methods have anything to act on. Data arrives in two
 * steps: the Save methods only store it, and the Load methods build list items from it. Each Load
 * method appends what it creates to the viewObjs list passed in by the caller, and the view keeps
 * no such list itself. Typing switches the page to search state, and emptying the box switches it
 * back.
 */
using Client.Sdk;
using Engine;
using Engine.UI;
using net.diroredova.csc.bean.protocol;
using VornAccount;
using static Client.CustomerService.SelfHelpMessages;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>
/// The self-help home: the search bar, the hot articles and, logged in, the category tiles (four a
/// row in landscape, one a row in portrait), the contact and close buttons.
/// </summary>
public class CustomerServiceView : VornCSCBaseUIView
{
    public const int SearchLimit = 20;
    public const int TilesPerRow = 4;
    public const float OpenRequestDelay = 0.5f;
    const string ListContent = "CustomServiceContent/ListAbow/GameObject/Content";
    const string Bottom = "CustomServiceContent/Bottom/";

    Button? _contactCustomerServiceButton, _closeButton, _searchButton, _searchCancelButton;
    Transform? _content;
    /// <summary>
    /// Starts as an object rather than null, so its article count can be read before
    /// SaveKnowledgeData has run.
    /// </summary>
    AccKnowledgeData _knowledgeData = new();
    /// <summary>
    /// Stays null until SaveLabelListData runs, and LoadLabelListData draws nothing while it is
    /// null.
    /// </summary>
    LabelListRes? _labelListPb;
    AccKnowledgeData _searchData = new();
    InputField? _searchInput;
    Text? _searchButtonText, _title, _contactServiceHintText, _contactServiceTimeHintText, _contactServiceInputHintText, _contactServiceInputText;
    SceneObject? _contentListTitle;
    Image? _titleBackImage;

    public InputField? SearchInput => _searchInput;
    public Transform? ListContentTransform => _content;
    public SceneObject? ListTitle => _contentListTitle;
    public Button? SearchCancelButton => _searchCancelButton;

    /// <summary>
    /// A node that is not found leaves its field null. The later uses check for that, so a template
    /// without some element loses just that element's behaviour.
    /// </summary>
    protected override void Awake()
    {
        InitBaseUI();
        _searchInput = Find<InputField>("TopBar/SearchInput");
        if (_searchInput != null) _searchInput.characterLimit = SearchLimit;
        _searchButton = Find<Button>("TopBar/SearchInput/SearchButton");
        _searchButtonText = Find<Text>("TopBar/SearchInput/SearchButton/Text");
        _contactServiceInputHintText = Find<Text>("TopBar/SearchInput/Placeholder");
        _contactServiceInputText = Find<Text>("TopBar/SearchInput/Text");
        _searchCancelButton = Find<Button>("TopBar/SearchCancelButton");
        _titleBackImage = Find<Image>("TopBar/TitleBackImage");
        _closeButton = Find<Button>("TopBar/Close");
        _content = transform.Find(ListContent);
        // The title is a child of the same container that receives the list items. Clearing all
        // children of the container would therefore destroy it too; viewObjs records the items
        // that were added.
        _contentListTitle = transform.Find(ListContent + "/Title")?.sceneObject;
        _title = Find<Text>(ListContent + "/Title/Text");
        _contactCustomerServiceButton = Find<Button>(Bottom + "ContactCustomerServiceButton");
        _contactServiceHintText = Find<Text>(Bottom + "ContactCustomerServiceButton/ContactCustomerServiceText");
        _contactServiceTimeHintText = Find<Text>(Bottom + "ContactCustomerServiceHintText");

        SetText(_searchButtonText, "VORN_CSC_PROBLEM_SEARCH_BUTTON_TEXT");
        SetText(_contactServiceInputHintText, "VORN_CSC_PROBLEM_SEARCH_INPUT_HINT");
        SetText(_title, "VORN_CSC_PROBLEM_MAIN_TYPE_HINT");
        SetText(_contactServiceHintText, "VORN_CSC_PROBLEM_CONTACT_SERVICE_HINT");
        SetText(_contactServiceTimeHintText, "VORN_CSC_PROBLEM_CONTACT_SERVICE_TIME_HINT");
        LoadUISettingImageColor(VornAccountBaseSetting.BtnColor, _searchButton?.sceneObject.GetComponent<Image>());
        LoadUISettingTextColor(VornAccountBaseSetting.BtnCharColor, _searchButtonText);
        LoadUISettingTextColor(VornAccountBaseSetting.InputTipsColor, _contactServiceInputHintText);
        LoadUISettingTextColor(VornAccountBaseSetting.InputCharColor, _contactServiceInputText);
        LoadUISettingImageColor(VornAccountBaseSetting.TitleColor, _titleBackImage);
        // The component is added when the button lacks one, so a template that already carries it
        // does not get a second.
        if (_closeButton != null && _closeButton.sceneObject.GetComponent<VornSDKEmpty4Raycast>() == null)
            _closeButton.sceneObject.AddComponent<VornSDKEmpty4Raycast>();

        // Closing goes through the data manager, while the other buttons use this view's own
        // SendMessage.
        _closeButton?.onClick.AddListener(() => VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_CLOSE_ROOT)));
        _searchButton?.onClick.AddListener(Search);
        _contactCustomerServiceButton?.onClick.AddListener(() => SendMessage(new VornSDKMessage(MODULE_OPEN_PROBLEMCLASS)));
        // Clearing the text is all that happens here; the return to the home list is the
        // empty-text branch of OnInputChanged.
        _searchCancelButton?.onClick.AddListener(() => { if (_searchInput != null) _searchInput.text = ""; });
        _searchInput?.onValueChanged.AddListener(OnInputChanged);
        HideCancelButton();
    }

    static void SetText(Text? text, string key)
    {
        if (text != null) text.text = CscText.Get(key);
    }

    /// <summary>
    /// Sends the keyword exactly as typed. An empty or missing input shows a hint and sends no
    /// message.
    /// </summary>
    void Search()
    {
        string keyword = _searchInput?.text ?? "";
        if (keyword.Length == 0) VornCscMsgView.ShowMsg(CscText.Get("VORN_CSC_PROBLEM_SEARCH_NOTHING_MSG_HINT"));
        else SendMessage(new VornSDKMessage(SEARCH_BY_KEYWORD, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { keyword }));
    }

    /// <summary>
    /// Non-empty text enters search state on each change, not just the first, so the message that
    /// cleans the views is sent again for each edit. The search itself waits for the search button.
    /// </summary>
    void OnInputChanged(string text)
    {
        if (text.Length > 0) SetSearchState();
        else ClearSearchStateAndLoadData();
    }

    public void SetSearchState()
    {
        // LoadKnowledgeData may have hidden the title because there were no hot articles, so it
        // has to be switched on again for the search heading.
        _contentListTitle?.SetActive(true);
        SetText(_title, "VORN_CSC_PROBLEM_SEARCH_TYPE_HINT");
        ShowCancelButton();
        SendMessage(new VornSDKMessage(SEARCH_BY_KEYWORD_CLEAN_VIEWS));
    }

    public void ClearSearchState()
    {
        SetText(_title, "VORN_CSC_PROBLEM_MAIN_TYPE_HINT");
        HideCancelButton();
    }

    public void ClearSearchStateAndLoadData()
    {
        ClearSearchState();
        SendMessage(new VornSDKMessage(SEARCH_BY_KEYWORD_END));
        // Undoes the activation made by SetSearchState: with no hot articles the heading would
        // stand above nothing.
        if (_knowledgeData.LablelList.Count == 0) _contentListTitle?.SetActive(false);
    }

    public void ShowCancelButton() => _searchCancelButton?.sceneObject.SetActive(true);

    public void HideCancelButton() => _searchCancelButton?.sceneObject.SetActive(false);

    public void SaveKnowledgeData(AccKnowledgeData data) => _knowledgeData = data;

    public void SaveLabelListData(LabelListRes reply) => _labelListPb = reply;

    /// <summary>
    /// Articles go in first and tiles after them, which gives the order on the page. Tiles are left
    /// out for a player who is not logged in.
    /// </summary>
    public void LoadAllNormalData(List<SceneObject> viewObjs)
    {
        LoadKnowledgeData(viewObjs);
        if (VornCSCDataManager.Instance.hasLogin) LoadLabelListData(viewObjs);
    }

    public void LoadKnowledgeData(List<SceneObject> viewObjs)
    {
        // While the list is not active in the scene nothing is built, but the saved data remains
        // for a later call.
        if (_content == null || !_content.sceneObject.activeInHierarchy) return;
        _contentListTitle?.SetActive(_knowledgeData.LablelList.Count > 0);
        ListArticles(_knowledgeData, viewObjs);
    }

    /// <summary>The tiles of the categories: a row object, then its tiles, in the list the controller keeps.</summary>
    public void LoadLabelListData(List<SceneObject> viewObjs)
    {
        if (_content == null || !_content.sceneObject.activeInHierarchy || _labelListPb == null) return;
        bool landscape = VornCSCDataManager.Instance.isLandscape;
        // Articles may already be in viewObjs, so row positions are counted from here. With 3
        // articles, tile 5 in landscape finds its row at 3 + 5 = 8.
        int first = viewObjs.Count;
        string path = VornCSCDataManager.Instance.VornCscPath;
        for (int i = 0; i < _labelListPb.Labels.Count; i++)
        {
            // In landscape a new row opens at tiles 0, 4, 8 and so on; in portrait each tile opens
            // its own. The row must be added to viewObjs before its tiles, because the lookup
            // below relies on that order.
            if (!landscape || i % TilesPerRow == 0)
            {
                SceneObject? row = fetchItem(path + "/ListItem/QuestionTypeList", _content);
                if (row == null) return;
                viewObjs.Add(row);
            }
            int rowIndex = first + TileRowIndex(i, landscape);
            SceneObject? tile = fetchItem(path + "/ListItem/QuestionTypeItem", viewObjs[rowIndex].transform);
            // Stops at the first missing template; rows and tiles built so far stay in viewObjs.
            if (tile == null) return;
            // Declared inside the loop so that each tile's click handler captures its own label.
            Label label = _labelListPb.Labels[i];
            tile.AddScriptComponent<QuestionTypeView>().SetData(i, label, _ => SendMessage(new VornSDKMessage(MODULE_ROOT_OPEN_LIST_BY_TYPE,
                VornSDKMessage.MessageReciverType.DEFAULT, new object[] { label.Name, label.Id })));
            viewObjs.Add(tile);
        }
    }

    /// <summary>Where tile <paramref name="i"/>'s row sits after the articles: each landscape row is followed by its four tiles, each portrait row by its one.</summary>
    public static int TileRowIndex(int i, bool landscape) => landscape ? i / TilesPerRow * (TilesPerRow + 1) : 2 * i;

    /// <summary>
    /// Leaves _knowledgeData untouched, so the hot articles can be listed again when the search
    /// ends.
    /// </summary>
    public void LoadSearchData(AccKnowledgeData data, List<SceneObject> viewObjs)
    {
        _searchData = data;
        ListArticles(data, viewObjs);
    }

    public void SaveAndLoadSearchData(AccKnowledgeData data, List<SceneObject> viewObjs) => LoadSearchData(data, viewObjs);

    void ListArticles(AccKnowledgeData data, List<SceneObject> viewObjs)
    {
        if (_content == null) return;
        string template = VornCSCDataManager.Instance.VornCscPath + "/ListItem/RootProblemListItem";
        for (int i = 0; i < data.LablelList.Count; i++)
        {
            SceneObject? item = fetchItem(template, _content);
            if (item == null) return;
            SimpleKnowledgeData article = data.LablelList[i];
            // The click sends the article object itself, not its id, so the receiver works on the
            // same record that this list holds.
            item.AddScriptComponent<ProblemListItemView>().SetData(i, article.Name, _ => SendMessage(new VornSDKMessage(MODULE_ROOT_OPEN_DETAIL,
                VornSDKMessage.MessageReciverType.DEFAULT, new object[] { article })));
            viewObjs.Add(item);
        }
    }

    /// <summary>A copy of a list item under <paramref name="parent"/>, keeping its own local placement; logged when the template is missing.</summary>
    public static SceneObject? fetchItem(string path, Transform parent)
    {
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(path);
        if (template == null)
        {
            Log.Error("no list item at " + path);
            return null;
        }
        SceneObject item = EngineObject.Instantiate(template);
        item.transform.SetParent(parent, false);
        return item;
    }

    public override void Show(float delay)
    {
        // Show can run many times, and the flag keeps the emoji filter from being attached to the
        // input again.
        if (_searchInput != null && !_filterAdded)
        {
            CscInputEmoji.AddEmojiFilterEvent(_searchInput);
            _filterAdded = true;
        }
        sceneObject.SetActive(true);
        // Scheduled by method name, half a second after showing. The flag is read when the call
        // runs, not when Show does.
        Invoke(nameof(checkIfOpenSubmitView), OpenRequestDelay);
    }

    bool _filterAdded;

    public override void Hide() => sceneObject.SetActive(false);

    public void checkIfOpenSubmitView()
    {
        if (VornCSCDataManager.Instance.isOpenSpecifiedModule) SendMessage(new VornSDKMessage(MODULE_OPEN_PROBLEMCLASS));
    }
}
