using VornAccount;

namespace Client.CustomerService;

/// <summary>The problem chooser's page.</summary>
public class ProblemChooseViewPanel : CscDialogPanel<ProblemChooseViewController, ProblemChooseView>
{
    protected override string TemplatePath => VornCSCDataManager.Instance.VornCscPath + "/ProblemChooseView";
}

/// <summary>The problem chooser's controller: the view does the work.</summary>
public class ProblemChooseViewController : CscDialogController<ProblemChooseView>;
