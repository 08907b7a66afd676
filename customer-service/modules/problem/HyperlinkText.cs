using System.Text;
using System.Text.RegularExpressions;
using Client.Sdk;
using Engine;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>
/// Article text with links: each "a" tag with a colour and an address is drawn as its text in that
/// colour, and a click inside a link's glyphs opens its address. Only absolute http and https
/// addresses are opened; any other is logged and left.
/// </summary>
public class HyperlinkText : PlatformText, IPointerClickHandler
{
    /// <summary>One link: its text's character positions in the drawn text (end exclusive), its address and the boxes over its glyphs, one per line.</summary>
    public sealed class HyperlinkInfo
    {
        public int startIndex;
        public int endIndex;
        public string name = "";
        public readonly List<Rect> boxes = new();
    }

    static readonly StringBuilder s_TextBuilder = new();
    static readonly Regex s_HrefRegex = new(@"<a(\s*)color=(#[a-z0-9]{6}|[a-z]+)(\s*)href=([^>\n\s]+)>(.*?)(</a>)",
        RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(200));

    string m_OutputText = "";
    readonly List<HyperlinkInfo> m_HrefInfos = new();
    readonly UIEvent<string> m_OnHrefClick = new();
    string mHyperlinkText = "";

    public IReadOnlyList<HyperlinkInfo> Links => m_HrefInfos;
    public string OutputText => m_OutputText;
    public UIEvent<string> onHrefClick => m_OnHrefClick;

    /// <summary>The text as written, links included; what is drawn is <see cref="OutputText"/>.</summary>
    public override string text
    {
        get => mHyperlinkText;
        set
        {
            mHyperlinkText = value ?? "";
            m_OutputText = BuildOutput(mHyperlinkText, m_HrefInfos);
            quadPerCharacter = true;
            base.text = m_OutputText;
        }
    }

    /// <summary>What a plain text it replaces looked like, kept across the swap of components.</summary>
    public readonly record struct Look(Font? Font, FontStyle FontStyle, int FontSize, float LineSpacing, bool RichText, TextAnchor Alignment,
        bool AlignByGeometry, HorizontalWrapMode Horizontal, VerticalWrapMode Vertical, bool BestFit, Color Color)
    {
        public static Look Of(Text t) => new(t.font, t.fontStyle, t.fontSize, t.lineSpacing, t.supportRichText, t.alignment,
            t.alignByGeometry, t.horizontalOverflow, t.verticalOverflow, t.resizeTextForBestFit, t.color);

        public void ApplyTo(Text t)
        {
            t.font = Font;
            t.fontStyle = FontStyle;
            t.fontSize = FontSize;
            t.lineSpacing = LineSpacing;
            t.supportRichText = RichText;
            t.alignment = Alignment;
            t.alignByGeometry = AlignByGeometry;
            t.horizontalOverflow = Horizontal;
            t.verticalOverflow = Vertical;
            t.resizeTextForBestFit = BestFit;
            t.color = Color;
        }
    }

    /// <summary>The drawn form of <paramref name="written"/>, with the links found in it; a text the pattern cannot read in time is drawn as written, without links.</summary>
    public static string BuildOutput(string written, List<HyperlinkInfo> links)
    {
        links.Clear();
        string source = written.Replace('\u00A0', ' ');
        s_TextBuilder.Clear();
        int copied = 0;
        try
        {
            foreach (Match match in s_HrefRegex.Matches(source))
            {
                s_TextBuilder.Append(source, copied, match.Index - copied);
                s_TextBuilder.Append("<color=").Append(match.Groups[2].Value).Append('>');
                string linkText = match.Groups[5].Value;
                int start = s_TextBuilder.Length;
                s_TextBuilder.Append(linkText).Append("</color>");
                links.Add(new HyperlinkInfo { startIndex = start, endIndex = start + linkText.Length, name = match.Groups[4].Value });
                copied = match.Index + match.Length;
            }
        }
        catch (RegexMatchTimeoutException)
        {
            links.Clear();
            return source;
        }
        s_TextBuilder.Append(source, copied, source.Length - copied);
        return s_TextBuilder.ToString();
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        base.OnPopulateMesh(vh);
        IList<UIVertex> verts = cachedTextGenerator.verts;
        foreach (HyperlinkInfo link in m_HrefInfos)
        {
            link.boxes.Clear();
            bool open = false;
            Rect box = default;
            for (int i = link.startIndex; i < link.endIndex && 4 * i + 3 < verts.Count; i++)
            {
                Vector3 a = verts[4 * i].position, c = verts[4 * i + 2].position;
                Rect glyph = Rect.MinMaxRect(MathF.Min(a.x, c.x), MathF.Min(a.y, c.y), MathF.Max(a.x, c.x), MathF.Max(a.y, c.y));
                if (glyph.width <= 0f && glyph.height <= 0f) continue;
                // A glyph left of the box's end starts the link's next line.
                if (open && glyph.xMin < box.xMax - 0.5f)
                {
                    link.boxes.Add(box);
                    open = false;
                }
                box = open ? Rect.MinMaxRect(box.xMin, MathF.Min(box.yMin, glyph.yMin), glyph.xMax, MathF.Max(box.yMax, glyph.yMax)) : glyph;
                open = true;
            }
            if (open) link.boxes.Add(box);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, eventData.position, eventData.pressEventCamera, out Vector2 local)) return;
        foreach (HyperlinkInfo link in m_HrefInfos)
            foreach (Rect box in link.boxes)
                if (box.Contains(local))
                {
                    m_OnHrefClick.Invoke(link.name);
                    return;
                }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_OnHrefClick.AddListener(OnHyperlinkTextInfo);
    }

    protected override void OnDisable()
    {
        m_OnHrefClick.RemoveListener(OnHyperlinkTextInfo);
        base.OnDisable();
    }

    static void OnHyperlinkTextInfo(string address)
    {
        Log.Info("hyperlink: " + address);
        if (!IsWebAddress(address))
        {
            Log.Warning("link not opened: only absolute http and https addresses are");
            return;
        }
        if (Application.platform == RuntimePlatform.IPhonePlayer) VornSDKBaseFunction.OpenUrl(address);
        else Application.OpenURL(address);
    }

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
