namespace Engine;

/// <summary>Marks a non-public component field as part of the component's data, copied by instantiation.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
