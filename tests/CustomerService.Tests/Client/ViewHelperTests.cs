/*
 * Runs the view helpers on small scene objects built in code under a headless engine, without the
 * centre's content. The link test lets CreateLinkTextBtn add an underline and a button to a text
 * and then clicks it. The others fix what the helpers return when a text, event system or atlas
 * cache is absent, and where a scroll list must move to show a child.
 */
using Client.CustomerService;
using Csc;
using Engine;
using Engine.UI;
using TestSupport;

namespace CustomerService.Tests.Client;

[Collection(ClientCollection.Name)]
public sealed class ViewHelperTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ALinkTextGetsAnUnderlineAsWideAsItselfAndAButton()
    {
        var clicks = 0;
        Text text = new SceneObject("Link", typeof(RectTransform), typeof(Text)).GetComponent<Text>()!;
        text.text = "Read the whole article";

        CscCenterUtil.CreateLinkTextBtn(text, () => clicks++);

        Transform underline = text.transform.Find("Underline")!;
        string line = underline.GetComponent<Text>()!.text;
        Assert.Matches("^_{2,}$", line);
        // The underline is a row of underscores, so its width grows by whole characters and can
        // only come near the text's width.
        Assert.InRange(underline.GetComponent<Text>()!.preferredWidth, text.preferredWidth * 0.8f, text.preferredWidth * 1.2f);
        var rect = (RectTransform)underline;
        // Anchors from zero to one stretch the underline with its parent's rectangle.
        Assert.Equal((Vector2.zero, Vector2.one), (rect.anchorMin, rect.anchorMax));
        text.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void NoTextMakesNoLink() => CscCenterUtil.CreateLinkTextBtn(null, () => throw new InvalidOperationException());

    [Fact]
    public void WithoutAnEventSystemThePointerIsOverNothing() => Assert.False(VornUtil.IsPointerOverUIObject(""));

    [Fact]
    public void WithoutTheAtlasCacheNoSpriteLoads() => Assert.Null(VornUtil.LoadSprite("Service_Close"));

    [Fact]
    public void TheSnapPositionUndoesTheViewportAndChildOffsets()
    {
        var view = new SceneObject("View", typeof(RectTransform));
        ScrollRect scroll = view.AddComponent<ScrollRect>();
        var viewport = (RectTransform)new SceneObject("Viewport", typeof(RectTransform)).transform;
        viewport.SetParent(view.transform);
        viewport.localPosition = new Vector3(10f, -20f, 0f);
        scroll.viewport = viewport;
        var child = (RectTransform)new SceneObject("Item", typeof(RectTransform)).transform;
        child.localPosition = new Vector3(5f, -300f, 0f);

        // Both offsets are added and negated: -(10 + 5) = -15 and -(-20 - 300) = 320.
        Assert.Equal(new Vector2(-15f, 320f), ViewTool.GetSnapToPositionToBringChildIntoView(scroll, child));
    }
}
