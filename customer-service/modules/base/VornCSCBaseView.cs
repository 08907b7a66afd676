using Engine;
using VornAccount;

namespace Client.CustomerService;

/// <summary>
/// The centre's skin: a colour (RRGGBBAA) or sprite name per view and setting, under the key
/// "View_Setting". One built-in default table for all views, chosen for the layout the store has
/// when the table is first used; the loaded game code may override settings per view.
/// </summary>
public class VornCSCBaseView
{
    /// <summary>The skinnable views, each named exactly like its view class.</summary>
    public enum VornAllAccountView
    {
        CustomerServiceView = 0, ProblemChooseView = 1, VornServiceEvaluationSubmitView = 2, VornChoosePopView = 3,
        VornScrollViewControl = 4, VornActiveChooseControl = 5, VornCscMsgView = 6, VornServiceRecordMainView = 7,
        VornServiceRecordDetailView = 8, ProblemListView = 9, ProblemDetailsView = 10, VornSdkServiceView = 11,
        ProblemSubmitView = 12, VornAccountPopView = 13, VornServiceQuestionDetailItemView = 14, VornServiceQuestionItemView = 15,
    }

    public enum VornAccountBaseSetting
    {
        MainFontColor = 0, MainImageColor = 1, TitleColor = 2, TitleCharColor = 3, BtnColor = 4, BtnCharColor = 5,
        BackGroundColor = 6, BackGroundImage = 7, LeftUpImage = 8, LeftDownImage = 9, RightUpImage = 10, RightDownImage = 11,
        BtnImage = 12, BtnBackImage = 13, InputTipsColor = 14, InputCharColor = 15, TipsColor = 16, BarSelectColor = 17,
        BarDefaultColor = 18, LinkColor = 19,
    }

    // The built-in defaults in the order they are filled: setting, landscape value, portrait value.
    static readonly (VornAccountBaseSetting setting, string landscape, string portrait)[] Defaults =
    {
        (VornAccountBaseSetting.TitleColor, "FFFFFFFF", "21B6F6FF"),
        (VornAccountBaseSetting.TitleCharColor, "21B6F6FF", "FFFFFFFF"),
        (VornAccountBaseSetting.MainImageColor, "21B6F6FF", "21B6F6FF"),
        (VornAccountBaseSetting.MainFontColor, "FFFFFFFF", "FFFFFFFF"),
        (VornAccountBaseSetting.BtnColor, "21B6F6FF", "21B6F6FF"),
        (VornAccountBaseSetting.BtnCharColor, "FFFFFFFF", "FFFFFFFF"),
        (VornAccountBaseSetting.BackGroundColor, "E6E6E6FF", "E6E6E6FF"),
        (VornAccountBaseSetting.InputCharColor, "707070FF", "707070FF"),
        (VornAccountBaseSetting.InputTipsColor, "ADADAFFF", "ADADAFFF"),
        (VornAccountBaseSetting.TipsColor, "FFFFFFFF", "FFFFFFFF"),
        (VornAccountBaseSetting.BarSelectColor, "FFFFFFFF", "FFFFFFFF"),
        (VornAccountBaseSetting.BarDefaultColor, "FFFFFFFF", "FFFFFFFF"),
        (VornAccountBaseSetting.LinkColor, "2AB6F6FF", "2AB6F6FF"),
    };

    static VornCSCBaseView? _instance;

    readonly Dictionary<string, string> _allSettingInfo = new(StringComparer.Ordinal);

    static VornCSCBaseView() => EngineHost.ProcessReset += () => _instance = null;

    VornCSCBaseView() => LoadLoaclDefultSetting();

    public static VornCSCBaseView Instance => _instance ??= new VornCSCBaseView();

    /// <summary>The value of one view's setting; "" when it has none.</summary>
    public string FetchSettingWithKey(VornAllAccountView view, VornAccountBaseSetting setting) =>
        _allSettingInfo.TryGetValue(Key(view, setting), out string? value) ? value : "";

    public void LoadViewCustomSetting(VornAllAccountView view, VornAccountBaseSetting setting, string value) =>
        _allSettingInfo[Key(view, setting)] = value;

    /// <summary>Sets one setting for every view.</summary>
    public void LoadDefultSetting(VornAccountBaseSetting setting, string value)
    {
        foreach (VornAllAccountView view in Enum.GetValues<VornAllAccountView>()) LoadViewCustomSetting(view, setting, value);
    }

    public void LoadLoaclDefultSetting()
    {
        bool landscape = VornCSCDataManager.Instance.isLandscape;
        foreach (var (setting, inLandscape, inPortrait) in Defaults) LoadDefultSetting(setting, landscape ? inLandscape : inPortrait);
    }

    static string Key(VornAllAccountView view, VornAccountBaseSetting setting) => view + "_" + setting;
}
