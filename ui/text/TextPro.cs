using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A text with clickable links written as "&lt;a href=name&gt;label&lt;/a&gt;": the label is drawn, the
/// tags are not, and a click on a label raises <see cref="onHrefClick"/> with the link's name.
/// </summary>
public class TextPro : Text, IPointerClickHandler
{
    /// <summary>A UI event with the clicked link's name.</summary>
    public class HrefClickEvent : UIEvent<string> { }

    /// <summary>One link of the output text: its vertex range, name and the boxes of its label.</summary>
    public class HyperlinkInfo
    {
        public int startIndex;
        public int endIndex;
        public string name = "";
        public readonly List<Rect> boxes = new();
    }

    static readonly Regex s_HrefRegex = new("<a href=([^>\\n\\s]+)>(.*?)(</a>)", RegexOptions.Singleline);
    static readonly StringBuilder s_TextBuilder = new();
    static readonly Regex spaceRegex = new("(<size=\\d+?>)|(</size>)|(?<!(<a))(\\n|\\t|\\u0020)*");
    static readonly Regex richTextRegex = new("(<b>)|(<i>)|(<color=.+?>)|(</b>)|(</i>)|(</color>)|(<quad.+?/>)|(<material=.+?>)|(</material>)");

    string m_OutputText = "";
    readonly List<HyperlinkInfo> m_HrefInfos = new();
    [SerializeField] HrefClickEvent m_OnHrefClick = new();

    public HrefClickEvent onHrefClick { get => m_OnHrefClick; set => m_OnHrefClick = value; }

    /// <summary>The text without rich-text tags, size tags and white space (a run right after a link's opening stays).</summary>
    public string PureText => spaceRegex.Replace(NoRichText, "");

    /// <summary>The text without its rich-text tags.</summary>
    public string NoRichText => richTextRegex.Replace(text, "");

    /// <summary>The last output text: links replaced by their labels.</summary>
    public string OutputText => m_OutputText;

    public IReadOnlyList<HyperlinkInfo> HrefInfos => m_HrefInfos;

    public override void SetVerticesDirty()
    {
        base.SetVerticesDirty();
        m_OutputText = GetOutputText(PureText);
    }

    /// <summary>The text with each link replaced by its label; fills the link records, four vertices per output character.</summary>
    protected virtual string GetOutputText(string outputText)
    {
        s_TextBuilder.Length = 0;
        m_HrefInfos.Clear();
        int indexText = 0;
        foreach (Match match in s_HrefRegex.Matches(outputText))
        {
            s_TextBuilder.Append(outputText, indexText, match.Index - indexText);
            string label = match.Groups[2].Value;
            m_HrefInfos.Add(new HyperlinkInfo
            {
                startIndex = s_TextBuilder.Length * 4,
                endIndex = (s_TextBuilder.Length + label.Length) * 4 - 1,
                name = match.Groups[1].Value,
            });
            s_TextBuilder.Append(label);
            indexText = match.Index + match.Length;
        }
        s_TextBuilder.Append(outputText, indexText, outputText.Length - indexText);
        return s_TextBuilder.ToString();
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        PopulateMesh(vh, NoRichText);
        List<UIVertex> verts = vh.vertices;
        foreach (HyperlinkInfo info in m_HrefInfos)
        {
            info.boxes.Clear();
            if (info.startIndex >= verts.Count) continue;
            Vector3 p = verts[info.startIndex].position;
            var box = new Rect(p.x, p.y, 0f, 0f);
            for (int i = info.startIndex; i < info.endIndex && i < verts.Count; i++)
            {
                Vector3 pos = verts[i].position;
                if (pos.x < box.xMin)
                {
                    info.boxes.Add(box);
                    box = new Rect(pos.x, pos.y, 0f, 0f);
                }
                else
                {
                    box = Encapsulate(box, pos);
                }
            }
            info.boxes.Add(box);
        }
        vh.Clear();
        PopulateMesh(vh, text);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, eventData.position, eventData.pressEventCamera, out Vector2 lp);
        foreach (HyperlinkInfo info in m_HrefInfos)
            foreach (Rect box in info.boxes)
                if (lp.x >= box.xMin && lp.x < box.xMax && lp.y >= box.yMin && lp.y < box.yMax)
                {
                    m_OnHrefClick.Invoke(info.name);
                    return;
                }
    }

    static Rect Encapsulate(Rect box, Vector3 point)
    {
        float xMin = MathF.Min(box.xMin, point.x), yMin = MathF.Min(box.yMin, point.y);
        float xMax = MathF.Max(box.xMax, point.x), yMax = MathF.Max(box.yMax, point.y);
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
