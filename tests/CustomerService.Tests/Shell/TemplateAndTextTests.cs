/*
 * Guards the strings that tie the dialogs to their templates and language tables, which the
 * compiler cannot check. The template test loads each template and resolves a list of child paths
 * against its root; the language test switches the language and looks up a list of keys. Both
 * gather all misses before asserting, so one failure names everything that is absent. When a
 * dialog starts to use another child or text, its path or key has to be added to the lists here to
 * be covered.
 */
using Client.Content.CustomerService;
using Client.Sdk;
using Engine;
using Engine.UI;

namespace CustomerService.Tests.Shell;

/// <summary>The built-in templates hold every child the dialogs look up, and each language has every text they show.</summary>
[Collection(ShellCollection.Name)]
public sealed class TemplateAndTextTests : IDisposable
{
    readonly CentreFixture _centre = new();

    public void Dispose() => _centre.Dispose();

    const string Pop = "ChoosePopContent/";
    /// <summary>
    /// The children needed below the root of a wheel, shared by the five time wheels and the error
    /// chooser.
    /// </summary>
    static readonly string[] Wheel = { "lineImageup", "lineImagedown", "Content", "Content/Text" };

    static IEnumerable<string> WheelAt(string root) => Wheel.Select(p => root + "/" + p);

    /// <summary>
    /// Paths are relative to the template's root, so whatever sits inside the popup's content
    /// carries the Pop prefix.
    /// </summary>
    public static TheoryData<string, string[]> TemplateCases()
    {
        // The spreads expand to full paths: five time wheels with four children each give 20, the
        // error chooser gives 4 more, and the three account items give three each.
        string[] choice =
        [
            "backBtn", "ChoosePopContent", Pop + "titleText", Pop + "titleBackImage", Pop + "closeButton", Pop + "sureBtn", Pop + "sureBtn/Text",
            Pop + "timeChooseView", Pop + "activeChooseView", Pop + "accountChooseView", Pop + "errorChooseView", Pop + "noticeMsgView", Pop + "noticeInputView",
            .. new[] { "yearChooseView", "monthChooseView", "dayChooseView", "hourChooseView", "minuteChooseView" }.SelectMany(w => WheelAt(Pop + "timeChooseView/" + w)),
            .. WheelAt(Pop + "errorChooseView"),
            Pop + "activeChooseView/Viewport/Content", Pop + "activeChooseView/Viewport/Content/Button", Pop + "activeChooseView/Viewport/Content/Button/Text",
            .. Enumerable.Range(1, 3).SelectMany(i => new[]
            {
                $"{Pop}accountChooseView/accountClassView/selectItem{i}",
                $"{Pop}accountChooseView/accountClassView/selectItem{i}/unSelectImage/selectImage",
                $"{Pop}accountChooseView/accountClassView/selectItem{i}/selectTitle",
            }),
            Pop + "accountChooseView/accountInput", Pop + "accountChooseView/accountInput/Placeholder",
            Pop + "noticeMsgView/msgText", Pop + "noticeInputView/name", Pop + "noticeInputView/value",
        ];
        string[] toast = ["backBtn", "Image", "Image/MsgText"];
        var cases = new TheoryData<string, string[]>();
        // The choice popup and the toast exist once per layout, while the loading overlay and the
        // canvas below have a single template for all layouts.
        foreach (string layout in CustomerServiceContent.Layouts)
        {
            cases.Add(layout + "/ChoosePopView", choice);
            cases.Add(layout + "/MsgShowView", toast);
        }
        cases.Add("ServiceSDK/VornCSCLoadingView", ["backBtn", "ballAnimation", "otherAnimation"]);
        cases.Add("ServiceSDK/CustomerCanvas", ["BgPanel"]);
        return cases;
    }

    [Theory]
    [MemberData(nameof(TemplateCases))]
    public void EveryChildTheViewsLookUpIsThere(string path, string[] children)
    {
        ObjectTemplate template = VornSDKMVCResourceManager.Load<ObjectTemplate>(path)!;
        Assert.NotNull(template);
        // Find answers null for a path that does not resolve, and those paths are kept so that the
        // failure lists them.
        string[] missing = children.Where(c => template.root.transform.Find(c) == null).ToArray();
        Assert.Empty(missing);
    }

    [Fact]
    public void TheCanvasDrawsAboveTheGameAndTheAccountInputIsAnInputField()
    {
        Assert.NotNull(_centre.Canvas.GetComponent<Canvas>());
        ObjectTemplate choice = ResourceRegistry.Load<ObjectTemplate>("ServiceSDK/Landscape/ChoosePopView")!;
        InputField input = choice.root.transform.Find(Pop + "accountChooseView/accountInput")!.sceneObject.GetComponent<InputField>()!;
        // Having the child objects is not enough: the field must also refer to its text and
        // placeholder components.
        Assert.NotNull(input.textComponent);
        Assert.NotNull(input.placeholder);
    }

    static readonly string[] Keys =
    [
        "VORN_CSC_POPVIEW_SURE", "VORN_CSC_POPVIEW_CHOOSE_TIME", "VORN_CSC_POPVIEW_CHOOSE_ACTIVE", "VORN_CSC_POPVIEW_CHOOSE_SERVICE",
        "VORN_CSC_POPVIEW_CHOOSE_GAME", "VORN_CSC_POPVIEW_CHOOSE_INPUT_ACCOUNT", "VORN_CSC_POPVIEW_CHOOSE_ERROR", "VORN_CSC_POPVIEW_TIP",
        "VORN_CSC_POPVIEW_TIPINPUT", "VORN_CSC_ADDTICKET_INFO_OTHER", "VORN_CSC_POPVIEW_CHOOSE_ACCOUNT", "VORN_CSC_POPVIEW_CHOOSE_TEAMNAME",
        "VORN_CSC_POPVIEW_CHOOSE_GAMEID", "VORN_CSC_POPVIEW_CHOOSE_INPUT", "VORN_CSC_SERVICE_NONET", "VORN_CSC_SERVICE_10004",
    ];

    [Theory]
    [InlineData(VornSDKLanguageService.LanguageType.EN)]
    [InlineData(VornSDKLanguageService.LanguageType.CN)]
    [InlineData(VornSDKLanguageService.LanguageType.AR)]
    public void EachLanguageHasEveryTextTheDialogsShow(VornSDKLanguageService.LanguageType language)
    {
        // The language files lie beside the test binaries, and their folder is registered before
        // the service is asked for any text.
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        VornSDKLanguageService service = VornSDKLanguageService.Instance;
        service.VornSdkLanguage = new VornSDKLanguageInfo(VornSDKLanguageService.MemberName(language));
        // The lookup hands back the key itself when it has no text, so both that and an empty
        // result count as missing.
        string[] missing = Keys.Where(k => service.GetStringByKey(k, "") == k || service.GetStringByKey(k, "").Length == 0).ToArray();
        Assert.Empty(missing);
        // Two different keys must give different texts, which rules out a table that answers
        // everything alike.
        Assert.NotEqual(service.GetStringByKey("VORN_CSC_POPVIEW_SURE", ""), service.GetStringByKey("VORN_CSC_POPVIEW_TIP", ""));
    }
}
