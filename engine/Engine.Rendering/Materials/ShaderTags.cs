namespace Engine;

public sealed partial class Shader
{
    readonly Dictionary<string, string> _tags = new(StringComparer.Ordinal);

    /// <summary>Gives the shader a tag value (such as "RenderType" = "Opaque"); replacement rendering picks renderers by it.</summary>
    public void SetTag(string tag, string value)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(value);
        _tags[tag] = value;
    }

    /// <summary>The shader's value of <paramref name="tag"/>, or the empty text when it has none.</summary>
    public string GetTag(string tag) => _tags.TryGetValue(tag, out string? value) ? value : "";
}
