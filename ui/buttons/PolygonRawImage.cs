using Client.Foundation;
using Engine;
using Engine.UI;

namespace UIExtensions;

/// <summary>A raw image that takes presses only inside its polygon, or anywhere in its rectangle without corners.</summary>
public class PolygonRawImage : RawImage, ICanvasRaycastFilter
{
    [SerializeField] List<Vector2>? points = new();
    public float pointRadius = 0.8f;

    public List<Vector2> Points
    {
        get => points ?? new List<Vector2>();
        set => points = value;
    }

    public bool Overlap(Vector2 target) => Util.PolygonOverlap(Points, target);

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
        => HitShapes.Polygon(points, rectTransform, screenPoint, eventCamera);
}
