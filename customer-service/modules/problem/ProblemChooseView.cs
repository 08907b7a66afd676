/*
 * Builds the page where the player picks a ticket class. Awake wires the widgets and then asks the
 * server for the class list, and the reply makes a row for each label. A row gets two callbacks:
 * one toggles its tip by row index, the other hides the tip and sends the message that opens the
 * submission form. The rows share one bubble, so _showTipsIndex and _itemList must stay in step
 * with the labels' order.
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
/// The problem chooser: the classes a ticket starts from, fetched each time the page is made; a
/// row opens the form of its class, a row's tip button shows its remark in one shared bubble.
/// </summary>
public class ProblemChooseView : VornCSCBaseUIView
{
    const string TipBubble = "TipsBackImage";

    Text? _titleTxt;
    Image? _titleImage;
    Button? _backBtn, _closeBtn;
    ScrollRect? _classifyScrollView;
    Transform? _classChooseConentRect;
    /// <summary>
    /// Rows in label order; ToggleTip uses a label's index to find its row here.
    /// </summary>
    readonly List<SceneObject> _itemList = new();
    Text? _class_tip;
    SceneObject? _TipsBackImage;
    /// <summary>
    /// Index of the row whose tip is open, or -1 when none is.
    /// </summary>
    int _showTipsIndex = -1;

    public int ShowTipsIndex => _showTipsIndex;
    public SceneObject? TipsBubble => _TipsBackImage;
    public Text? TipText => _class_tip;
    public IReadOnlyList<SceneObject> Items => _itemList;

    protected override void Awake()
    {
        VornCSCDataManager store = VornCSCDataManager.Instance;
        _titleTxt = Find<Text>("titleText");
        // When isBand is set outside landscape, a leading line break puts the title one line
        // lower.
        if (_titleTxt != null) _titleTxt.text = (store.isBand && !store.isLandscape ? "\n" : "") + CscText.Get("VORN_CSC_ADDTICKET_TITLE");
        _titleImage = Find<Image>("titleBackImage");
        _backBtn = Find<Button>("backButton");
        _closeBtn = Find<Button>("closeButton");
        _backBtn?.onClick.AddListener(() => SendMessage(new VornSDKMessage(MODULE_BACK)));
        _closeBtn?.onClick.AddListener(() => VornPopupManager.Instance?.Close(true, ""));
        _classifyScrollView = Find<ScrollRect>("ClassifyScrollView");
        _classChooseConentRect = transform.Find("ClassifyScrollView/Viewport/Content");
        // The bubble hangs under the page and not under the scrolled content, so it would stay
        // behind while its row moves away; scrolling therefore hides it.
        _classifyScrollView?.onValueChanged.AddListener(_ => HideTip());
        _class_tip = Find<Text>(TipBubble + "/TipsText");
        _TipsBackImage = transform.Find(TipBubble)?.sceneObject;
        _TipsBackImage?.SetActive(false);
        LoadUISettingTextColor(VornAccountBaseSetting.TitleCharColor, _titleTxt);
        LoadUISettingImageColor(VornAccountBaseSetting.TitleColor, _titleImage);
        InitBaseUI();
        // The loading view opened here is closed by both callbacks, on the reply and on failure; a
        // failure leaves the page without rows.
        VornCSCLoadingView.ShowLoading();
        CscNetWorkManager.Instance?.GetTicketClassList(OnClasses, _ => VornCSCLoadingView.CloseLoading());
    }

    void OnClasses(LabelListRes reply)
    {
        VornCSCLoadingView.CloseLoading();
        // Checked after the loading view is closed, so a page with no content node still gives the
        // screen back.
        if (_classChooseConentRect == null) return;
        string template = VornCSCDataManager.Instance.VornCscPath + "/ListItem/ProblemClassListItem";
        for (int i = 0; i < reply.Labels.Count; i++)
        {
            SceneObject? row = CustomerServiceView.fetchItem(template, _classChooseConentRect);
            // A row that can't be made ends the loop: earlier rows stay, later labels get none.
            // Stopping instead of skipping keeps list positions equal to label indexes.
            if (row == null) return;
            // A for loop has one i for the whole run, so callbacks that captured it would see its
            // final value, Labels.Count. The copy gives this row its own index.
            int index = i;
            Label label = reply.Labels[i];
            row.AddScriptComponent<ProblemClassItemView>().LoadData(label.Name, label.Remark, () => ToggleTip(index, label.Remark), () =>
            {
                HideTip();
                // The arguments travel as an untyped array, so their order matters to the
                // receiver: question type first, then class name.
                SendMessage(new VornSDKMessage(MODULE_OPEN_PROBLEMSUBMIT, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { label.QuestionType, label.Name }));
            });
            _itemList.Add(row);
        }
    }

    /// <summary>
    /// Opens, moves or closes the shared bubble. With tip 2 open, a press on row 2 closes it and
    /// sets the index to -1, while a press on row 4 refills the bubble, moves it there and sets the
    /// index to 4. A class with an empty remark changes nothing.
    /// </summary>
    void ToggleTip(int index, string remark)
    {
        if (_showTipsIndex == index)
        {
            HideTip();
            return;
        }
        if (remark.Length == 0 || _TipsBackImage == null) return;
        _showTipsIndex = index;
        if (_class_tip != null) _class_tip.text = remark;
        _TipsBackImage.SetActive(true);
        Transform? anchor = _itemList[index].transform.Find("ClassContent/TipsView/TipsBackImage");
        // Takes x and y in world space from the row's own anchor and sets z to 0. If the row has
        // no anchor, the bubble shows where it last stood.
        if (anchor != null) _TipsBackImage.transform.position = new Vector3(anchor.position.x, anchor.position.y, 0f);
    }

    /// <summary>
    /// Resets text, index and bubble together. If the index kept its old value, the next press on
    /// that row would count as closing and show nothing.
    /// </summary>
    public void HideTip()
    {
        if (_class_tip != null) _class_tip.text = "";
        _showTipsIndex = -1;
        _TipsBackImage?.SetActive(false);
    }

    /// <summary>
    /// The delay is not used; the page appears at once.
    /// </summary>
    public override void Show(float delay) => sceneObject.SetActive(true);

    public override void Hide()
    {
        base.Hide();
        sceneObject.SetActive(false);
    }
}
