namespace Engine.UI;

/// <summary>A rectangle of a texture, with a pivot, a pixels-per-unit density and a border (left, bottom, right, top, in pixels) for sliced drawing.</summary>
public sealed class Sprite : EngineObject
{
    Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        name = texture.name;
    }

    /// <summary>A sprite of <paramref name="rect"/> (pixels) of the texture; the pivot is normalised (0..1 of the rectangle).</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, uint extrude = 0, SpriteMeshType meshType = SpriteMeshType.FullRect, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.xMin < 0f || rect.yMin < 0f || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentException($"Sprite rectangle {rect} is outside the {texture.width}x{texture.height} texture.", nameof(rect));
        return new Sprite(texture, rect, new Vector2(pivot.x * rect.width, pivot.y * rect.height), pixelsPerUnit > 0f ? pixelsPerUnit : 100f, border);
    }

    public Texture2D texture { get; }

    /// <summary>Where the sprite lies in its texture, in pixels.</summary>
    public Rect rect { get; }
    public Rect textureRect => rect;

    /// <summary>The pivot in pixels from the rectangle's bottom-left corner.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public Vector4 border { get; }

    /// <summary>Outer texture coordinates: (xMin, yMin, xMax, yMax).</summary>
    public Vector4 outerUV => new(rect.xMin / texture.width, rect.yMin / texture.height, rect.xMax / texture.width, rect.yMax / texture.height);

    /// <summary>Texture coordinates inside the border: (xMin, yMin, xMax, yMax).</summary>
    public Vector4 innerUV => new((rect.xMin + border.x) / texture.width, (rect.yMin + border.y) / texture.height,
        (rect.xMax - border.z) / texture.width, (rect.yMax - border.w) / texture.height);

    public Bounds bounds => new(new Vector3((rect.width * 0.5f - pivot.x) / pixelsPerUnit, (rect.height * 0.5f - pivot.y) / pixelsPerUnit, 0f),
        new Vector3(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit, 0f));
}
