namespace Engine.UI;

/// <summary>
/// Masks the graphics below it by the shape of the graphic on its own object (through the stencil
/// buffer), optionally without drawing that graphic; refuses raycasts outside its rectangle.
/// </summary>
public sealed class Mask : Behaviour, ICanvasRaycastFilter
{
    [SerializeField] bool _showMaskGraphic = true;

    public bool showMaskGraphic { get => _showMaskGraphic; set { if (_showMaskGraphic == value) return; _showMaskGraphic = value; CanvasChanges.MarkAbove(transform); } }
    public Graphic? graphic => GetComponent<Graphic>();
    public RectTransform rectTransform => transform as RectTransform ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>Masks only while enabled and with a graphic to mask by.</summary>
    public bool MaskEnabled() => isActiveAndEnabled && graphic != null;

    protected override void OnEnable() => CanvasChanges.MarkAbove(transform);
    protected override void OnDisable() => CanvasChanges.MarkAbove(transform);

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !MaskEnabled() || RectTransformUtility.RectangleContainsScreenPoint(rectTransform, screenPoint, eventCamera);
}
