/*
 * Builds the mesh of a UI picture from a sprite, a colour and a drawing mode. Property setters
 * store a value and call SetVerticesDirty; OnPopulateMesh then reads the fields and hands over to
 * the method for the current mode. Sliced and Tiled emit grids of quads, FillQuad emits a cropped
 * quad or passes radial modes to RadialFill, and the rest is a single quad. Drawing, layout sizes
 * and the texture all take their sprite from ActiveSprite, so they agree on which one is shown.
 */
namespace Engine.UI;

/// <summary>
/// Draws a sprite (or plain colour without one): stretched (simple), nine-sliced by the sprite's
/// border, tiled at the sprite's size, or partly filled (horizontally, vertically or radially).
/// </summary>
public class Image : Graphic, ILayoutElement
{
    public enum Type { Simple, Sliced, Tiled, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    /// <summary>
    /// The numeric order matters: RadialFill switches on these values as plain integers.
    /// </summary>
    public enum Origin360 { Bottom, Right, Top, Left }

    [SerializeField] Sprite? _sprite;
    /// <summary>
    /// Takes precedence over _sprite while it is not null.
    /// </summary>
    [SerializeField] Sprite? _overrideSprite;
    [SerializeField] Type _type = Type.Simple;
    [SerializeField] bool _preserveAspect;
    [SerializeField] bool _fillCenter = true;
    [SerializeField] FillMethod _fillMethod = FillMethod.Radial360;
    [SerializeField] float _fillAmount = 1f;
    [SerializeField] bool _fillClockwise = true;
    /// <summary>
    /// Its meaning depends on the fill method: it is compared with the horizontal or vertical
    /// origin enum, or indexes the corner or side in RadialFill. Values out of range fall into the
    /// last case instead of failing.
    /// </summary>
    [SerializeField] int _fillOrigin;
    /// <summary>
    /// Scales border and tile density in Sliced and Tiled only; preferred and native sizes ignore
    /// it.
    /// </summary>
    [SerializeField] float _pixelsPerUnitMultiplier = 1f;

    public Sprite? sprite { get => _sprite; set { if (_sprite == value) return; _sprite = value; SetVerticesDirty(); } }
    /// <summary>
    /// The getter falls back to the normal sprite, so a non-null result does not prove that an
    /// override is set.
    /// </summary>
    public Sprite? overrideSprite { get => _overrideSprite ?? _sprite; set { _overrideSprite = value; SetVerticesDirty(); } }
    public Type type { get => _type; set { _type = value; SetVerticesDirty(); } }
    public bool preserveAspect { get => _preserveAspect; set { _preserveAspect = value; SetVerticesDirty(); } }
    public bool fillCenter { get => _fillCenter; set { _fillCenter = value; SetVerticesDirty(); } }
    public FillMethod fillMethod { get => _fillMethod; set { _fillMethod = value; SetVerticesDirty(); } }
    public float fillAmount { get => _fillAmount; set { _fillAmount = Mathf.Clamp01(value); SetVerticesDirty(); } }
    public bool fillClockwise { get => _fillClockwise; set { _fillClockwise = value; SetVerticesDirty(); } }
    public int fillOrigin { get => _fillOrigin; set { _fillOrigin = value; SetVerticesDirty(); } }
    /// <summary>
    /// The lower bound keeps the divisor in Sliced and Tiled away from zero.
    /// </summary>
    public float pixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set { _pixelsPerUnitMultiplier = MathF.Max(0.01f, value); SetVerticesDirty(); } }

    public bool hasBorder => ActiveSprite is { } s && s.border.sqrMagnitude > 0f;
    /// <summary>
    /// The white texture lets a sprite-less image go through the same textured path and show just
    /// its colour.
    /// </summary>
    public override Texture mainTexture => ActiveSprite is { } s && s.texture.IsAlive() ? s.texture : whiteTexture;

    /// <summary>Sprite pixels per canvas unit: the sprite's density over the canvas's reference density.</summary>
    public float pixelsPerUnit
    {
        get
        {
            Sprite? s = ActiveSprite;
            // Without a canvas the reference density is 100. A sprite at 200 pixels per unit then
            // gives 2, so 64 pixels prefer 32 canvas units.
            float reference = canvas?.referencePixelsPerUnit ?? 100f;
            return s == null ? 1f : s.pixelsPerUnit / reference;
        }
    }

    public float minWidth => 0f;
    public float preferredWidth => ActiveSprite is { } s ? s.rect.width / pixelsPerUnit : 0f;
    public float flexibleWidth => -1f;
    public float minHeight => 0f;
    public float preferredHeight => ActiveSprite is { } s ? s.rect.height / pixelsPerUnit : 0f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    /// <summary>Sizes the rectangle to the sprite's pixels at the canvas density.</summary>
    public override void SetNativeSize()
    {
        Sprite? s = ActiveSprite;
        if (s == null) return;
        RectTransform rt = rectTransform;
        // Brings the anchors together first, so that sizeDelta is the size itself and not an
        // addition to the stretch between anchors.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width / pixelsPerUnit, s.rect.height / pixelsPerUnit);
        SetVerticesDirty();
    }

    /// <summary>
    /// The override is chosen before the liveness test, so a destroyed override gives null and not
    /// the normal sprite.
    /// </summary>
    Sprite? ActiveSprite => (_overrideSprite ?? _sprite) is { } s && s.IsAlive() ? s : null;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        Sprite? s = ActiveSprite;
        Rect r = rectTransform.rect;
        if (s == null)
        {
            // Without a sprite only the Filled mode keeps its shape; the other modes all draw the
            // plain rectangle.
            if (_type == Type.Filled) FillQuad(vh, r, new Vector4(0f, 0f, 1f, 1f));
            else AddQuad(vh, r.min, r.max, color, Vector2.zero, Vector2.one);
            return;
        }
        switch (_type)
        {
            // A sliced image whose sprite has no border falls through to the default case and is
            // stretched, where preserveAspect applies again.
            case Type.Sliced when hasBorder: Sliced(vh, r, s); break;
            case Type.Tiled: Tiled(vh, r, s); break;
            case Type.Filled: FillQuad(vh, PreserveAspect(r, s), s.outerUV); break;
            default:
                Rect drawn = PreserveAspect(r, s);
                Vector4 uv = s.outerUV;
                AddQuad(vh, drawn.min, drawn.max, color, new Vector2(uv.x, uv.y), new Vector2(uv.z, uv.w));
                break;
        }
    }

    Rect PreserveAspect(Rect r, Sprite s)
    {
        // Zero heights would divide by zero in the ratios below, so the rectangle is returned as
        // it is.
        if (!_preserveAspect || s.rect.height <= 0f || r.height <= 0f) return r;
        float spriteRatio = s.rect.width / s.rect.height, rectRatio = r.width / r.height;
        Vector2 pivot = rectTransform.pivot;
        // The sprite is relatively wider, so width limits it. A 2:1 sprite in a 100 x 100
        // rectangle becomes 100 x 50, and a pivot.y of 0.5 puts 25 of the spare 50 below it.
        if (spriteRatio > rectRatio)
        {
            float h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.x, r.y, w, r.height);
    }

    void Sliced(VertexHelper vh, Rect r, Sprite s)
    {
        Vector4 outer = s.outerUV, inner = s.innerUV;
        float ppu = pixelsPerUnit * _pixelsPerUnitMultiplier;
        // Converts the border from sprite pixels to canvas units; x, y, z and w are left, bottom,
        // right and top.
        Vector4 border = s.border / ppu;
        // Borders wider than the rectangle shrink in proportion so the corners meet.
        float sx = border.x + border.z > r.width && border.x + border.z > 0f ? r.width / (border.x + border.z) : 1f;
        // Bottom and top borders of 30 each in a height of 40 scale by 40 / 60, so both become 20.
        float sy = border.y + border.w > r.height && border.y + border.w > 0f ? r.height / (border.y + border.w) : 1f;
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + border.x * sx, r.xMax - border.z * sx, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + border.y * sy, r.yMax - border.w * sy, r.yMax };
        // Texture cuts stay at the full border even when the drawn border has shrunk, so corners
        // are squeezed and not cropped.
        Span<float> us = stackalloc float[] { outer.x, inner.x, inner.z, outer.z };
        Span<float> vs = stackalloc float[] { outer.y, inner.y, inner.w, outer.w };
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
            {
                if (!_fillCenter && x == 1 && y == 1) continue;
                // Drops cells without area, such as the edge column of a zero border or the middle
                // when the borders meet.
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                AddQuad(vh, new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), color, new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]));
            }
    }

    void Tiled(VertexHelper vh, Rect r, Sprite s)
    {
        Vector4 uv = s.outerUV;
        float ppu = pixelsPerUnit * _pixelsPerUnitMultiplier;
        float tileW = s.rect.width / ppu, tileH = s.rect.height / ppu;
        // A tile without size would divide by zero below, so nothing is drawn.
        if (tileW <= 0f || tileH <= 0f) return;
        // Guard against a tiny tile flooding the mesh.
        int maxTiles = 16384;
        // Rounds up so that a partial tile covers the remainder: a width of 250 with tiles of 100
        // needs 3 columns.
        int cols = Math.Max(1, (int)MathF.Ceiling(r.width / tileW)), rows = Math.Max(1, (int)MathF.Ceiling(r.height / tileH));
        // Multiplies as long because the product of two large counts can overflow an int. Past the
        // limit the sprite is stretched once over the whole rectangle.
        if ((long)cols * rows > maxTiles) { AddQuad(vh, r.min, r.max, color, new Vector2(uv.x, uv.y), new Vector2(uv.z, uv.w)); return; }
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < cols; col++)
            {
                float x0 = r.xMin + col * tileW, y0 = r.yMin + row * tileH;
                float x1 = MathF.Min(x0 + tileW, r.xMax), y1 = MathF.Min(y0 + tileH, r.yMax);
                // The last column and row are cut at the rectangle's edge, and the texture by the
                // same share: 50 of a 100-wide tile shows its left half.
                float fu = (x1 - x0) / tileW, fv = (y1 - y0) / tileH;
                AddQuad(vh, new Vector2(x0, y0), new Vector2(x1, y1), color, new Vector2(uv.x, uv.y),
                    new Vector2(uv.x + (uv.z - uv.x) * fu, uv.y + (uv.w - uv.y) * fv));
            }
    }

    void FillQuad(VertexHelper vh, Rect r, Vector4 uv)
    {
        if (_fillAmount <= 0f) return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    bool fromRight = _fillOrigin == (int)OriginHorizontal.Right;
                    // Geometry and texture shrink by the same share, so the sprite is revealed,
                    // not squashed: 0.25 of a width of 200 draws 50 units with a quarter of the
                    // texture.
                    float w = r.width * _fillAmount, du = (uv.z - uv.x) * _fillAmount;
                    // Filling from the right keeps the right edge and its texture coordinate fixed
                    // and moves the left ones.
                    if (fromRight) AddQuad(vh, new Vector2(r.xMax - w, r.yMin), r.max, color, new Vector2(uv.z - du, uv.y), new Vector2(uv.z, uv.w));
                    else AddQuad(vh, r.min, new Vector2(r.xMin + w, r.yMax), color, new Vector2(uv.x, uv.y), new Vector2(uv.x + du, uv.w));
                    return;
                }
            case FillMethod.Vertical:
                {
                    bool fromTop = _fillOrigin == (int)OriginVertical.Top;
                    float h = r.height * _fillAmount, dv = (uv.w - uv.y) * _fillAmount;
                    // The top edge stays fixed here, and the lower edge moves down as the amount
                    // grows.
                    if (fromTop) AddQuad(vh, new Vector2(r.xMin, r.yMax - h), r.max, color, new Vector2(uv.x, uv.w - dv), new Vector2(uv.z, uv.w));
                    else AddQuad(vh, r.min, new Vector2(r.xMax, r.yMin + h), color, new Vector2(uv.x, uv.y), new Vector2(uv.z, uv.y + dv));
                    return;
                }
            default:
                RadialFill(vh, r, uv);
                return;
        }
    }

    /// <summary>
    /// Emits a triangle fan: one centre vertex, then rim vertices where rays at successive angles
    /// meet the border. Positions are worked out in a unit square and mapped to the rectangle and
    /// the texture at the end.
    /// </summary>
    void RadialFill(VertexHelper vh, Rect r, Vector4 uv)
    {
        // Centre (normalised), start angle (degrees, 0 = +x, counter-clockwise) and sweep of each method.
        Vector2 center;
        float start, sweep;
        switch (_fillMethod)
        {
            case FillMethod.Radial90:
                // The origin picks a corner: 0 bottom left, 1 top left, 2 top right, anything else
                // bottom right.
                center = _fillOrigin switch { 0 => new Vector2(0f, 0f), 1 => new Vector2(0f, 1f), 2 => new Vector2(1f, 1f), _ => new Vector2(1f, 0f) };
                start = _fillOrigin switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                sweep = 90f;
                break;
            case FillMethod.Radial180:
                center = _fillOrigin switch { 0 => new Vector2(0.5f, 0f), 1 => new Vector2(0f, 0.5f), 2 => new Vector2(0.5f, 1f), _ => new Vector2(1f, 0.5f) };
                start = _fillOrigin switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
                sweep = 180f;
                break;
            default:
                center = new Vector2(0.5f, 0.5f);
                // Matches Origin360: Bottom starts at 270 degrees, Right at 0, Top at 90, Left at
                // 180.
                start = _fillOrigin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                sweep = 360f;
                break;
        }
        float direction = _fillClockwise ? -1f : 1f;
        // A partial sector filled clockwise starts from its far edge, so the fill stays inside it.
        if (_fillClockwise && sweep < 360f) start += sweep;
        float total = sweep * _fillAmount;
        // One step per 5 degrees or less: a full circle takes 72, and half of a 90-degree sweep
        // takes 9.
        int steps = Math.Max(2, (int)MathF.Ceiling(total / 5f));
        // Read before the centre is added, so the indices hold even if the helper already contains
        // vertices.
        int centerIndex = vh.currentVertCount;
        vh.AddVert(Point(r, uv, center), color, UV(uv, center));
        for (int i = 0; i <= steps; i++)
        {
            float angle = (start + direction * total * i / steps) * Mathf.Deg2Rad;
            Vector2 n = EdgePoint(center, new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            vh.AddVert(Point(r, uv, n), color, UV(uv, n));
            // The first rim vertex has no predecessor to form a triangle with. Rim vertex i sits
            // at centerIndex + i + 1, so each triangle joins it to the one before.
            if (i > 0) vh.AddTriangle(centerIndex, centerIndex + i, centerIndex + i + 1);
        }
    }

    /// <summary>
    /// Point and UV take the same normalised position, which keeps the picture still while the fill
    /// amount changes.
    /// </summary>
    static Vector3 Point(Rect r, Vector4 uv, Vector2 n) => new(r.xMin + r.width * n.x, r.yMin + r.height * n.y, 0f);
    static Vector4 UV(Vector4 uv, Vector2 n) => new(uv.x + (uv.z - uv.x) * n.x, uv.y + (uv.w - uv.y) * n.y, 0f, 0f);

    /// <summary>Where a ray from <paramref name="c"/> along <paramref name="d"/> leaves the unit square.</summary>
    static Vector2 EdgePoint(Vector2 c, Vector2 d)
    {
        // The nearest side the ray faces wins. From (0.5, 0.5) along (1, 0) only the right side
        // qualifies: t = 0.5, giving (1, 0.5).
        float t = float.MaxValue;
        if (d.x > 1e-6f) t = MathF.Min(t, (1f - c.x) / d.x);
        if (d.x < -1e-6f) t = MathF.Min(t, -c.x / d.x);
        if (d.y > 1e-6f) t = MathF.Min(t, (1f - c.y) / d.y);
        if (d.y < -1e-6f) t = MathF.Min(t, -c.y / d.y);
        // Reached only when both components are close to zero; the result is then the start point.
        if (t == float.MaxValue) t = 0f;
        // Clamping absorbs rounding that could land slightly outside the square.
        return new Vector2(Mathf.Clamp01(c.x + d.x * t), Mathf.Clamp01(c.y + d.y * t));
    }
}
