namespace Engine.UI;

/// <summary>Fades, disables and hides from raycasts everything below it at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] float _alpha = 1f;
    [SerializeField] bool _interactable = true;
    [SerializeField] bool _blocksRaycasts = true;
    [SerializeField] bool _ignoreParentGroups;

    public float alpha { get => _alpha; set => SetDrawn(ref _alpha, Mathf.Clamp01(value)); }
    public bool interactable { get => _interactable; set => _interactable = value; }
    public bool blocksRaycasts { get => _blocksRaycasts; set => _blocksRaycasts = value; }
    public bool ignoreParentGroups { get => _ignoreParentGroups; set => SetDrawn(ref _ignoreParentGroups, value); }

    protected override void OnEnable() => CanvasChanges.MarkAbove(transform);
    protected override void OnDisable() => CanvasChanges.MarkAbove(transform);

    // Alpha reaches the vertices of everything below, so the canvas has to build again.
    void SetDrawn<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        if (isActiveAndEnabled) CanvasChanges.MarkAbove(transform);
    }
}
