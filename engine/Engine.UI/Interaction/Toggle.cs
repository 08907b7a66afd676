/*
 * Clicks, isOn and SetIsOnWithoutNotify all end in Set, which checks the group's rule, stores the
 * state, has the group turn the others off, updates the checkmark and last raises the event. The
 * toggle is registered with its group only while enabled, through OnEnable, OnDisable and the
 * group setter.
 */
namespace Engine.UI;

/// <summary>
/// An on/off selectable: a click flips it (a group may keep one of its toggles on), its checkmark
/// graphic shows while on, and <see cref="onValueChanged"/> reports every change.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField] bool _isOn;
    [SerializeField] Graphic? _graphic;
    [SerializeField] ToggleGroup? _group;
    [SerializeField] List<EngineObject?> _changedTargets = new();
    [SerializeField] List<string> _changedMethods = new();
    [NonSerialized] UIEvent<bool>? _onValueChanged;

    public UIEvent<bool> onValueChanged => _onValueChanged ??= new UIEvent<bool>(() => _changedTargets, () => _changedMethods);

    /// <summary>The checkmark shown while on.</summary>
    public Graphic? graphic { get => _graphic; set { _graphic = value; ShowCheckmark(); } }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            // A disabled toggle joins later, in OnEnable.
            if (isActiveAndEnabled) _group?.Register(this);
        }
    }

    public bool isOn { get => _isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowCheckmark();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // With A on, B off and allowSwitchOff false, clicking A ends here with no event; clicking
        // B turns B on and A off.
        if (!value && _group != null && !_group.allowSwitchOff && _group.IsOnlyOneOn(this)) return;
        // Stored before the group is told, so listeners on the other toggles already read the new
        // state; A's event comes before B's.
        _isOn = value;
        if (value) _group?.NotifyToggleOn(this, notify);
        ShowCheckmark();
        if (notify) onValueChanged.Invoke(value);
    }

    void ShowCheckmark()
    {
        if (_graphic.IsAlive()) _graphic!.sceneObject.SetActive(_isOn);
    }
}
