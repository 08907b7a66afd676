using Client.CustomerService;
using Engine;

namespace Client.App;

/// <summary>
/// What the centre's view does once the centre is open, as a player would: taps a tab's button, then
/// the first row of the records list. Each step waits for its page to stand still on screen, and
/// gives up with a logged error when it never does.
/// </summary>
internal sealed class CscCentreWalk
{
    /// <summary>The tabs a view may select, by name, with their index in the shell's bar.</summary>
    public static readonly (string Name, int Index)[] Tabs = [("records", 1), ("chat", 3)];

    /// <summary>How long a page stands before it is tapped: the shell's opening animation and a tab's page delay are over.</summary>
    public const float SettleSeconds = 0.4f;

    /// <summary>How long a step waits for its page before it gives up.</summary>
    public const float GiveUpSeconds = 10f;

    readonly int _tab;
    readonly bool _thread;
    float _standing;
    float _waiting;

    public CscCentreWalk(string tab, bool thread)
    {
        _tab = Array.Find(Tabs, t => t.Name == tab).Index;
        _thread = thread;
    }

    public bool Done { get; private set; }

    /// <summary>One frame of the walk.</summary>
    public void Step(float deltaTime)
    {
        if (Done) return;
        _waiting += deltaTime;
        if (_waiting > GiveUpSeconds)
        {
            Log.Error("csc-centre: gave up waiting for " + (Shell() is { } s && s.NowShowIndex == _tab ? "the first ticket" : "the tab"));
            Done = true;
            return;
        }
        VornSdkServiceView? shell = Shell();
        if (shell == null || !shell.sceneObject.activeInHierarchy) return;
        if (shell.NowShowIndex != _tab)
        {
            TapWhenStill(deltaTime, shell.transform.Find(VornSdkServiceView.Tabs[_tab].Button));
            return;
        }
        if (!_thread)
        {
            Done = true;
            return;
        }
        VornServiceRecordMainView? list = shell.GetComponentsInChildren<VornServiceRecordMainView>(false).FirstOrDefault();
        bool filled = list != null && list._itemList.Count > 0 && list._itemList.Count == list.records.Tickets.Count;
        if (!filled) _standing = 0f;
        else if (TapWhenStill(deltaTime, list!._itemList[0].transform.Find("Button"))) Done = true;
    }

    static VornSdkServiceView? Shell() => VornPopupManager.Instance?.GetComponentsInChildren<VornSdkServiceView>(true).FirstOrDefault();

    // A tap once the page has stood still; a missed tap is tried again after another wait.
    bool TapWhenStill(float deltaTime, Transform? target)
    {
        if ((_standing += deltaTime) < SettleSeconds) return false;
        _standing = 0f;
        if (target == null || !CscCentreTap.On(target)) return false;
        _waiting = 0f;
        return true;
    }
}
