using Client.Sdk;
using Engine;
using Engine.UI;
using static Client.CustomerService.VornServiceVipChatMainView;

namespace Client.CustomerService;

/// <summary>
/// One chat bubble: its time, and the side's part showing a text (copyable, or an evaluation prompt
/// that opens the rating page), a picture's thumbnail or a video's play mark. Sizes itself, since the
/// list stacks bubbles by their heights.
/// </summary>
public sealed class VipChatBubble : Behaviour
{
    public const string LeftPart = "LeftChatObject";
    public const string RightPart = "RightChatObject";
    public static readonly Color PromptColour = new(0f, 0f, 1f, 1f);
    static readonly Vector2 MsgPadding = new(20f, 16f);
    const float StampGap = 4f;

    public bool IsLeft { get; private set; }
    public long Time { get; private set; }
    public AttachmentType Kind { get; private set; }
    public Text? TextMsg { get; private set; }
    public Image? Picture { get; private set; }
    VornServiceVipChatMainView? _view;

    public void Fill(VornServiceVipChatMainView view, long time, bool isLeft, AttachmentType kind, string content, long ticketId)
    {
        _view = view;
        IsLeft = isLeft;
        Time = time;
        Kind = kind;
        Text? stamp = transform.Find("TextTime")?.sceneObject.GetComponent<Text>();
        if (stamp != null)
        {
            stamp.sceneObject.SetActive(time != 0);
            stamp.text = time != 0 ? TimeUtil.ConvertLongToDateTim(time, true) : "";
        }
        VerticalLayoutGroup? layout = sceneObject.GetComponent<VerticalLayoutGroup>();
        if (layout != null) layout.childAlignment = isLeft ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        Transform? part = transform.Find(isLeft ? LeftPart : RightPart);
        Transform? other = transform.Find(isLeft ? RightPart : LeftPart);
        if (part == null || other == null) return;
        part.sceneObject.SetActive(true);
        HorizontalLayoutGroup? row = part.sceneObject.GetComponent<HorizontalLayoutGroup>();
        if (row != null) row.childAlignment = isLeft ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        Text? template = part.Find("Msg/TextMsg")?.sceneObject.GetComponent<Text>();
        if (template == null) return;
        if (kind == AttachmentType.Text)
        {
            TextMsg = isLeft && ticketId != 0 ? Prompt(view, template, part, ticketId) : Copyable(view, template, part, other, isLeft);
            TextMsg.text = VipChatText.Shown(content);
        }
        else
        {
            template.sceneObject.SetActive(false);
            Picture = Media(view, part, kind, content);
        }
        Size();
    }

    static Text Prompt(VornServiceVipChatMainView view, Text text, Transform part, long ticketId)
    {
        text.color = PromptColour;
        Button button = part.Find("Msg")!.sceneObject.AddComponent<Button>();
        button.onClick.AddListener(() =>
        {
            Log.Info("跳转到去评价页面-->" + ticketId);
            view.SendMessage(new VornSDKMessage(OpenEvaluation, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { ticketId, true }));
        });
        return text;
    }

    // The template's text makes way for a copyable one drawn the same way.
    static Text Copyable(VornServiceVipChatMainView view, Text template, Transform part, Transform other, bool isLeft)
    {
        SceneObject holder = template.sceneObject;
        (Font? font, int size, Color colour, TextAnchor alignment) = (template.font, template.fontSize, template.color, template.alignment);
        EngineObject.DestroyImmediate(template);
        CopyAbilityText copy = holder.AddComponent<CopyAbilityText>();
        copy.font = font;
        copy.fontSize = size;
        copy.color = colour;
        copy.alignment = alignment;
        SceneObject hint = part.Find("CopyHint")!.sceneObject;
        SceneObject otherHint = other.Find("CopyHint")!.sceneObject;
        copy.onHrefClick.AddListener(word => view.ShowCopyHint(hint, otherHint, isLeft, word));
        // The centre's own text turns its glyphs back on a mirrored page; the copyable one is turned
        // back whole, so that it reads left to right like the text it replaced.
        if (CscLanguage.IsArabic) PlatformSetSymmetry.Symmetry(holder.transform, true, 0f);
        return copy;
    }

    static Image? Media(VornServiceVipChatMainView view, Transform part, AttachmentType kind, string url)
    {
        Image? image = part.Find("Msg/Image")?.sceneObject.GetComponent<Image>();
        if (image == null) return null;
        image.sceneObject.SetActive(true);
        image.rectTransform.sizeDelta = ThumbnailSize;
        if (kind == AttachmentType.Pic) AsyncImageDownload.Instance.SetAsyncImage(url + ThumbnailSuffix, image, new mCallBack(image), ThumbnailSize);
        else
        {
            AsyncVideoDownload.Instance.SetAsyncFile(url, null);
            image.sprite = VornUtil.LoadSprite(MoviePlaySprite);
        }
        image.sceneObject.GetComponent<Button>()?.onClick.AddListener(() => view.OpenMedia(kind, url));
        return image;
    }

    /// <summary>The bubble holding <paramref name="image"/> takes its new size at once.</summary>
    public static void Relayout(Image image)
    {
        VipChatBubble? bubble = image.GetComponentInParent<VipChatBubble>();
        if (bubble == null) return;
        bubble.Size();
        bubble._view?.LayOutList();
    }

    void Size()
    {
        Vector2 content = TextMsg != null ? FitText(TextMsg) : Picture?.rectTransform.sizeDelta ?? Vector2.zero;
        Transform part = transform.Find(IsLeft ? LeftPart : RightPart)!;
        if (part.Find("Msg") is RectTransform msg) msg.sizeDelta = content + MsgPadding;
        float partHeight = content.y + MsgPadding.y;
        if (part is RectTransform partRect) partRect.sizeDelta = new Vector2(partRect.sizeDelta.x, partHeight);
        Text? stamp = transform.Find("TextTime")?.sceneObject.GetComponent<Text>();
        float stampHeight = stamp != null && stamp.sceneObject.activeSelf ? stamp.rectTransform.sizeDelta.y + StampGap : 0f;
        if (transform is RectTransform root) root.sizeDelta = new Vector2(root.sizeDelta.x, stampHeight + partHeight);
        LayOutOnce(part.sceneObject.GetComponent<HorizontalLayoutGroup>());
        LayOutOnce(sceneObject.GetComponent<VerticalLayoutGroup>());
    }

    // A sized bubble keeps its arrangement until its own content changes (a thumbnail, a copy hint),
    // which lays it out again at once; so the canvas need not redo hundreds of bubbles every frame.
    static void LayOutOnce(LayoutGroup? group)
    {
        if (group == null) return;
        group.ApplyLayout();
        group.enabled = false;
    }

    /// <summary>The row holding <paramref name="hint"/> places its children again, after the hint came or went.</summary>
    public static void RelayoutRow(SceneObject? hint) => hint?.transform.parent?.sceneObject.GetComponent<HorizontalLayoutGroup>()?.ApplyLayout();

    static Vector2 FitText(Text text)
    {
        RectTransform rect = text.rectTransform;
        Vector2 fitted = VipChatText.Fit(text.text, text.preferredWidth, () =>
        {
            rect.sizeDelta = new Vector2(VipChatText.MaxWidth, rect.sizeDelta.y);
            return text.preferredHeight;
        }, new Vector2(text.preferredWidth, MathF.Max(text.preferredHeight, VipChatText.LineHeight)));
        rect.sizeDelta = fitted;
        return fitted;
    }
}
