/*
 * Keeps three flags (pointer inside, pointer down, selected) that the event handlers set and
 * clear. Each handler that changes a flag, and each property setter, ends in ApplyTint, which
 * reads the flags and IsInteractable afresh and fades the graphic to one colour. A subclass that
 * overrides a handler or lifecycle method, as Toggle does with OnEnable and OnDisable, must call
 * the base version to keep flags and tint in step.
 */
namespace Engine.UI;

/// <summary>
/// Base of interactive controls: tracks hover, press and selection, tints its target graphic for
/// the current state, and answers whether it can be used (interactable, and no canvas group above
/// switches interaction off).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition { None, ColorTint }

    /// <summary>
    /// Scratch list shared by all Selectables, filled and read within one step of IsInteractable's
    /// walk; no result is kept in it between calls.
    /// </summary>
    static readonly List<CanvasGroup> Groups = new();

    [SerializeField] bool _interactable = true;
    [SerializeField] Graphic? _targetGraphic;
    [SerializeField] Transition _transition = Transition.ColorTint;
    [SerializeField] ColorBlock _colors = ColorBlock.defaultColorBlock;

    [NonSerialized] bool _pointerInside;
    [NonSerialized] bool _pointerDown;
    [NonSerialized] bool _selected;

    public bool interactable { get => _interactable; set { _interactable = value; ApplyTint(); } }
    public Graphic? targetGraphic { get => _targetGraphic; set { _targetGraphic = value; ApplyTint(); } }
    public Transition transition { get => _transition; set { _transition = value; ApplyTint(); } }
    public ColorBlock colors { get => _colors; set { _colors = value; ApplyTint(); } }

    public bool isPointerInside => _pointerInside;
    public bool isPointerDown => _pointerDown;

    /// <summary>Interactable, and every canvas group above (up to one that ignores its parents) lets interaction through.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        // Starts at the control's own object, so a group on the control itself counts too.
        for (Transform? t = transform; t != null; t = t.parent)
        {
            t.sceneObject.GetComponents(Groups);
            foreach (CanvasGroup g in Groups)
            {
                if (!g.isActiveAndEnabled) continue;
                // Tested before ignoreParentGroups: a group that is switched off blocks even if it
                // ignores its parents, while an interactable one that ignores them ends the walk
                // with true, even under a blocking outer group.
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
        EventSystem.current?.SetSelectedGameObject(sceneObject);
        _pointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // IsInteractable is not asked here, so a control switched off while held still drops its
        // pressed state.
        if (eventData.button != PointerEventData.InputButton.Left) return;
        _pointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { _pointerInside = true; ApplyTint(); }
    public virtual void OnPointerExit(PointerEventData eventData) { _pointerInside = false; ApplyTint(); }
    public virtual void OnSelect(BaseEventData eventData) { _selected = true; ApplyTint(); }
    public virtual void OnDeselect(BaseEventData eventData) { _selected = false; ApplyTint(); }

    protected override void Awake()
    {
        _targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        _pointerDown = _pointerInside = false;
        // Sets the tint at once, without a fade; OnEnable picks the state colour again.
        if (_targetGraphic.IsAlive()) _targetGraphic!.tintColor = Color.white;
    }

    void ApplyTint()
    {
        if (_transition != Transition.ColorTint || !_targetGraphic.IsAlive()) return;
        // The first match wins: a control that is pressed, hovered and selected shows
        // pressedColor, and keeps it when the pointer slides off, until the button is released.
        Color c = !IsInteractable() ? _colors.disabledColor
            : _pointerDown ? _colors.pressedColor
            : _pointerInside ? _colors.highlightedColor
            : _selected ? _colors.selectedColor
            : _colors.normalColor;
        _targetGraphic!.CrossFadeColor(c * _colors.colorMultiplier, _colors.fadeDuration, true, true);
    }
}
