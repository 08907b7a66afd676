using Client.Foundation;
using Engine;
using Engine.UI;

namespace UIExtensions;

/// <summary>An image that, with <see cref="useIrregularRaycast"/>, takes presses only strictly inside a circle about its pivot.</summary>
public class CircleImage : Image, ICanvasRaycastFilter
{
    public bool useIrregularRaycast;
    [SerializeField] float radius;

    /// <summary>The circle's radius in local units, kept between 0 and half the rectangle's larger side.</summary>
    public float Radius
    {
        get => radius;
        set => radius = HitShapes.ClampRadius(value, rectTransform);
    }

    public bool Overlap(Vector2 target) => Util.CircleOverlap(Vector2.zero, radius, target);

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
        => HitShapes.Circle(useIrregularRaycast, radius, rectTransform, screenPoint, eventCamera);
}
