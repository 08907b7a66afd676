namespace Engine;

/// <summary>A property a shader declares, with the value a new material starts from.</summary>
public readonly struct ShaderProperty
{
    public ShaderProperty(string name, ShaderPropertyType type, Vector4 defaultValue = default)
    {
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
        id = Shader.PropertyToID(name);
    }

    public string name { get; }
    public int id { get; }
    public ShaderPropertyType type { get; }

    /// <summary>Float and int defaults use x; colour and vector defaults use all four.</summary>
    public Vector4 defaultValue { get; }
}
