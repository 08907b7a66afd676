/*
 * Fetches the self-help home's data and passes it to the view, which does the listing.
 * GetAllNormalData starts the requests; each answer is stored, saved in the view if that is still
 * alive, and then counted by Arrived, which triggers the first listing. Messages drive keyword
 * search and the return from it. Both listings receive the same _viewObjs list, so it has to be
 * emptied through ClearViewObjs before another listing replaces the current one.
 */
using Client.Sdk;
using Engine;
using net.diroredova.csc.bean.protocol;
using VornAccount;
using static Client.CustomerService.SelfHelpMessages;

namespace Client.CustomerService;

/// <summary>
/// The self-help home's logic: the hot articles and, logged in, the categories, listed together once
/// both have come (a failed one counts as come, so what came is listed); keyword search; and the item
/// objects of the list, which it owns.
/// </summary>
public class CustomerServiceController : CscDialogController<CustomerServiceView>
{
    public AccKnowledgeData _knowledgeData = new();
    public AccKnowledgeData _fromSearchByKeywordKnowledgeData = new();
    public LabelListRes? _labelListpb;
    public readonly List<SceneObject> _viewObjs = new();
    /// <summary>
    /// Progress of the first load: 0 before any answer, 1 after the first, 2 once the list has been
    /// handed to the view.
    /// </summary>
    public int ifLoadNormalData;

    public override void OnMessage(VornSDKMessage message)
    {
        // Messages are dropped while the page is gone or hidden, so a hidden page neither searches
        // nor rebuilds its list.
        if (!_view.IsAlive() || !_view!.sceneObject.activeInHierarchy) return;
        switch (message.Name)
        {
            case SEARCH_BY_KEYWORD:
                ClearViewObjs();
                // Missing or empty Params, or a null first entry, searches for the empty keyword.
                SearchKnowledgeByKeyword(message.Params is { Length: > 0 } p ? p[0]?.ToString() ?? "" : "");
                break;
            case SEARCH_BY_KEYWORD_CLEAN_VIEWS:
                ClearViewObjs();
                break;
            case SEARCH_BY_KEYWORD_END:
                ClearViewObjs();
                // Lists again from what the view has saved, without a new request.
                _view.LoadAllNormalData(_viewObjs);
                break;
            case REFRESH_NORMAL_DATA:
                GetAllNormalData();
                break;
        }
    }

    public override void Destroy()
    {
        ClearViewObjs();
        base.Destroy();
    }

    public void ClearViewObjs()
    {
        // Destroying comes before clearing, as the list holds the references needed to destroy the
        // items.
        foreach (SceneObject item in _viewObjs) EngineObject.Destroy(item);
        _viewObjs.Clear();
    }

    public void GetAllNormalData()
    {
        SearchHotKnowledge();
        if (VornCSCDataManager.Instance.hasLogin) SearchNormalLabel();
    }

    public void SearchHotKnowledge() => CscNetWorkManager.Instance?.SearchHotKnowledge(OnHotKnowledge, text =>
    {
        VornCSCLoadingView.CloseLoading();
        Log.Info("请求失败=" + text);
        Arrived();
    });

    public void SearchNormalLabel() => CscNetWorkManager.Instance?.SearchNormalLabel(OnLabels, text =>
    {
        Log.Info("error=" + text);
        // A failure counts as an answer too; otherwise the articles would wait forever for the
        // categories.
        Arrived();
    });

    public void SearchKnowledgeByKeyword(string keyword)
    {
        VornCSCLoadingView.ShowLoading();
        CscNetWorkManager.Instance?.SearchKnowledgeByKeyword(keyword, reply =>
        {
            VornCSCLoadingView.CloseLoading();
            _fromSearchByKeywordKnowledgeData = AccKnowledgeData.PharesData(reply);
            // The reply may come after the page has closed, so the view is checked again here.
            if (_view.IsAlive()) _view!.LoadSearchData(_fromSearchByKeywordKnowledgeData, _viewObjs);
        }, text =>
        {
            VornCSCLoadingView.CloseLoading();
            Log.Info("请求失败=" + text);
        });
    }

    void OnHotKnowledge(AccKnowledgeRes reply)
    {
        _knowledgeData = AccKnowledgeData.PharesData(reply);
        if (_view.IsAlive()) _view!.SaveKnowledgeData(_knowledgeData);
        Arrived();
    }

    void OnLabels(LabelListRes reply)
    {
        _labelListpb = reply;
        if (_view.IsAlive()) _view!.SaveLabelListData(reply);
        Arrived();
    }

    // The first two answers join here: logged out only the articles are asked for, so one answer is both.
    void Arrived()
    {
        if (ifLoadNormalData == 0)
        {
            ifLoadNormalData = 1;
            // Logged in, the first answer moves 0 to 1 and stops here; the second finds 1, lists
            // and sets 2.
            if (VornCSCDataManager.Instance.hasLogin) return;
        }
        if (ifLoadNormalData != 1) return;
        VornCSCLoadingView.CloseLoading();
        if (_view.IsAlive()) _view!.LoadAllNormalData(_viewObjs);
        ifLoadNormalData = 2;
    }
}
