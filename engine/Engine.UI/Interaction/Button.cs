namespace Engine.UI;

/// <summary>A selectable that raises <see cref="onClick"/> when clicked with the left button while it can be used.</summary>
public class Button : Selectable, IPointerClickHandler
{
    [SerializeField] List<EngineObject?> _onClickTargets = new();
    [SerializeField] List<string> _onClickMethods = new();
    [NonSerialized] UIEvent? _onClick;

    public UIEvent onClick => _onClick ??= new UIEvent(() => _onClickTargets, () => _onClickMethods);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
