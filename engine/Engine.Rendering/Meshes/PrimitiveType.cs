namespace Engine;

/// <summary>The ready-made shapes <see cref="Primitives.CreatePrimitive"/> can make.</summary>
public enum PrimitiveType
{
    Cube = 0,
}
