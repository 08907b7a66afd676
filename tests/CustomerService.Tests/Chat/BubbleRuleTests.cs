/*
 * Calls the chat's small rules directly, without a server or a chat page: text marks and bubble
 * sizes, the kind of a picked file, and the upload limit. The limit comes from PlayerPrefs and its
 * message from the language service, both of which outlive a single test. The constructor
 * therefore clears the stored limit and sets the text, and Dispose clears the limit again before
 * the engine goes.
 */
using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Shell;
using Engine;
using TestSupport;
using static Client.CustomerService.VornServiceVipChatMainView;

namespace CustomerService.Tests.Chat;

/// <summary>How bubbles show texts and which picked files the chat sends.</summary>
[Collection(ShellCollection.Name)]
public sealed class BubbleRuleTests : IDisposable
{
    /// <summary>
    /// As a field initialiser this runs before the constructor's body, so the engine exists when
    /// PlayerPrefs is first touched.
    /// </summary>
    readonly HeadlessEngine _engine = new();

    public BubbleRuleTests()
    {
        PlayerPrefs.DeleteKey(UploadSizeLimit.Key);
        VornSDKLanguageService.Instance.SetLangFromGame(new Dictionary<string, string> { ["VORN_CSC_ADDADVICE_SELECT_MOVIEW_MAX"] = "At most 1024KB" });
    }

    public void Dispose()
    {
        PlayerPrefs.DeleteKey(UploadSizeLimit.Key);
        _engine.Dispose();
    }

    /// <summary>
    /// The last case has no closing mark and still turns blue, so the marks are replaced one by one
    /// and not as a pair.
    /// </summary>
    [Theory]
    [InlineData("a b", "a\u00a0b")]
    [InlineData("copy <vorncopy>CODE 1</vorncopy>!", "copy\u00a0<color=blue>CODE\u00a01</color>!")]
    [InlineData("<vorncopy>x", "<color=blue>x")]
    public void SpacesDoNotBreakAndCopyMarksTurnBlue(string content, string shown) => Assert.Equal(shown, VipChatText.Shown(content));

    /// <summary>
    /// A preferred width of 500 or more takes the measured height of 88. Shorter text with line
    /// breaks gets 22 per line, so two lines give 44 and three give 66. A short single line keeps
    /// the size passed in, 120 by 30.
    /// </summary>
    [Theory]
    [InlineData("long", 600f, 500f, 88f)]
    [InlineData("long", 500f, 500f, 88f)]
    [InlineData("one\ntwo", 120f, 500f, 44f)]
    [InlineData("a\nb\nc", 499f, 500f, 66f)]
    [InlineData("short", 120f, 120f, 30f)]
    public void ATextIs500WideWhenLongOrSeveralLinesAndOtherwiseAsItIs(string shown, float preferred, float width, float height)
        => Assert.Equal(new Vector2(width, height), VipChatText.Fit(shown, preferred, () => 88f, new Vector2(120f, 30f)));

    /// <summary>
    /// The extension is compared with its case, so .INFO counts as a video.
    /// </summary>
    [Theory]
    [InlineData("/gallery/pick-1.info", AttachmentType.Pic, "image/jpeg")]
    [InlineData("/gallery/clip.mp4", AttachmentType.Video, "video/mpeg4")]
    [InlineData("/gallery/photo.INFO", AttachmentType.Video, "video/mpeg4")]
    public void APickedFileIsAPictureForInfoAndAVideoForAnyOtherExtension(string path, AttachmentType kind, string contentType)
    {
        Assert.Equal(kind, VipChatMedia.KindOf(path));
        Assert.Equal(contentType, VipChatMedia.ContentType(kind));
    }

    [Fact]
    public void AFileWithoutADotIsRefused() => Assert.Null(VipChatMedia.KindOf("/gallery/pick"));

    /// <summary>
    /// The limit itself is still allowed: 20 * 1024 * 1024 = 20971520 bytes pass and one more is
    /// too large. Text that is not a number falls back to 20.
    /// </summary>
    [Theory]
    [InlineData(null, 20L * 1024 * 1024, false)]
    [InlineData(null, 20L * 1024 * 1024 + 1, true)]
    [InlineData("50", 30L * 1024 * 1024, false)]
    [InlineData("junk", 20L * 1024 * 1024 + 1, true)]
    public void TheLimitIsTheStoredMegabytesOr20(string? stored, long bytes, bool tooLarge)
    {
        if (stored != null) PlayerPrefs.SetString(UploadSizeLimit.Key, stored);
        Assert.Equal(tooLarge, VipChatUpload.TooLarge(bytes));
    }

    [Fact]
    public void TheTooLargeTextNamesTheLimitInMegabytes()
    {
        // No limit is stored here, so the default applies and the 1024KB in the language text is
        // replaced by 20MB.
        Assert.Equal("At most 20MB", VipChatUpload.TooLargeText());
    }
}
