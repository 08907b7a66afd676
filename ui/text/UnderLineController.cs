/*
 * Appends a coloured quad to a text's mesh each time ModifyMesh runs, reusing the font's own
 * texture so the bar needs no separate material. Awake finds the Text and requests the '*' glyph,
 * repeating the request on each material-dirty callback, because ModifyMesh later samples that
 * glyph's UVs.
 */
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Draws one straight bar from the first glyph's lower-left to the last glyph's lower-right corner, below a text.</summary>
public class UnderLineController : BaseMeshEffect
{
    public Color UnderlineColor = new(0f, 0f, 0f, 1f);
    public float LineOffset = 1f;
    public float LineThickness = 2f;
    Text? text;
    static readonly List<UIVertex> verts = new();
    static readonly UIVertex[] data = new UIVertex[4];

    public void SetData(Color color, float lineOffset, float lineThickness)
    {
        UnderlineColor = color;
        LineOffset = lineOffset;
        LineThickness = lineThickness;
    }

    protected override void Awake()
    {
        text = GetComponent<Text>();
        if (text == null || text.font == null)
        {
            Destroy(this);
            Log.Warning("Text.font is null");
            return;
        }
        text.RegisterDirtyMaterialCallback(OnFontMaterialChanged);
        OnFontMaterialChanged();
    }

    /// <summary>
    /// Pairs with the registration in Awake; text is null here if Awake found no Text.
    /// </summary>
    protected override void OnDestroy() => text?.UnregisterDirtyMaterialCallback(OnFontMaterialChanged);

    void OnFontMaterialChanged() => text?.font?.RequestCharactersInTexture("*", text.fontSize, text.fontStyle);

    public override void ModifyMesh(VertexHelper vh)
    {
        if (!isActiveAndEnabled || vh.currentVertCount <= 2) return;
        vh.GetUIVertexStream(verts);
        // The stream holds six vertices per glyph quad, the helper four, so this converts counts:
        // 3 glyphs give 18 * 2 / 3 = 12, and n - 2 reads vertex 10.
        int n = verts.Count * 2 / 3;
        var v1 = new UIVertex();
        var v2 = new UIVertex();
        vh.PopulateUIVertex(ref v1, 3);
        vh.PopulateUIVertex(ref v2, n - 2);
        float x1 = v1.position.x, x2 = v2.position.x;
        // Averaging levels the bar when the corners differ: heights 10 and 6 with offset 1 give a
        // top edge at 7.
        float y = (v1.position.y + v2.position.y) / 2f - LineOffset;
        Vector2 uv = Vector2.zero;
        if (text?.font != null && text.font.GetCharacterInfo('*', out CharacterInfo info, text.fontSize, text.fontStyle))
            uv = (info.uvBottomLeft + info.uvBottomRight + info.uvTopLeft + info.uvTopRight) / 4f;
        else
            Log.Warning("GetCharacterInfo failed");
        // The bar's other attributes come from the last vertex read: the last glyph's lower-right corner.
        for (int k = 0; k < 4; k++)
        {
            data[k] = v2;
            data[k].color = UnderlineColor;
            data[k].uv0 = new Vector4(uv.x, uv.y, 0f, 0f);
        }
        data[0].position = new Vector3(x1, y, 0f);
        data[1].position = new Vector3(x2, y, 0f);
        data[2].position = new Vector3(x2, y - LineThickness, 0f);
        data[3].position = new Vector3(x1, y - LineThickness, 0f);
        vh.AddUIVertexQuad(data);
    }
}
