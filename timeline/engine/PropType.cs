namespace Corvatt;

/// <summary>The kind of value a tween computes, derived from its <see cref="TweenType"/>.</summary>
public enum PropType
{
    None = 0,
    Float = 1,
    Color = 2,
    Vector2 = 3,
    Vector3 = 4,
    Vector4 = 5,
    Quaternion = 6,
    Rect = 7,
    Int = 8,
    Double = 9,
}
