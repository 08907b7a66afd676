namespace Engine;

/// <summary>
/// Declares components that a component needs on its own object. Adding the component first adds each
/// required one the object lacks; an abstract requirement is only looked for, since it cannot be made.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequireComponentAttribute : Attribute
{
    public RequireComponentAttribute(Type required)
    {
        ArgumentNullException.ThrowIfNull(required);
        this.required = required;
    }

    public Type required { get; }
}
