namespace Engine;

/// <summary>Anything a material can sample: size, filtering and wrapping.</summary>
public abstract class Texture : EngineObject
{
    FilterMode _filterMode = FilterMode.Bilinear;
    TextureWrapMode _wrapMode = TextureWrapMode.Repeat;

    public abstract int width { get; }
    public abstract int height { get; }

    public FilterMode filterMode { get => _filterMode; set { _filterMode = value; MarkChanged(); } }
    public TextureWrapMode wrapMode { get => _wrapMode; set { _wrapMode = value; MarkChanged(); } }
    public int anisoLevel { get; set; } = 1;
    public Vector2 texelSize => new(width > 0 ? 1f / width : 0f, height > 0 ? 1f / height : 0f);

    /// <summary>Grows by one whenever pixels or sampling settings change; backends re-upload on a difference.</summary>
    public int version { get; private set; }

    protected void MarkChanged() => version++;
}
