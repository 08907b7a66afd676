/*
 * Turns messages into moves on a page stack whose last entry is the visible page and whose first
 * is the home. Opening a page hides the current top, prepares the new one, then adds and shows it,
 * so covered pages stay alive beneath. Going home destroys everything above the first entry. Init
 * must run before any message, since it builds the stack, and Close empties it.
 */
using Client.CustomerService;
using Client.Sdk;
using Engine;
using VornAccount;
using static Client.CustomerService.SelfHelpMessages;

namespace VornCSCSystem.Scripts.Module.VornServiceModule.CustomerService;

/// <summary>
/// The self-help tab: a stack of pages over the home (articles, categories and search). The pages
/// ask for each other by message; the module pushes and pops them, and decides what the contact
/// button opens: the login form when logged out, the open request's form, else the chooser.
/// </summary>
public class CustomServiceModule : VornSDKModuleBase, VornSDKIPopup
{
    public const float PageDelay = 0.4f;

    CustomServiceRootPanel? _panel;

    /// <summary>The pages, the home first.</summary>
    public IReadOnlyList<VornSDKPanel> Pages => _allPanel;

    public override void Init()
    {
        base.Init();
        _panel = new CustomServiceRootPanel();
        _panel.Init(this);
        _panel.Show(0f);
        _allPanel = new List<VornSDKPanel> { _panel };
    }

    /// <summary>
    /// A case whose guard fails is skipped silently, and the current page stays visible because
    /// HidePanel runs only inside a matched case. The patterns test the boxed type exactly: a label
    /// id sent as int does not match long, nor a boxed VornSubmitType match int.
    /// </summary>
    public override void OnMessage(VornSDKMessage message)
    {
        base.OnMessage(message);
        object[] args = message.Params ?? Array.Empty<object>();
        switch (message.Name)
        {
            case MODULE_OPEN_PROBLEMCLASS:
                HidePanel();
                OpenContact();
                break;
            case MODULE_OPEN_PROBLEMSUBMIT when args.Length > 0 && args[0] is int type:
                HidePanel();
                // The type is set statically before PushForm creates the form, so this call has to
                // come first.
                ProblemSubmitViewPanel.LoadType((VornSubmitType)type, args.Length > 1 ? args[1]?.ToString() ?? "" : "");
                PushForm();
                break;
            case MODULE_ROOT_OPEN_DETAIL when args.Length > 0 && args[0] is SimpleKnowledgeData article:
                HidePanel();
                var details = new ProblemDetailsPanel();
                details.Init(this);
                details.setData(article);
                Push(details);
                break;
            case MODULE_ROOT_OPEN_LIST_BY_TYPE when args.Length > 1 && args[1] is long labelId:
                HidePanel();
                var list = new ProblemListPanel();
                list.Init(this);
                list.setData(args[0]?.ToString() ?? "", labelId);
                Push(list);
                break;
            case MODULE_BACK:
                goBack();
                break;
            case MODULE_BACK_TOOR:
                ShowRootPanel();
                break;
        }
    }

    /// <summary>
    /// Login is tested first, so a logged-out user gets the login form even when a request is open.
    /// </summary>
    void OpenContact()
    {
        VornCSCDataManager store = VornCSCDataManager.Instance;
        if (!store.hasLogin)
        {
            ProblemSubmitViewPanel.LoadType(VornSubmitType.login, CscText.Get("VORN_CSC_ADDTICKET_LOGIN_NAME"));
            PushForm();
        }
        else if (store.isOpenSpecifiedModule)
        {
            ProblemSubmitViewPanel.LoadType(OpenRequestSubmitType.Parse(store.showModuleDic), Entry(store.showModuleDic, "showTip"), Entry(store.showModuleDic, "extraTag"));
            PushForm();
        }
        else
        {
            var chooser = new ProblemChooseViewPanel();
            chooser.Init(this);
            Push(chooser);
        }
    }

    /// <summary>
    /// A null request or a missing key gives an empty text, so callers need no check.
    /// </summary>
    static string Entry(Dictionary<string, string>? request, string key) =>
        request != null && request.TryGetValue(key, out string? value) ? value : "";

    void PushForm()
    {
        var form = new ProblemSubmitViewPanel();
        form.Init(this);
        Push(form);
    }

    void Push(VornSDKPanel page)
    {
        _allPanel.Add(page);
        ShowPanel();
    }

    public void HidePanel()
    {
        if (_allPanel.Count > 0) _allPanel[^1].Hide();
    }

    /// <summary>
    /// In portrait the root bar shows only with the home on top: home plus a list is 2 pages and
    /// hides it, back to 1 shows it.
    /// </summary>
    public void ShowPanel()
    {
        if (_allPanel.Count == 0) return;
        _allPanel[^1].Show(PageDelay);
        if (!VornCSCDataManager.Instance.isLandscape) ShowRootBar(_allPanel.Count <= 1);
    }

    public void ShowRootPanel()
    {
        if (_allPanel.Count == 0) return;
        // Runs from the top down so that RemoveAt shifts no page still to be visited; index 0, the
        // home, is kept.
        for (int i = _allPanel.Count - 1; i >= 1; i--)
        {
            VornSDKPanel page = _allPanel[i];
            _allPanel.RemoveAt(i);
            page.Destroy();
        }
        _allPanel[0].Show(PageDelay);
    }

    /// <summary>
    /// Shows nothing itself: the page beneath stays hidden until ShowPanel is called.
    /// </summary>
    public void RemoveOldPanel()
    {
        if (_allPanel.Count == 0) return;
        VornSDKPanel top = _allPanel[^1];
        _allPanel.RemoveAt(_allPanel.Count - 1);
        top.Destroy();
    }

    /// <summary>
    /// Keeps the stack, but Show then cuts it back to the home, so pages left open do not return.
    /// </summary>
    public override void Hide()
    {
        for (int i = _allPanel.Count - 1; i >= 0; i--) _allPanel[i].Hide();
    }

    /// <summary>
    /// The delay passed in is not used; the home appears after PageDelay.
    /// </summary>
    public override void Show(float delay)
    {
        ShowRootPanel();
        if (!VornCSCDataManager.Instance.isLandscape) ShowRootBar(true);
    }

    public override void Remove(float delay)
    {
        base.Remove(delay);
        Close();
    }

    /// <summary>
    /// With the stack empty, HidePanel, ShowPanel and ShowRootPanel do nothing; only Init brings
    /// the home back.
    /// </summary>
    public void Close()
    {
        foreach (VornSDKPanel page in _allPanel) page.Destroy();
        _allPanel.Clear();
    }

    static void ShowRootBar(bool show) => VornCSCDataManager.Instance.SendMessage(
        new VornSDKMessage(VornCSCMessageConst.MODULE_SHOW_ROOT, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { show }));
}
