/*
 * Keeps the chat tab's pages in one list used as a stack, with the chat at index 0 and the last
 * page on show. Init creates the list, and messages then drive it: an evaluation request hides the
 * top page and adds a rating page, while MODULE_BACK_TOOR removes what lies above the chat. Both
 * end in ShowTop, which shows the last page.
 */
using Client.CustomerService;
using Client.Sdk;
using Engine;
using VornAccount;

namespace VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceVipChat;

/// <summary>The chat tab: a stack of pages whose first is the chat; returning to the tab shows the chat again.</summary>
public class VornServiceVipChatModule : VornSDKModuleBase, VornSDKIPopup
{
    public const string MODULE_BACK_TOOR = "MODULE_BACK_TOOR";
    public const string MODULE_BACK = "MODULE_BACK";
    public const float PageDelay = 0.4f;

    public VornServiceVipChatMainPanel? ChatPanel => _allPanel.Count > 0 ? _allPanel[0] as VornServiceVipChatMainPanel : null;

    /// <summary>The pages in stack order, the chat first.</summary>
    public IReadOnlyList<VornSDKPanel> Pages => _allPanel;

    public override void Init()
    {
        var panel = new VornServiceVipChatMainPanel();
        panel.Init(this);
        _allPanel = new List<VornSDKPanel> { panel };
        Show(PageDelay);
    }

    public override void OnMessage(VornSDKMessage message)
    {
        switch (message.Name)
        {
            // The pattern needs a boxed long in first place; with null or empty Params, or an int
            // there, no case matches and the message is ignored.
            case VornCSCMessageConst.MODULE_OPEN_EVALUATION when message.Params is [long ticketId, ..]: OpenEvaluation(ticketId); break;
            case MODULE_BACK_TOOR: BackToRoot(); break;
            case MODULE_BACK: goBack(); break;
        }
    }

    public override void Show(float delay) => BackToRoot();

    public override void Hide()
    {
        for (int i = _allPanel.Count - 1; i >= 0; i--) _allPanel[i].Hide();
    }

    public override void Remove(float delay)
    {
        base.Remove(delay);
        foreach (VornSDKPanel panel in _allPanel) panel.Destroy();
        _allPanel.Clear();
    }

    public void Close() => Remove(0f);

    // The chat's tickets are closed already, so the rating page opens without marking the ticket solved.
    void OpenEvaluation(long ticketId)
    {
        if (_allPanel.Count > 0) _allPanel[^1].Hide();
        var page = new VornServiceEvaluationSubmitPanel();
        page.Init(this);
        // Set before ShowTop, because the panel's Show passes on the id it holds at that moment.
        page.SetData(ticketId);
        _allPanel.Add(page);
        ShowTop();
    }

    void BackToRoot()
    {
        // Stops at one page, so the chat itself stays: with three pages the last two are
        // destroyed, top first.
        while (_allPanel.Count > 1)
        {
            _allPanel[^1].Destroy();
            _allPanel.RemoveAt(_allPanel.Count - 1);
        }
        ShowTop();
    }

    void ShowTop()
    {
        if (_allPanel.Count == 0) return;
        _allPanel[^1].Show(PageDelay);
        // Sent only outside landscape; the parameter is true when the chat is the only page and
        // false with another on top.
        if (!VornCSCDataManager.Instance.isLandscape)
            VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_SHOW_ROOT, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { _allPanel.Count == 1 }));
    }
}
