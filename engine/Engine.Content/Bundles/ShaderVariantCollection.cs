namespace Engine.Content;

/// <summary>
/// Shaders and the keyword sets they are drawn with, gathered so they can be prepared before first
/// use (<see cref="WarmUp"/>) instead of on the frame that first needs them.
/// </summary>
public sealed class ShaderVariantCollection : EngineObject
{
    readonly List<(string Shader, string[] Keywords)> _variants = new();

    public ShaderVariantCollection(string name) { base.name = name; }

    /// <summary>The shader names in first-seen order.</summary>
    public IReadOnlyList<string> shaderNames
    {
        get
        {
            var names = new List<string>();
            foreach (var (shader, _) in _variants) if (!names.Contains(shader)) names.Add(shader);
            return names;
        }
    }

    public int shaderCount => shaderNames.Count;
    public int variantCount => _variants.Count;

    /// <summary>The variants as added: a shader name and its keywords.</summary>
    public IReadOnlyList<(string Shader, string[] Keywords)> variants => _variants;

    /// <summary>True once <see cref="WarmUp"/> ran.</summary>
    public bool isWarmedUp { get; private set; }

    public void Add(string shaderName, params string[] keywords)
    {
        ArgumentException.ThrowIfNullOrEmpty(shaderName);
        _variants.Add((shaderName, keywords ?? Array.Empty<string>()));
        isWarmedUp = false;
    }

    public bool Contains(string shaderName)
    {
        foreach (var (shader, _) in _variants) if (shader == shaderName) return true;
        return false;
    }

    /// <summary>Looks every shader up once, so a missing one is reported now rather than mid-frame later.</summary>
    public void WarmUp()
    {
        foreach (string shader in shaderNames) Shader.Find(shader);
        isWarmedUp = true;
    }
}
