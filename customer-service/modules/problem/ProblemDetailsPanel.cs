/*
 * Binds the article page's controller and view to their template; an article set before the
 * controller exists has no effect.
 */
using VornAccount;

namespace Client.CustomerService;

/// <summary>The page of one article.</summary>
public class ProblemDetailsPanel : CscDialogPanel<ProblemDetailsController, ProblemDetailsView>
{
    protected override string TemplatePath => VornCSCDataManager.Instance.VornCscPath + "/ProblemDetailsView";

    public void setData(SimpleKnowledgeData article) => _controller?.setData(article);
}
