using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>
/// The account input of the choice dialog: three kinds of account (account, team name, game id),
/// one checked, and a text input of at most 30 characters whose placeholder names the kind.
/// </summary>
public class VornAccountPopView : VornCSCBaseUIView
{
    public enum VornInputAccountType
    {
        account = 1,
        temname = 2,
        gameID = 3,
    }

    public const int AccountCharacterLimit = 30;
    public const string InputKey = "VORN_CSC_POPVIEW_CHOOSE_INPUT";

    /// <summary>Per kind, in order: its button and the language key of its name.</summary>
    static readonly (string button, string nameKey)[] Kinds =
    {
        ("accountClassView/selectItem1", "VORN_CSC_POPVIEW_CHOOSE_ACCOUNT"),
        ("accountClassView/selectItem2", "VORN_CSC_POPVIEW_CHOOSE_TEAMNAME"),
        ("accountClassView/selectItem3", "VORN_CSC_POPVIEW_CHOOSE_GAMEID"),
    };

    public int _selectType = 1;
    public InputField? _accountInput;
    public Text? _inputPlaceholder;

    // The three kinds' buttons and check images, kind 1 first.
    readonly Button?[] _buttons = new Button?[3];
    readonly Image?[] _checks = new Image?[3];

    protected override void Awake()
    {
        VornSDKLanguageService language = VornSDKLanguageService.Instance;
        for (int i = 0; i < Kinds.Length; i++)
        {
            int type = i + 1;
            _buttons[i] = Find<Button>(Kinds[i].button);
            _buttons[i]?.onClick.AddListener(() => DidSelectType(type));
            _checks[i] = Find<Image>(Kinds[i].button + "/unSelectImage/selectImage");
            _checks[i]?.sceneObject.AddScriptComponent<PlatformSetSymmetry>();
            if (Find<Text>(Kinds[i].button + "/selectTitle") is { } title) title.text = language.GetStringByKey(Kinds[i].nameKey, "");
        }

        _accountInput = Find<InputField>("accountInput");
        _inputPlaceholder = Find<Text>("accountInput/Placeholder");
        if (_accountInput != null)
        {
            _accountInput.characterLimit = AccountCharacterLimit;
            _accountInput.onEndEdit.AddListener(AccountEndEdit);
            LoadUISettingTextColor(VornAccountBaseSetting.InputCharColor, _accountInput.textComponent);
        }
        LoadUISettingTextColor(VornAccountBaseSetting.InputTipsColor, _inputPlaceholder);
        DidSelectType(1);
    }

    /// <summary>Checks the kind's button and names the kind in the placeholder; any other value only stores it.</summary>
    public void DidSelectType(int type)
    {
        _selectType = type;
        foreach (Image? check in _checks) check?.sceneObject.SetActive(false);
        if (type < 1 || type > Kinds.Length) return;
        _checks[type - 1]?.sceneObject.SetActive(true);
        if (_inputPlaceholder == null) return;
        VornSDKLanguageService language = VornSDKLanguageService.Instance;
        _inputPlaceholder.text = language.GetStringByKey(InputKey, "") + language.GetStringByKey(Kinds[type - 1].nameKey, "");
    }

    /// <summary>The edited text loses its emoji.</summary>
    public void AccountEndEdit(string value)
    {
        if (_accountInput != null) _accountInput.text = VornCSCDataManager.SringDeleEmoji(value);
    }
}
