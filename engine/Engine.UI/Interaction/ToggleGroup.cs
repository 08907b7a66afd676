/*
 * Holds the registered toggles and serves Toggle.Set: IsOnlyOneOn before a toggle goes off,
 * NotifyToggleOn after one comes on. Turning toggles off goes back through Toggle.Set, so
 * _allowSwitchOff is raised for that time and then restored.
 */
namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on; unless it allows switching off, one stays on.</summary>
public sealed class ToggleGroup : Behaviour
{
    [SerializeField] bool _allowSwitchOff;
    [NonSerialized] readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get => _allowSwitchOff; set => _allowSwitchOff = value; }

    public bool AnyTogglesOn()
    {
        foreach (Toggle t in _toggles) if (t.isOn) return true;
        return false;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = _allowSwitchOff;
        // Without this, the last toggle still on would refuse to go off, as IsOnlyOneOn is true
        // for it.
        _allowSwitchOff = true;
        foreach (Toggle t in _toggles)
        {
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        _allowSwitchOff = allow;
    }

    /// <summary>
    /// The group setter and OnEnable can both register a toggle; keeping one entry means a single
    /// Remove is enough.
    /// </summary>
    internal void Register(Toggle toggle) { if (!_toggles.Contains(toggle)) _toggles.Add(toggle); }
    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyOneOn(Toggle toggle)
    {
        foreach (Toggle t in _toggles) if (t != toggle && t.isOn) return false;
        return true;
    }

    internal void NotifyToggleOn(Toggle toggle, bool sendCallback)
    {
        foreach (Toggle t in _toggles)
        {
            if (t == toggle || !t.isOn) continue;
            bool allow = _allowSwitchOff;
            _allowSwitchOff = true;
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
            _allowSwitchOff = allow;
        }
    }
}
