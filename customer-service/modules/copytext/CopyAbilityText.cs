using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>
/// A text whose blue spans ("&lt;color=blue&gt;" ... "&lt;/color&gt;") can be tapped: every character
/// owns four vertices, so a span's vertex range is known from its place in the text, and the drawn
/// vertices give one box per line of the span.
/// </summary>
public class CopyAbilityText : Text, IPointerClickHandler
{
    const string SpanOpen = "<color=blue>";
    const string SpanClose = "</color>";

    // Linear in the text's length whatever it holds, so an agent's message cannot stall the frame.
    static readonly Regex s_HrefRegex = new("(<color=blue>)(.*?)(</color>)", RegexOptions.Singleline | RegexOptions.NonBacktracking);
    static readonly StringBuilder s_TextBuilder = new();
    static Action<string>? clickAction;

    string m_OutputText = "";
    readonly List<CopyAbilityInfo> m_HrefInfos = new();
    HrefClickEvent m_OnHrefClick = new();
    CopyAbilityText? mCopyAbilityText;
    Action<string>? _attached;

    static CopyAbilityText() => EngineHost.ProcessReset += () => clickAction = null;

    public HrefClickEvent onHrefClick { get => m_OnHrefClick; set => m_OnHrefClick = value; }

    public CopyAbilityText? GetCopyAbilityInfo => mCopyAbilityText;

    /// <summary>The spans of the current text, in order of appearance.</summary>
    public IReadOnlyList<CopyAbilityInfo> HrefInfos => m_HrefInfos;

    /// <summary>The listener every instance attaches to its tap event when it is enabled.</summary>
    public static void setClickAction(Action<string>? action) => clickAction = action;

    protected override void Awake()
    {
        base.Awake();
        mCopyAbilityText = this;
        quadPerCharacter = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _attached = clickAction;
        if (_attached != null) m_OnHrefClick.AddListener(_attached);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_attached != null) m_OnHrefClick.RemoveListener(_attached);
        _attached = null;
    }

    public override void SetVerticesDirty()
    {
        base.SetVerticesDirty();
        m_OutputText = GetOutputText(text);
    }

    /// <summary>Records the spans of <paramref name="outputText"/> and answers the text to draw.</summary>
    public virtual string GetOutputText(string outputText)
    {
        s_TextBuilder.Clear();
        m_HrefInfos.Clear();
        int index = 0;
        foreach (Match match in s_HrefRegex.Matches(outputText))
        {
            s_TextBuilder.Append(outputText, index, match.Index - index);
            s_TextBuilder.Append(SpanOpen);
            Group group = match.Groups[2];
            m_HrefInfos.Add(new CopyAbilityInfo
            {
                startIndex = s_TextBuilder.Length * 4,
                endIndex = (s_TextBuilder.Length + group.Length) * 4 - 1,
                name = group.Value,
            });
            s_TextBuilder.Append(group.Value).Append(SpanClose);
            index = match.Index + match.Length;
        }
        s_TextBuilder.Append(outputText, index, outputText.Length - index);
        string result = s_TextBuilder.ToString();
        s_TextBuilder.Clear();
        return result;
    }

    protected override void OnPopulateMesh(VertexHelper toFill)
    {
        PopulateMesh(toFill, m_OutputText);
        List<UIVertex> verts = toFill.vertices;
        foreach (CopyAbilityInfo info in m_HrefInfos)
        {
            info.boxes.Clear();
            if (info.startIndex >= verts.Count) continue;
            Vector3 first = verts[info.startIndex].position;
            var box = new Rect(first.x, first.y, 0f, 0f);
            for (int i = info.startIndex; i < info.endIndex && i < verts.Count; i++)
            {
                Vector3 p = verts[i].position;
                if (p.x < box.xMin)
                {
                    // The span went on on a new line.
                    info.boxes.Add(box);
                    box = new Rect(p.x, p.y, 0f, 0f);
                }
                else box = Grow(box, p);
            }
            info.boxes.Add(box);
        }
    }

    static Rect Grow(Rect box, Vector3 p) => Rect.MinMaxRect(MathF.Min(box.xMin, p.x), MathF.Min(box.yMin, p.y), MathF.Max(box.xMax, p.x), MathF.Max(box.yMax, p.y));

    public void OnPointerClick(PointerEventData eventData)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, eventData.position, eventData.pressEventCamera, out Vector2 local);
        foreach (CopyAbilityInfo info in m_HrefInfos)
            foreach (Rect box in info.boxes)
            {
                if (local.x < box.x || local.x >= box.x + box.width || local.y < box.y || local.y >= box.y + box.height) continue;
                m_OnHrefClick.Invoke(info.name);
                return;
            }
    }
}
