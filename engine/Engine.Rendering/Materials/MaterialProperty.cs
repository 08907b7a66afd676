namespace Engine;

/// <summary>One stored shader value. Which fields mean something depends on <see cref="type"/>.</summary>
public sealed class MaterialProperty
{
    internal MaterialProperty(int id, ShaderPropertyType type)
    {
        this.id = id;
        this.type = type;
    }

    public int id { get; }
    public ShaderPropertyType type { get; private set; }

    /// <summary>Float and int in x; colour and vector in all four.</summary>
    public Vector4 vector { get; internal set; }
    public Matrix4x4 matrix { get; internal set; }
    public Texture? texture { get; internal set; }

    /// <summary>Texture scale in xy, offset in zw.</summary>
    public Vector4 scaleOffset { get; internal set; } = new(1f, 1f, 0f, 0f);

    public float[]? floats { get; internal set; }
    public Vector4[]? vectors { get; internal set; }
    public Matrix4x4[]? matrices { get; internal set; }

    internal void Reset(ShaderPropertyType newType)
    {
        type = newType;
        vector = default;
        matrix = default;
        texture = null;
        scaleOffset = new Vector4(1f, 1f, 0f, 0f);
        floats = null;
        vectors = null;
        matrices = null;
    }

    internal MaterialProperty Clone() => new(id, type)
    {
        vector = vector,
        matrix = matrix,
        texture = texture,
        scaleOffset = scaleOffset,
        floats = (float[]?)floats?.Clone(),
        vectors = (Vector4[]?)vectors?.Clone(),
        matrices = (Matrix4x4[]?)matrices?.Clone(),
    };
}
