namespace VornTimeline.Core.Plugins;

/// <summary>The kind of value a plugin animates, and how it sits in a value container's four floats.</summary>
public enum PropertyType
{
    Unset = 0,
    Float = 1,
    Int = 2,
    Uint = 3,
    String = 4,
    Vector2 = 5,
    Vector3 = 6,
    Vector4 = 7,
    Quaternion = 8,
    Color = 9,
    Rect = 10,
}
