namespace Client.CustomerService;

/// <summary>
/// The media and link of one thread entry, read from its attachments in order: pictures and videos
/// fill the slots, the last link wins, other kinds are ignored.
/// </summary>
public sealed class ThreadEntryMedia
{
    public const int Slots = 4;
    public const string LandscapeResize = "?x-oss-process=image/resize,m_lfit,h_110,w_200";
    public const string PortraitResize = "?x-oss-process=image/resize,m_lfit,h_270,w_230";

    public readonly List<string> _urlList = new();
    public readonly List<bool> _isPicList = new();
    public string _linkUrl = "";

    public void Read(IEnumerable<AttachmentData> attachments)
    {
        _urlList.Clear();
        _isPicList.Clear();
        _linkUrl = "";
        foreach (AttachmentData attachment in attachments)
        {
            switch (attachment.type)
            {
                case AttachmentData.TypePicture: Add(attachment.url, true); break;
                case AttachmentData.TypeVideo: Add(attachment.url, false); break;
                case AttachmentData.TypeLink: _linkUrl = attachment.url; break;
            }
        }
    }

    void Add(string url, bool isPicture)
    {
        _urlList.Add(url);
        _isPicList.Add(isPicture);
    }

    /// <summary>The media shown: at most one per slot.</summary>
    public int ShownCount => Math.Min(Slots, _urlList.Count);

    public static string ThumbnailUrl(string url, bool landscape) => url + (landscape ? LandscapeResize : PortraitResize);

    public static Engine.Vector2 ThumbnailSize(bool landscape) => landscape ? new(200, 110) : new(230, 270);

    /// <summary>A link is opened only as an absolute http or https address; anything else opens nothing.</summary>
    public static bool IsOpenableLink(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
