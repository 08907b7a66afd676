/*
 * Draws a texture as one quad whose texture coordinates come from uvRect, using the white texture
 * when none is alive.
 */
namespace Engine.UI;

/// <summary>Draws a whole texture (a render texture, a video frame) over its rectangle, through a texture-coordinate rectangle.</summary>
public class RawImage : Graphic
{
    [SerializeField] Texture? _texture;
    [SerializeField] Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? texture { get => _texture; set { if (_texture == value) return; _texture = value; SetVerticesDirty(); } }
    public Rect uvRect { get => _uvRect; set { _uvRect = value; SetVerticesDirty(); } }

    public override Texture mainTexture => _texture.IsAlive() ? _texture! : whiteTexture;

    public override void SetNativeSize()
    {
        // Without a live texture there are no dimensions to read, so the size stays as it is.
        if (!_texture.IsAlive()) return;
        rectTransform.anchorMax = rectTransform.anchorMin;
        // Counts only the part shown: a 512-wide texture with a uvRect width of 0.5 gives 256.
        rectTransform.sizeDelta = new Vector2(_texture!.width * _uvRect.width, _texture.height * _uvRect.height);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        Rect r = rectTransform.rect;
        AddQuad(vh, r.min, r.max, color, _uvRect.min, _uvRect.max);
    }
}
