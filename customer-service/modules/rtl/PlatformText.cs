using Client.Sdk;
using Engine;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>
/// The centre's text component. It takes the native side's font when one is offered; in Arabic it
/// draws a shaped form of its text in the order a mirrored page needs, while answering with the text
/// as the caller set it, and mirrors each glyph in its own cell so that the page's mirroring turns the
/// letters back. The mirroring helpers look for it on and below page objects.
/// </summary>
public class PlatformText : Text
{
    // Squared length below which the pixel-grid correction is no correction.
    const float NoOffset = 9.9999994e-11f;

    [SerializeField] string _orgText = "";
    [NonSerialized] readonly UIVertex[] m_TempVerts = new UIVertex[4];

    /// <summary>The text as the caller set it; what is drawn is <see cref="GetOutputText"/> of it.</summary>
    public override string text
    {
        get => _orgText;
        set
        {
            value ??= "";
            if (value.Length == 0)
            {
                if (_orgText.Length == 0) return;
                _orgText = "";
                base.text = "";
                SetVerticesDirty();
                return;
            }
            if (value == _orgText) return;
            _orgText = value;
            base.text = GetOutputText(value);
            SetVerticesDirty();
        }
    }

    /// <summary>The text drawn for <paramref name="text"/>: in Arabic shaped and reordered for a mirrored page, otherwise the text itself.</summary>
    public virtual string GetOutputText(string text)
        => CscLanguage.IsArabic ? FixForAR(PlatformARFixerTool.FixLine(text, false, false)) : text;

    /// <summary>A shaped line in the order a mirrored page draws it; look-ahead reads the text as set.</summary>
    public string FixForAR(string s) => PlatformARFixerTool.FixForAR(s, _orgText);

    /// <summary>The character after <paramref name="index"/> of the text as set, past a tag and spaces.</summary>
    public char GetNextHtmlChar(char checkChar, int index) => PlatformARFixerTool.GetNextHtmlChar(_orgText, checkChar, index);

    protected override void Awake()
    {
        base.Awake();
        OnLocalize();
    }

    /// <summary>Takes the native side's font, or keeps the resource's.</summary>
    public void OnLocalize()
    {
        Font? platformFont = VornSDKBaseFunction.getPlatFormFont();
        if (platformFont == null)
        {
            Log.Warning("客服：未收到外部设置的字体，使用默认字体");
            return;
        }
        font = platformFont;
        Log.Warning("客服：收到外部设置的字体:" + platformFont.name);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        if (font == null)
        {
            Log.Error("font is null");
            return;
        }
        disableFontTextureRebuiltCallback = true;
        try
        {
            base.OnPopulateMesh(vh);
            MirrorAndSnap(vh);
        }
        finally
        {
            disableFontTextureRebuiltCallback = false;
        }
    }

    // The generator already places glyphs in local units; only the pixel-grid offset of the first
    // glyph is added, and in Arabic each glyph is turned within its cell.
    void MirrorAndSnap(VertexHelper vh)
    {
        List<UIVertex> vertices = vh.vertices;
        if (vertices.Count == 0) return;
        Vector2 first = vertices[0].position;
        Vector2 offset = PixelAdjustPoint(first) - first;
        bool snap = offset.sqrMagnitude >= NoOffset;
        bool mirror = CscLanguage.IsArabic;
        for (int i = 0; i < vertices.Count; i++)
        {
            UIVertex v = vertices[i];
            if (snap) v.position = new Vector3(v.position.x + offset.x, v.position.y + offset.y, v.position.z);
            m_TempVerts[i & 3] = v;
            if ((i & 3) != 3) continue;
            if (mirror)
            {
                (m_TempVerts[0].position, m_TempVerts[1].position) = (m_TempVerts[1].position, m_TempVerts[0].position);
                (m_TempVerts[2].position, m_TempVerts[3].position) = (m_TempVerts[3].position, m_TempVerts[2].position);
            }
            for (int k = 0; k < 4; k++) vertices[i - 3 + k] = m_TempVerts[k];
        }
    }
}
