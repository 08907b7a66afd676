namespace Engine.UI;

/// <summary>Clips the graphics below it to its rectangle (nested ones to the intersection) and refuses raycasts outside it.</summary>
public sealed class RectMask2D : Behaviour, ICanvasRaycastFilter
{
    [SerializeField] Vector4 _padding;

    /// <summary>Insets from the mask's rectangle: left, bottom, right, top (x, y, z, w). The clip is the rectangle less these; raycasts use the whole rectangle.</summary>
    public Vector4 padding { get => _padding; set => _padding = value; }

    public RectTransform rectTransform => transform as RectTransform ?? sceneObject.AddComponent<RectTransform>();

    protected override void OnEnable() => CanvasChanges.MarkAbove(transform);
    protected override void OnDisable() => CanvasChanges.MarkAbove(transform);

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        RectTransformUtility.RectangleContainsScreenPoint(rectTransform, screenPoint, eventCamera);
}
