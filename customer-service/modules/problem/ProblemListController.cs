using Engine;

namespace Client.CustomerService;

/// <summary>Fetches a category's articles each time it is given the category, and has the view list them.</summary>
public class ProblemListController : CscDialogController<ProblemListView>
{
    AccKnowledgeData _accKnowledgeData = new();

    public AccKnowledgeData Articles => _accKnowledgeData;

    public void setData(string title, long labelId)
    {
        if (_view.IsAlive()) _view!.SetTitle(title);
        VornCSCLoadingView.ShowLoading();
        CscNetWorkManager.Instance?.SearchNormalKnowledgeByLabel(labelId, reply =>
        {
            VornCSCLoadingView.CloseLoading();
            _accKnowledgeData = AccKnowledgeData.PharesData(reply);
            if (_view.IsAlive()) _view!.List(_accKnowledgeData);
        }, text =>
        {
            VornCSCLoadingView.CloseLoading();
            Log.Info("请求失败=" + text);
        });
    }
}
