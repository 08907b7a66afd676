/*
 * Wires the widgets common to the self-help pages and places the page when it is shown. A subclass
 * names the folder of its contact widgets through ContactFolder and calls base.Awake before it
 * uses the title or buttons. Back and contact send messages from the page itself, while close goes
 * through the data manager. Widgets absent from a template are skipped.
 */
using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.SelfHelpMessages;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>
/// What the article list and the article page share: back, close (the whole centre), contact with its
/// two texts, the skinned title bar, and in landscape the shift left with the tab bar drawn behind.
/// </summary>
public abstract class SelfHelpSubPage : VornCSCBaseUIView
{
    public static readonly Vector3 LandscapePosition = new(-90.43f, 0f, 0f);

    protected Button? _backButton, _closeButton, _contactCustomerServiceButton;
    protected Text? _contactServiceHintText, _contactServiceTimeHintText, _titleText;
    protected Image? _titleBackImage;

    /// <summary>The folder of the contact button and its hint, "" or ending in "/".</summary>
    protected abstract string ContactFolder { get; }

    protected override void Awake()
    {
        InitBaseUI();
        _backButton = Find<Button>("BackButton");
        _backButton?.onClick.AddListener(() => SendMessage(new VornSDKMessage(MODULE_BACK)));
        _closeButton = Find<Button>("CloseBtn");
        if (_closeButton != null)
        {
            _closeButton.sceneObject.AddScriptComponent<VornSDKEmpty4Raycast>();
            _closeButton.onClick.AddListener(() => VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_CLOSE_ROOT)));
        }
        // ContactFolder is read while the base Awake runs, so an override can't depend on fields
        // its own Awake sets later. It is joined as is: "ProblemDetailsViewContent/" gives
        // "ProblemDetailsViewContent/ContactCustomerServiceButton", and "" looks directly under
        // the page.
        _contactCustomerServiceButton = Find<Button>(ContactFolder + "ContactCustomerServiceButton");
        _contactCustomerServiceButton?.onClick.AddListener(() => SendMessage(new VornSDKMessage(MODULE_OPEN_PROBLEMCLASS)));
        _contactServiceHintText = Find<Text>(ContactFolder + "ContactCustomerServiceButton/ContactCustomerServiceText");
        if (_contactServiceHintText != null) _contactServiceHintText.text = CscText.Get("VORN_CSC_PROBLEM_CONTACT_SERVICE_HINT");
        _contactServiceTimeHintText = Find<Text>(ContactFolder + "ContactCustomerServiceHintText");
        if (_contactServiceTimeHintText != null) _contactServiceTimeHintText.text = CscText.Get("VORN_CSC_PROBLEM_CONTACT_SERVICE_TIME_HINT");
        _titleText = Find<Text>("TitleText");
        _titleBackImage = Find<Image>("TitleBackImage");
        LoadUISettingImageColor(VornAccountBaseSetting.TitleColor, _titleBackImage);
    }

    /// <summary>
    /// The delay is not used. Outside landscape the page keeps its position and is only activated.
    /// </summary>
    public override void Show(float delay)
    {
        if (VornCSCDataManager.Instance.isLandscape)
        {
            // An absolute position, so showing the page again doesn't shift it further.
            transform.localPosition = LandscapePosition;
            // Null when the page has no parent or grandparent; the loop then doesn't run.
            Transform? grandparent = transform.parent?.parent;
            for (int i = 0; grandparent != null && i < grandparent.childCount; i++)
                if (grandparent.GetChild(i).sceneObject.name == "Root")
                {
                    // The first sibling is drawn first, so "Root" ends up behind the others. The
                    // search stops at the first match, because the move changes the order of the
                    // children being walked.
                    grandparent.GetChild(i).SetAsFirstSibling();
                    break;
                }
        }
        sceneObject.SetActive(true);
    }

    public override void Hide()
    {
        base.Hide();
        sceneObject.SetActive(false);
    }
}
