/*
 * Shows one article and reports presses on its two vote buttons, holding no vote state itself. The
 * controller calls Fill with the record and a vote callback, then ShowVote for the button
 * pictures. After a granted vote it calls ChangeShownCounts for each change and ShowVote again.
 * Awake must have run first, since it looks up the widgets; a missing widget is skipped.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>The article page: title, text with links, the helpful and unhelpful buttons with their counts, back, close and contact.</summary>
public class ProblemDetailsView : SelfHelpSubPage
{
    const string Body = "ProblemDetailsViewContent/";

    HyperlinkText? _contentText;
    Button? _consButton, _prosButton;
    Text? _consSumText, _prosSumText;

    public HyperlinkText? ContentText => _contentText;
    public Button? ProsButton => _prosButton;
    public Button? ConsButton => _consButton;
    public Text? ProsSumText => _prosSumText;
    public Text? ConsSumText => _consSumText;
    public Text? Title => _titleText;

    protected override string ContactFolder => Body;

    protected override void Awake()
    {
        // The base finds the title, which Fill writes to, and wires back, close and contact.
        base.Awake();
        _prosButton = Find<Button>(Body + "ProsButton");
        _prosSumText = Find<Text>(Body + "ProsButton/ProsSumText");
        _consButton = Find<Button>(Body + "ConsButton");
        _consSumText = Find<Text>(Body + "ConsButton/ConsSumText");
        _contentText = ReplaceWithHyperlinkText(transform.Find(Body + "ContentScrollView/ContentText")?.sceneObject);
    }

    // The template's plain text gives way to a link-aware one that looks the same.
    static HyperlinkText? ReplaceWithHyperlinkText(SceneObject? holder)
    {
        Text? plain = holder?.GetComponent<Text>();
        if (holder == null || plain == null) return null;
        // A text that is already link-aware is kept, so nothing is swapped twice.
        if (plain is HyperlinkText already) return already;
        // The look must be read before the plain text is destroyed. The removal is immediate so
        // the old component is gone before the new one is added to the same object.
        HyperlinkText.Look look = HyperlinkText.Look.Of(plain);
        EngineObject.DestroyImmediate(plain);
        HyperlinkText links = holder.AddComponent<HyperlinkText>();
        look.ApplyTo(links);
        return links;
    }

    public void Fill(SimpleKnowledgeData article, Action<int> vote)
    {
        if (_titleText != null) _titleText.text = article.Name;
        if (_contentText != null) _contentText.text = article.Content;
        if (_prosSumText != null) _prosSumText.text = article.Good.ToString(CultureInfo.InvariantCulture);
        if (_consSumText != null) _consSumText.text = article.Bad.ToString(CultureInfo.InvariantCulture);
        // Fill can run again on the same page; without clearing the old listeners, one press would
        // vote more than once.
        _prosButton?.onClick.RemoveAllListeners();
        _consButton?.onClick.RemoveAllListeners();
        // The callback's click codes are 1 for helpful and 2 for unhelpful; the controller passes
        // them on to ArticleVotes.
        _prosButton?.onClick.AddListener(() => vote(1));
        _consButton?.onClick.AddListener(() => vote(2));
    }

    /// <summary>Moves the shown counts by the given amounts, reading back the numbers they show.</summary>
    public void ChangeShownCounts(int good, int bad)
    {
        Shift(_prosSumText, good);
        Shift(_consSumText, bad);
    }

    static void Shift(Text? count, int by)
    {
        if (count == null || by == 0) return;
        // A shown "12" moved by -1 becomes "11". Text that doesn't parse counts as 0, so moving it
        // by 1 gives "1".
        int shown = int.TryParse(count.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : 0;
        count.text = (shown + by).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowVote(int userState)
    {
        // A state for which there is no pair of sprites leaves both buttons as they are.
        if (ArticleVotes.Sprites(userState) is not var (good, bad)) return;
        SetSprite(_prosButton, good);
        SetSprite(_consButton, bad);
    }

    static void SetSprite(Button? button, string name)
    {
        Image? image = button?.sceneObject.GetComponent<Image>();
        if (image != null) image.sprite = VornUtil.LoadSprite(name);
    }
}
