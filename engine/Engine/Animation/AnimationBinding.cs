namespace Engine;

/// <summary>
/// What one curve of a clip drives: a float, int or bool field or property of a component type on the
/// animated object or below it (<see cref="path"/> as for <see cref="Transform.Find"/>, "" for the
/// object itself). A member name may end with ".x", ".y", ".z", ".w" or ".r", ".g", ".b", ".a" to
/// drive one part of a vector or colour.
/// </summary>
public sealed class AnimationBinding
{
    internal AnimationBinding(string path, Type type, string propertyName, AnimationCurve curve)
    {
        this.path = path;
        this.type = type;
        this.propertyName = propertyName;
        this.curve = curve;
        Setter = MemberSetter.For(type, propertyName);
    }

    public string path { get; }
    public Type type { get; }
    public string propertyName { get; }
    public AnimationCurve curve { get; internal set; }

    internal Action<Component, float> Setter { get; }
}
