namespace Engine.UI;

/// <summary>Fades, disables and hides from raycasts everything below it at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] float _alpha = 1f;
    [SerializeField] bool _interactable = true;
    [SerializeField] bool _blocksRaycasts = true;
    [SerializeField] bool _ignoreParentGroups;

    public float alpha { get => _alpha; set => _alpha = Mathf.Clamp01(value); }
    public bool interactable { get => _interactable; set => _interactable = value; }
    public bool blocksRaycasts { get => _blocksRaycasts; set => _blocksRaycasts = value; }
    public bool ignoreParentGroups { get => _ignoreParentGroups; set => _ignoreParentGroups = value; }
}
