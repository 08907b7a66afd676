namespace Engine;

/// <summary>Kinds of value a material or the global shader state holds under a property name.</summary>
public enum ShaderPropertyType
{
    Float,
    Int,
    Color,
    Vector,
    Matrix,
    Texture,
    FloatArray,
    VectorArray,
    ColorArray,
    MatrixArray,
}
