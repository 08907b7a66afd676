using VornAccount;

namespace Client.CustomerService;

/// <summary>The submission form's page: the form from the layout's "ProblemSubmitView"; the next form's type and title are set before it is made.</summary>
public class ProblemSubmitViewPanel : CscDialogPanel<ProblemSubmitViewController, ProblemSubmitView>
{
    protected override string TemplatePath => VornCSCDataManager.Instance.VornCscPath + "/" + ProblemSubmitView.TemplateName;

    public static void LoadType(VornSubmitType type, string otherInfo)
    {
        ProblemSubmitView.showType = type;
        ProblemSubmitView.showOtherInfo = otherInfo;
    }

    /// <summary>The open request's form: its placeholder tip and the tag put in front of the text; the title stays the last one set.</summary>
    public static void LoadType(VornSubmitType type, string showTip, string extraTag)
    {
        ProblemSubmitView.showType = type;
        ProblemSubmitView.showTips = showTip;
        ProblemSubmitView.extraTag = extraTag;
    }
}

/// <summary>The form's controller: the view does the work.</summary>
public class ProblemSubmitViewController : CscDialogController<ProblemSubmitView>;
