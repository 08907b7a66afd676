/*
 * Binds the article list's controller and view to their template; a category set before the
 * controller exists has no effect.
 */
using VornAccount;

namespace Client.CustomerService;

/// <summary>The article list of one category.</summary>
public class ProblemListPanel : CscDialogPanel<ProblemListController, ProblemListView>
{
    protected override string TemplatePath => VornCSCDataManager.Instance.VornCscPath + "/ProblemListView";

    public void setData(string title, long labelId) => _controller?.setData(title, labelId);
}
